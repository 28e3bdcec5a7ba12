/*
 * Plays one scripted deck-to-hand move per case and checks the proxy card that stands in for the
 * real one while it slides. The case's sequence name picks the move, and its source name decides
 * which deck card is moved, which anchor the proxy must hang from and the screenshot's variant.
 * The checks follow the slide in time: sleeve and anchor while the proxy exists, then its removal
 * and the card's new parent once the sequence completes.
 */
using System.Globalization;
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>A card leaving a deck from its top, middle or bottom slides out in its owner's sleeve, on the scripted board.</summary>
public sealed class DeckSlideJourneys
{
    [Theory]
    [InlineData(SequenceNames.MoveFromTopOfDeck, DeckMoveSequence.FromTop)]
    [InlineData(SequenceNames.MoveFromMiddleOfDeck, DeckMoveSequence.FromMid)]
    [InlineData(SequenceNames.MoveFromBottomOfDeck, DeckMoveSequence.FromBot)]
    public void A_card_taken_from_a_deck_slides_out_in_the_players_sleeve_from_where_it_lay(string name, string source) =>
        Journey.Play(
            player =>
            {
                // Any sleeve but the default one will do: with the default, a proxy that ignored
                // the player's choice would pass unnoticed. First throws if the catalog holds no
                // other.
                var sleeve = Quib
                    .Content.Catalog.Load()
                    .Products.OfType<Quib.Content.Products.Sleeve>()
                    .First(product => product.Image != BundleNames.DefaultSleeve);
                var board = player.OpenScriptedBoard(
                    new Dictionary<string, string>
                    {
                        [string.Format(CultureInfo.InvariantCulture, GameOptionKeys.SleevePattern, ScriptedBoard.Player1)] =
                            sleeve.Id.ToString(),
                    }
                );
                var mine = board.Entities.Player1Zones;
                var deck = mine.Deck!;
                // Index 0 is the top of the deck and the last child its bottom. With 5 cards the
                // three cases take 0, 4 and, by whole-number division, 2.
                var index = source switch
                {
                    DeckMoveSequence.FromTop => 0,
                    DeckMoveSequence.FromBot => deck.Children.Count - 1,
                    _ => deck.Children.Count / 2,
                };
                var card = deck.Children[index];
                board.KnowEveryCard();
                player.Wait(0.5f);

                var slide = (DeckMoveSequence)PlaySequence(name, MoveToEnd(card, mine.Hand!));
                Assert.Equal(source, slide.sourceName);
                // The proxy is null until the running sequence makes it, so it is awaited and then
                // kept for the checks below.
                player.WaitUntil(() => slide.ProxyCard is not null, 10f);
                var proxy = slide.ProxyCard!;
                var worn = proxy.GetComponentInChildren<SubscriptionProvider>()?.Data?.TryGetOne<SleeveData>();
                Assert.Equal(sleeve.Image, worn?.Sleeve);
                // The card on its way and the pile it leaves wear the same sleeve, not the built-in back.
                var back = proxy.GetComponentInChildren<AssetBundleTexture>()!;
                // The texture arrives some frames after it is requested, so its name is read only
                // once the request has loaded.
                player.WaitUntil(() => back.RequestLoaded, 10f);
                Assert.Equal(sleeve.Image, back.Texture?.Texture?.Name);
                var pile = World
                    .FindComponents<EntityObject>()
                    .Single(pile => pile.Entity == deck)
                    .GetComponentsInChildren<DeckSleeveLoader>()
                    .SelectMany(loader => loader.sleeves);
                Assert.All(
                    pile,
                    layer => Assert.Equal(sleeve.Image, layer.SceneObject.GetComponent<MeshRenderer>()?.Material.MainTexture?.Name)
                );

                var anchor = Finder.FindOrThrow<CardInDeckMoverComponent>();
                // The anchors are those of player 1, whose deck the card leaves; the proxy must be
                // a direct child of the one matching its source.
                var expected = source switch
                {
                    DeckMoveSequence.FromTop => anchor.P1TopCard,
                    DeckMoveSequence.FromBot => anchor.P1BottomCard,
                    _ => anchor.P1MiddleCard,
                };
                Assert.Equal(expected.Transform, proxy.Transform.Parent);

                player.Stage.Step(ScreenshotFrame);
                player.Screenshot($"deck-slide-{source.ToLowerInvariant()}");
                player.WaitUntil(() => slide.Completed, 10f);
                Assert.False(proxy.Exists, "the sleeved card is gone once it has slid");
                Assert.Equal(mine.Hand, card.Parent);
            },
            MatchScreens with
            {
                Variant = source,
            }
        );

    /// <summary>Frames into the slide at which the card is seen on its way.</summary>
    private const int ScreenshotFrame = 8;
}
