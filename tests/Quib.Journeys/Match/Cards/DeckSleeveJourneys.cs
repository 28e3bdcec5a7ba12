using System.Text.Json;
using jux.content;
using jux.decks;
using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;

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

    /// <summary>
    /// The computer's hand, dealt again, gathers face down over its side of the board to be shuffled: the gathered cards show their
    /// sleeve as brightly as a back in the hand, however many lie on one another, and never darken to a black card.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_opponents_hand_gathered_to_be_shuffled_back_shows_its_sleeve_and_no_black_card(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(MulliganJourneys.MatchSeed, MulliganJourneys.DeckName);
                var server = player.Stage.Server;
                var own = player.OwnSide();
                var game = (Guid)MatchContext.CurrentGameID;
                server.Change(() =>
                    MulliganJourneys.FewBasicsAtTheBottom(server.Service<MatchList>().Find(game)!.Game.Sides[1 - own().Seat].Deck)
                );
                player.AnswerTheOpeningChoices();

                var provider = PlaymatProvider.Find();
                var hand = provider.model!.matchEntities!.Player2Zones.Hand!;
                player.WaitUntil(() => hand.Children.Count > 0, 90f);
                var (inHand, gathered, most) = (0f, float.MaxValue, 0);
                while (!provider.mulliganRevealArea.Exists())
                {
                    player.Wait(GatherWatchStep);
                    var boxes = hand
                        .Children.Select(card => CardFrames.Drawn(card.EntityID) is { } view ? CardFrames.SideOf(view) : null)
                        .OfType<CardSide>()
                        .Where(side => !side.FaceShown)
                        .Select(side => side.Box)
                        .ToList();
                    // The cards that lie exactly on one another are the gathered hand; the others are in the hand or on their way down onto
                    // it, so only its lower third is measured, and only while no other card passes over that.
                    var pile = boxes.GroupBy(box => box).MaxBy(same => same.Count());
                    if (pile is null)
                        continue;
                    var foot = pile.Key with { Height = pile.Key.Height / 3f };
                    if (boxes.Any(box => box != pile.Key && box.Overlaps(foot)))
                        continue;
                    var brightness = CardFrames.BrightnessWithin(foot);
                    if (pile.Count() == 1)
                        inHand = Math.Max(inHand, brightness);
                    else if (pile.Count() >= GatheredEnough)
                    {
                        (gathered, most) = (Math.Min(gathered, brightness), Math.Max(most, pile.Count()));
                        if (pile.Count() == GatheredEnough)
                            player.Screenshot($"opponent-hand-gathered-{width}x{height}");
                    }
                }
                Assert.True(most >= GatheredEnough, $"no more than {most} cards of the opponent's hand were seen gathered");
                Assert.True(
                    gathered > inHand * DarkestGatheredShare,
                    $"the gathered hand is {gathered} bright where a back in the hand is {inHand}"
                );
            },
            MatchSteps.MatchScreensAt(width, height)
        );

    private const float GatherWatchStep = 0.05f;
    private const int GatheredEnough = 3;

    /// <summary>
    /// Less than this share of a back's brightness reads as a dark card; the shadows of three or more cards over one another left a sixth.
    /// </summary>
    private const float DarkestGatheredShare = 0.75f;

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
