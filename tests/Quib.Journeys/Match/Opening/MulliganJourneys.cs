using jux.playmat;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The hands that a player shuffles back for want of a basic creature, shown by the real server.</summary>
public sealed class MulliganJourneys
{
    internal const int MatchSeed = 5;
    internal const string DeckName = "Lamplight Vigil";

    /// <summary>Basic creatures left in the deck: few enough that the hand is dealt again more than once.</summary>
    private const int BasicsKept = 2;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_hand_dealt_again_is_one_page_of_one_window_numbered_in_turn_and_headed_as_whose_it_is(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(MatchSeed, DeckName);

                // Before the deal, all but two basic creatures of each deck become energy, and those two go to its bottom.
                var server = player.Stage.Server;
                var own = player.OwnSide();
                var game = (Guid)MatchContext.CurrentGameID;
                Side opponent() => server.Service<MatchList>().Find(game)!.Game.Sides[1 - own().Seat];
                server.Change(() =>
                {
                    FewBasicsAtTheBottom(own().Deck);
                    FewBasicsAtTheBottom(opponent().Deck);
                });
                player.AnswerTheOpeningChoices();

                // The first player's hands come first; each window is closed before the next opens.
                var provider = PlaymatProvider.Find();
                player.WaitUntil(() => provider.mulliganRevealArea.Exists(), 90f);
                var first = server.Change(() => server.Service<MatchList>().Find(game)!.Game.Current == own().Seat);
                var widest = 0;
                foreach (var ownHands in first ? new[] { true, false } : [false, true])
                {
                    player.WaitUntil(() => provider.mulliganRevealArea.Exists(), 90f);
                    var window = provider.mulliganRevealArea!;
                    var redeals = server.Change(() => (ownHands ? own() : opponent()).Mulligans);
                    Assert.True(redeals > 1, $"the hand was dealt again {redeals} times");
                    player.WaitUntilShown("Hand 1");
                    var whose = ownHands ? "Your hand" : "Your opponent's hand";
                    Assert.Equal($"{whose} held no Basic Vexling, so it was dealt again. Redeals: {redeals}", window.SubHeaderText.Text);
                    var name = ownHands ? "mulligan-real" : "mulligan-real-opponent";
                    player.Wait(1f);
                    OpponentsHandStaysHidden(provider);
                    ShowsTheFacesOfTheHand(window);
                    var stacks = ShowsTheWholeHandWithOnlyThePageArrows(window, hand: 0, lastHand: redeals - 1);
                    DrawsEachCountOverTheNextCard(window);
                    player.Screenshot($"{name}-hand-1");

                    player.Click(window.MulliganPageRightButton.Button);
                    player.WaitUntilShown("Hand 2");
                    player.Wait(0.5f);
                    OpponentsHandStaysHidden(provider);
                    ShowsTheFacesOfTheHand(window);
                    stacks = Math.Max(stacks, ShowsTheWholeHandWithOnlyThePageArrows(window, hand: 1, lastHand: redeals - 1));
                    player.Screenshot($"{name}-hand-2");
                    widest = Math.Max(widest, stacks);
                    player.Click("Done");
                    player.WaitUntil(() => !window.Exists, 10f);
                }
                // The deals of this seed show a hand of six different cards or more, which the window shows whole.
                Assert.True(widest > 5, $"the widest hand shown held {widest} different cards");
            },
            MatchScreensAt(width, height)
        );

    /// <summary>
    /// Once the go-first choice is made the toss's words leave the board as the hands are dealt: neither the deal, nor the redeals
    /// and their window, stand under a caption that still asks for the choice.
    /// </summary>
    [Fact]
    public void The_toss_caption_leaves_as_the_hands_are_dealt_and_stays_away_for_the_redeal_window() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(MatchSeed, DeckName);
                var server = player.Stage.Server;
                var own = player.OwnSide();
                server.Change(() => FewBasicsAtTheBottom(own().Deck));
                player.AnswerTheOpeningChoices();

                var provider = PlaymatProvider.Find();
                var plate = CoinDialog.CaptionPlate(provider.initialCoinFlipAnimator.SceneObject)!;
                var hand = provider.model!.matchEntities!.Player1Zones.Hand!;
                player.WaitUntil(() => hand.Children.Count > 0, 90f);
                player.Wait(DealStartsSeconds);
                Assert.False(plate.ActiveInHierarchy, "the toss's words stand over the hand being dealt");

                player.WaitUntil(() => provider.mulliganRevealArea.Exists(), 90f);
                player.Wait(0.5f);
                player.Screenshot("redeal-after-the-toss");
                Assert.False(plate.ActiveInHierarchy, "the toss's words stand over the redeal window");
            },
            MatchScreens
        );

    /// <summary>A moment into the deal, well before its seven cards have landed.</summary>
    private const float DealStartsSeconds = 0.2f;

    /// <summary>The cards of shown hands that lie in the opponent's hand again are seen in the window, never on the board.</summary>
    private static void OpponentsHandStaysHidden(PlaymatProvider provider) =>
        Assert.All(
            provider.model!.matchEntities!.Player2Zones.Hand!.Children,
            card =>
                Assert.False(
                    CardFrames.Drawn(card.EntityID) is { } view && CardFrames.SideOf(view) is { FaceShown: true },
                    $"The card {card.EntityID} of the opponent's hand shows its face on the board"
                )
        );

    /// <summary>The window draws the face of every card of the hand it shows, whoever the hand was dealt to.</summary>
    /// <summary>
    /// The count of a stack stands half off its card's right edge, over the card beside it: each card is drawn after the one on its
    /// right, so that no count hides under the next card.
    /// </summary>
    private static void DrawsEachCountOverTheNextCard(MulliganRevealArea window)
    {
        // A stack is drawn as the copy of its last card that the window made.
        SubscriptionProvider drawn(EntityCardStack stack)
        {
            var copy = stack.entities.Select(card => window.ClonedEntities.GetValueOrDefault(card.EntityID)).Last(copy => copy is not null);
            return World.FindComponents<SubscriptionProvider>().First(view => view.Data == copy && view.SceneObject.ActiveInHierarchy);
        }
        var carousel = window.CarouselRenderer;
        var shown = carousel
            .GetContents()
            .Skip(Math.Max(0, carousel.GetCurrentIndex()))
            .Take(carousel.carouselAnchors.Length)
            .Select(drawn)
            .OrderBy(view => CardFrames.CentreOnScreen(view).X)
            .ToList();
        foreach (var (left, right) in shown.Zip(shown.Skip(1)))
        {
            var count = left
                .SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)
                .First(renderer => renderer.SceneObject.Name == "Disc" && renderer.Transform.Parent?.SceneObject.Name == "Stack");
            var next = right.SceneObject.GetComponentInChildren<Renderer>()!;
            // Cards side by side in the window stand at one depth from the camera, and one drawn later is not always the one on the
            // left: the left one must be the nearer.
            Assert.True(
                BoardFrames.DrawnBefore(next, CardFrames.BoardCamera(next.SceneObject), count),
                $"the count of {left.SceneObject.Name} is drawn under the card beside it, {right.SceneObject.Name}"
            );
        }
    }

    private static void ShowsTheFacesOfTheHand(MulliganRevealArea window)
    {
        var hand = window.CarouselRenderer.GetContents().SelectMany(stack => stack.entities).ToList();
        Assert.NotEmpty(hand);
        Assert.All(
            hand,
            card =>
                Assert.True(
                    window.ClonedEntities.TryGetValue(card.EntityID, out var copy) && MatchRenderers.IsIntroduced(copy),
                    $"The window shows the back of the card {card.EntityID}"
                )
        );
    }

    /// <summary>
    /// The window has a place for every card of a dealt hand, so it draws a stack of each card of the hand, however many differ, and
    /// shows no scroll arrows beside the page arrows, which lead to the hands before and after this one. Gives the number of stacks.
    /// </summary>
    private static int ShowsTheWholeHandWithOnlyThePageArrows(MulliganRevealArea window, int hand, int lastHand)
    {
        var carousel = window.CarouselRenderer;
        var stacks = carousel.GetContents();
        Assert.Equal(Game.HandSize, stacks.Sum(stack => stack.entities.Count));
        Assert.True(stacks.Count <= carousel.carouselAnchors.Length, $"{stacks.Count} stacks on {carousel.carouselAnchors.Length} places");
        Assert.Equal(stacks.Select(stack => stack.entities[0]), carousel.CardsOnAnchors().OfType<EntityComponent>());

        static bool shown(CommandListenableButton button) => button.SceneObject.ActiveInHierarchy;
        Assert.Equal(
            (false, false, hand > 0, hand < lastHand),
            (
                shown(carousel.scrollLeft),
                shown(carousel.scrollRight),
                shown(window.MulliganPageLeftButton),
                shown(window.MulliganPageRightButton)
            )
        );
        return stacks.Count;
    }

    /// <summary>All but two basic creatures of the deck become energy, and those two go to its bottom: the hand is dealt again.</summary>
    internal static void FewBasicsAtTheBottom(List<GameCard> deck)
    {
        var energy = deck.First(card => card.Card is EnergyCard).Card;
        static bool basic(GameCard card) => card.Card is CreatureCard { Stage: Quib.enums.VexlingStage.Basic };
        var basics = deck.Where(basic).Take(BasicsKept).ToList();
        for (var i = 0; i < deck.Count; i++)
        {
            if (basic(deck[i]) && !basics.Contains(deck[i]))
                deck[i] = new GameCard(deck[i].Id, energy, deck[i].Owner) { Zone = Zone.Deck };
        }
        deck.RemoveAll(basics.Contains);
        deck.InsertRange(0, basics);
    }
}
