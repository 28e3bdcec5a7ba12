/*
 * Shows tournament prizes through two renderers on one page: PrizeRenderer in the upper row and
 * TournamentRewardRenderer in the lower. Each template sits in a box with a name from Slots or
 * Tiles, and the journey finds a renderer by the name of its parent box. Prizes are assigned only
 * once the page is open, then the shot is taken and the visible parts are checked. At the end one
 * slot is given a second and a third prize to check that its item view is reused.
 */
using jux.playmat;
using jux.tournaments;

namespace Quib.Journeys.Gallery;

/// <summary>
/// The prizes of a tournament, one of each kind that has a picture: the token coin, a ticket, a booster, a card and an item.
/// </summary>
public sealed class TournamentPrizeGallery
{
    // The prizes are drawn a little smaller than the tiles, so that both rows, and a gap under the prizes' heading, fit the window's
    // height under the header.
    private const float SlotShrink = 0.54f;
    private const float TileShrink = 0.62f;

    private static readonly string[] Slots = ["Tokens", "Ticket", "Booster", "Card", "Item"];

    /// <summary>
    /// These names become the keys of the tiles dictionary, so a rename here has to be repeated
    /// where the prizes are assigned.
    /// </summary>
    private static readonly string[] Tiles = ["TokensTile", "TicketTile", "BoosterTile", "PackTile"];

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void A_tournament_prize_shows_a_coin_ticket_booster_card_or_item(int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                GalleryPage.LeaveTheLandingPage();
                var cards = Finder.FindOrThrow<ArchetypesUtil>();
                var page = player.OpenGallery(
                    "Tournament prizes",
                    () =>
                        Ui.Column(
                            Space.Medium,
                            GalleryPage.Section("Prizes", Ui.Gap(Space.Tiny), Ui.Row(Space.Medium, [.. Slots.Select(Slot)])),
                            GalleryPage.Section("Tiles", Ui.Row(Space.Medium, [.. Tiles.Select(Tile)]))
                        )
                );
                // Flattens the IDs of all cached sets into one list of archetypes. Every cached ID
                // is taken to resolve.
                var products = cards.SetCache.Values.SelectMany(ids => ids).Select(id => cards.GetArchetype(id)!).ToList();
                var card = products.First(arch => arch.TryGetOne<CardSetData>() is { Set: "QN1", CollectionNumber: 3 });
                var sleeve = products.First(arch => arch.ProductType() == ProductTypes.Sleeve);
                // The renderer is on the template's root, whose parent is the named box. Two boxes
                // of the same name would make ToDictionary throw.
                var prizes = page.GetComponentsInChildren<PrizeRenderer>()
                    .ToDictionary(prize => prize.SceneObject.Transform.Parent!.SceneObject.Name);

                var pack = products.First(arch => arch.ProductType() == ProductTypes.Packs);
                var tiles = page.GetComponentsInChildren<TournamentRewardRenderer>()
                    .ToDictionary(tile => tile.SceneObject.Transform.Parent!.SceneObject.Name);
                tiles["TokensTile"].Data = Prize(TournamentWire.TokenPrize, 500);
                tiles["TicketTile"].Data = Prize(TournamentWire.TournamentTicketPrize, 1);
                tiles["BoosterTile"].Data = Prize(TournamentWire.RandomBoosterPrize, 3);
                tiles["PackTile"].Data = Prize(TournamentWire.ArchetypePrize, 2, pack.ArchetypeID);
                Assert.All(tiles.Values, tile => Assert.True(tile.rewardImage.Enabled));
                // The ticket is the tile with an amount of 1, so it needs no multiplier; the
                // others stand for 500, 3 and 2.
                Assert.False(tiles["TicketTile"].multiplierBackground.Enabled);

                prizes["Tokens"].Prize.SetValue(Prize(TournamentWire.TokenPrize, 500));
                prizes["Ticket"].Prize.SetValue(Prize(TournamentWire.TournamentTicketPrize, 1));
                // The upper row uses the expanded booster kind and the lower row the plain one, so
                // the page covers both.
                prizes["Booster"].Prize.SetValue(Prize(TournamentWire.RandomExpandedBoosterPrize, 3));
                prizes["Card"].Prize.SetValue(Prize(TournamentWire.ArchetypePrize, 1, card.ArchetypeID));
                prizes["Item"].Prize.SetValue(Prize(TournamentWire.ArchetypePrize, 1, sleeve.ArchetypeID));
                player.WaitForThePictures(1f);
                player.GalleryShot("tournament-prizes");

                Assert.True(prizes["Card"].cardRendererInstantiator.Instantiated);
                Assert.True(prizes["Card"].cardRendererInstantiator.SceneObject.ActiveSelf);
                var item = prizes["Item"].ItemRenderer!;
                // A single item shows no text on top. The view is kept in a variable because the
                // steps below compare against this very object.
                Assert.False(item.GetComponent<LargeUnivItemRenderer>()!.TopText!.SceneObject.ActiveSelf);

                // The large item view is made once: a coin in between hides it, and the next item shows the same one again.
                prizes["Item"].Prize.SetValue(Prize(TournamentWire.TokenPrize, 20));
                Assert.False(item.ActiveSelf);
                prizes["Item"].Prize.SetValue(Prize(TournamentWire.ArchetypePrize, 2, sleeve.ArchetypeID));
                // Compares references: an equal but newly made view would fail here.
                Assert.Same(item, prizes["Item"].ItemRenderer);
                Assert.True(item.ActiveSelf);
            },
            GalleryPage.At(height)
        );

    /// <summary>
    /// The archetype is needed only for the kind that names a certain product; tokens, tickets and
    /// random boosters leave it null. Both places are 1, so the prize goes to first place alone.
    /// </summary>
    private static TournamentRecords.Prize Prize(string kind, int amount, ArchetypeID? archetype = null) =>
        new()
        {
            PrizeType = new() { Type = kind, ArchetypeID = archetype },
            Amount = amount,
            StartPlace = 1,
            EndPlace = 1,
        };

    private static SceneObject Tile(string name)
    {
        // The box gets the reduced size as well, since the row lays out boxes: a template 100 wide
        // is drawn 62 wide and must take up 62.
        var size = TournamentRewardTemplate.Size * TileShrink;
        return Ui.Box(name, size.X, size.Y, TournamentRewardTemplate.Build().Scaled(TileShrink));
    }

    private static SceneObject Slot(string name)
    {
        // Box and content shrink by the same factor here too, so 100 units become 54.
        var size = TournamentPrizeTemplate.Size * SlotShrink;
        return Ui.Box(name, size.X, size.Y, TournamentPrizeTemplate.Build().Scaled(SlotShrink));
    }
}
