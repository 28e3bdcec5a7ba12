using System.Text.Json;
using jux.content;
using jux.decks;
using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Decks;

namespace Quib.Journeys.Match;

/// <summary>A deck saved with a bought sleeve wears it on every one of its cards in a game against the computer, prizes included.</summary>
public sealed class DeckSleeveJourneys
{
    private const int Seed = 1;

    [Fact]
    public void Every_card_of_a_sleeved_deck_wears_its_sleeve_and_the_computers_cards_the_default_back() =>
        Journey.Play(player =>
        {
            var sleeve = BoughtSleeve();
            player.EnterVersusMatch(Seed, PlayedMatchJourneys.Deck, onTheMenus: () => WearOnTheDeck(player, sleeve));
            player.PlayToTheStarters();

            var entities = PlaymatProvider.Find().model!.matchEntities!;
            player.WaitUntil(() => entities.Player1Zones.PrizePile?.Children.Count > 0, seconds: 60f);
            // Each side's cards: the deck, shuffled under new ids, the prizes dealt from it, and the hand.
            static EntityComponent[] held(PlayerZones zones) =>
                [.. zones.Deck!.Children, .. zones.PrizePile!.Children, .. zones.Hand!.Children];

            Assert.Equal(6, entities.Player1Zones.PrizePile!.Children.Count);
            Assert.All(held(entities.Player1Zones), card => Assert.Equal(sleeve.Image, Back(card)));
            Assert.All(held(entities.Player2Zones), card => Assert.Equal(BundleNames.DefaultSleeve, Back(card)));
        });

    [Fact]
    public void A_hand_dealt_again_goes_back_into_the_deck_face_down_in_the_decks_sleeve() =>
        Journey.Play(player =>
        {
            var sleeve = BoughtSleeve();
            player.EnterVersusMatchUpToTheCoin(Seed, PlayedMatchJourneys.Deck, onTheMenus: () => WearOnTheDeck(player, sleeve));
            var own = player.OwnSide();
            player.Stage.Server.Change(() => MulliganJourneys.FewBasicsAtTheBottom(own().Deck));
            player.AnswerTheOpeningChoices();

            // Until the hands dealt again are shown, every card of the player's hand that is drawn face down shows its back: each
            // redealt hand turns over on its way into the deck.
            var provider = PlaymatProvider.Find();
            var backs = new Dictionary<string, int>();
            bool sawBacks()
            {
                var drawn = CardFrames.AllDrawn();
                foreach (var card in provider.model!.matchEntities!.Player1Zones.Hand!.Children)
                {
                    if (!drawn.TryGetValue(card.EntityID, out var view) || CardFrames.SideOf(view) is not { FaceShown: false } side)
                        continue;
                    var shown = side.Side.SceneObject.GetComponent<TextureWidget>()?.Texture?.Name ?? "none";
                    backs[shown] = backs.GetValueOrDefault(shown) + 1;
                }
                return backs.Count > 0;
            }
            player.WaitUntil(sawBacks, 90f);
            player.Wait(0.4f);
            player.Screenshot("redealt-hand-sleeved");
            player.WaitUntil(() => sawBacks() && provider.mulliganRevealArea.Exists(), 90f);
            Assert.True(backs.Count > 0, "No card of the redealt hands was seen face down.");
            Assert.Equal([sleeve.Image], backs.Keys);
        });

    private static Quib.Content.Products.Sleeve BoughtSleeve() =>
        Quib
            .Content.Catalog.Load()
            .Products.OfType<Quib.Content.Products.Sleeve>()
            .First(product => product.Image != BundleNames.DefaultSleeve);

    private static string? Back(EntityComponent card) => card.Composition?.TryGetOne<SleeveData>()?.Sleeve;

    /// <summary>The deck of the played matches, saved with a sleeve bought for it, as the deck builder saves one.</summary>
    private static void WearOnTheDeck(Player player, Quib.Content.Products.Sleeve sleeve)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() =>
        {
            var shelf = server.Service<DeckShelf>();
            var saved = shelf.Of(account).First(deck => deck.DeckName == PlayedMatchJourneys.Deck);
            var worn = new DeckAttribute(AttributeIds.Sleeve, JsonSerializer.SerializeToElement(sleeve.Id));
            shelf.Save(account, saved with { Attributes = [.. saved.Attributes.Where(a => a.Name != AttributeIds.Sleeve), worn] });
        });
        DeckModel.Refresh();
        player.Wait(1f);
    }
}
