/*
 * Plays one journey in three window sizes, working the server and the client in turn. The server
 * side grants the friend a card, posts a private lot and accepts it for the player in a single
 * change, so no trade dialog is opened on the client. The client then has to learn of the card and
 * the notification before the inbox is opened. Last, the tile's new mark is measured against the
 * printed hit points, whose place is scaled from the face's own pixels to the screen.
 */
using jux.cards.items;
using jux.collection;
using jux.trade;
using Quib.Journeys.Social;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Trade;

/// <summary>A trade that went through while the player was elsewhere waits in the inbox, and its view shows what came in as new.</summary>
public sealed class FinishedTradeJourneys
{
    /// <summary>
    /// Signs the player in and also names them as partner and taker of the lot, so the three uses
    /// stay the same.
    /// </summary>
    private const string Name = "Rook";

    // Where a card face prints its hit points: a banner in its top right corner, in the face's own pixels.
    private const float FaceWidth = 600f;
    /// <summary>
    /// Vertical distances are counted down from the face's top edge, horizontal ones from its left
    /// edge.
    /// </summary>
    private const float FaceHeight = 840f;
    private const float BannerLeft = 474f;
    private const float BannerRight = 578f;
    private const float BannerTop = 8f;
    private const float BannerBottom = 116f;

    /// <summary>
    /// The sizes cover 4:3 and 16:9, since the face's scale on screen can differ with the window.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_card_got_in_a_trade_is_marked_new_in_the_finished_trade_clear_of_its_hit_points(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn(Name);
                player.WaitForTheLandingPage();
                // The server's trade calls take the account as a Guid, read here from the
                // signed-in client.
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
                var server = player.Stage.Server;
                // A creature that the player has never owned, so that it comes in as new.
                var got = server
                    .Catalog.Released.Select(card => card.Id)
                    .Order()
                    .Select(id => archetypes.GetArchetype(id))
                    .OfType<ArchetypeComponent>()
                    .First(card => card.IsVexling() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0);

                // The friend offers it privately for a card the player holds free, and the player takes it elsewhere.
                server.Change(() =>
                {
                    var book = server.Service<TradeBook>();
                    // Borrows the price of a lot the friend already has open for this player; with
                    // no such lot, First throws and the journey fails.
                    var asked = book.Private(account, 0, 10).First(lot => lot.Owner == TradeSeeds.Friend.Id).CardPrice;
                    // Comes before the lot is created, so that the friend holds a tradable copy to
                    // offer.
                    server.Service<Inventory>().Grant(TradeSeeds.Friend.Id, [(Guid)got.ArchetypeID], tradable: true);
                    var lot = book.Create(
                        TradeSeeds.Friend.Id,
                        TradeSeeds.Friend.Name,
                        new Dictionary<Guid, int> { [(Guid)got.ArchetypeID] = 1 },
                        asked,
                        "",
                        account,
                        Name,
                        TradeWire.Durations.FortyEight,
                        charge: false
                    );
                    book.Accept(account, Name, lot.Id);
                });
                // The trade happened on the server, so the client must catch up before the inbox
                // is used.
                player.WaitUntil(() => Finder.FindOrThrow<NewCollectionItems>().IsNew(got.ArchetypeID));
                player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);

                player.OpenSocialPanel();
                player.Click("Inbox");
                var traded = L.LT("social.notification.TradeCompleted")!;
                player.WaitUntilShown(traded);
                player.Click(traded);
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is { IsActiveAndEnabled: true });
                player.WaitForText(traded);
                SmallUnivItemRenderer? tile = null;
                // The condition also assigns the tile. A missing tile and one without its mark
                // both fail the pattern, so the tile is set once the wait ends.
                player.WaitUntil(() =>
                    (
                        tile = World
                            .FindComponents<SmallUnivItemRenderer>()
                            .FirstOrDefault(shown =>
                                shown.Data is SmallUnivItemData { archetype: { } card } && card.ArchetypeID == got.ArchetypeID
                            )
                    )
                        is { NewItemNotificationDisplay: not null }
                );
                player.WaitForThePictures();

                // The mark stands on the corner of the art, and leaves the hit points printed above it to be read.
                var picture = tile!.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform;
                var face = RayUtil.GetLargestVisibleScreenRect(picture, new Bounds(Vector3.Zero, Vector3.One));
                var (across, down) = (face.Width / FaceWidth, face.Height / FaceHeight);
                // Screen y grows upwards, so the rectangle starts at the banner's lower edge. A
                // face 300 by 420 on screen has both scales at 0.5: the banner starts 237 from the
                // left and 58 below the top, 52 wide and 54 high.
                var banner = new ScreenRect(
                    face.XMin + BannerLeft * across,
                    face.YMax - BannerBottom * down,
                    (BannerRight - BannerLeft) * across,
                    (BannerBottom - BannerTop) * down
                );
                var mark = RayUtil.WidgetScreenRect(tile.NewItemNotificationDisplay!.Transform);
                // Checked first, because a mark without width could pass the overlap check while
                // showing nothing.
                Assert.True(mark.Width > 0f, "the new mark shows");
                Assert.False(ScreenRect.Intersects(mark, banner), $"the new mark {mark} covers the hit points {banner}");
                // Allows one pixel beyond the right and top edges; the other two edges are not
                // checked.
                Assert.True(mark.XMax <= face.XMax + 1f && mark.YMax <= face.YMax + 1f, $"the new mark {mark} stands on the card {face}");
                player.Screenshot("finished-trade");
            },
            new JourneyOptions
            {
                ScreenFolder = $"trade-{width}x{height}",
                Variant = $"{width}x{height}",
                Width = width,
                Height = height,
            }
        );
}
