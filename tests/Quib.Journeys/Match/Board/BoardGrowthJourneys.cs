using jux.playmat;
using jux.socialv2;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.BoardClearanceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// In a window tall enough for it, as at four by three, the board is drawn larger, and the panels that stand beside it at the framed
/// shape, the info panel and both chat bubbles, stand in the bands above and below it; the open game log stands in a column that the
/// board leaves it. At every shape none of them lies over a card.
/// </summary>
public sealed class BoardGrowthJourneys
{
    /// <summary>A line long enough to take the bubble's every line, as the tutorial's trainers say them.</summary>
    private const string LongLine = "Take your time, naturalist. I was new here once too.";

    /// <summary>
    /// Window sizes, each with the least share of the window's width that the mat spans there: grown at four by three, framed at the
    /// others, where the bands above and below the board are too low for the panels beside it.
    /// </summary>
    public static TheoryData<int, int, float> Sizes =>
        new()
        {
            { 1024, 768, 0.85f },
            { 1280, 800, 0.8f },
            { 1280, 720, 0.8f },
            { 1366, 768, 0.8f },
            { 1600, 900, 0.8f },
            { 1920, 1080, 0.8f },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_panels_beside_the_board_and_the_open_game_log_lie_over_no_card(int width, int height, float matShare) =>
        Journey.Play(
            player =>
            {
                var board = OpenBoardAtATurn(player);
                player.Wait(0.5f);
                var mat = CardFrames.WidgetOnScreen(World.Find("Cloth")!.GetComponent<Widget>()!);
                Assert.True(mat.Width >= matShare * width, $"the mat {mat} spans less than {matShare:P0} of a window {width} wide");
                World
                    .FindComponents<TriggeredInstantiator>(includeInactive: true)
                    .First(built => built.SceneObject.Name == "CannedChat")
                    .Instantiate();
                player.Wait(0.2f);
                var bubbles = World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true).ToList();
                foreach (var bubble in bubbles)
                    bubble.displayChatPreview(new ChatRoomMessage(null, LongLine));
                player.Wait(0.5f);
                player.Screenshot($"bubbles-{width}x{height}");
                AssertOverNoCard(bubbles.Select(bubble => ("a chat bubble", Shown(bubble.chatBubbleBackground.Transform))));

                var sequence = player.RevealTheOpponentsTopCard(board);
                player.WaitUntilShown("Your opponent reveals the top card of their deck.");
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                player.Screenshot($"reveal-{width}x{height}");
                var info = board.Provider.infoPanel!.ExpandedBackground.GetComponent<Widget>()!;
                var news = CardFrames.WidgetOnScreen(info);
                var window = CardFrames.QuadOnScreen(
                    board.Provider.revealArea!.SceneObject.FindChild("Window/Face/Layout/Panel")!.Transform
                );
                Assert.False(news.Overlaps(window), $"the info panel {news} lies over the window of revealed cards {window}");
                player.Click("Done");
                player.WaitUntil(() => sequence.Completed);
                player.Wait(0.5f);
                AssertOverNoCard([("the info panel", CardFrames.WidgetOnScreen(info))]);

                // Beside the open log the board moves left, and the panels at its left side stand where they stand beside a tall
                // window's grown board.
                player.Click("OpenGameLog");
                player.WaitUntil(() => board.Provider.gameLog.Show);
                var own = bubbles.Single(bubble => bubble.isPlayer);
                own.displayChatPreview(new ChatRoomMessage(null, LongLine));
                player.Wait(1f);
                player.Screenshot($"game-log-{width}x{height}");
                AssertOverNoCard([
                    ("the open game log", Shown(World.Find("GameLog")!.FindChild("Background")!.Transform)),
                    ("the info panel", CardFrames.WidgetOnScreen(info)),
                    ("the player's chat bubble", Shown(own.chatBubbleBackground.Transform)),
                ]);
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The menu of a lifted creature stands beside it as the board grows, and the list of attacks to copy beside the menu keeps clear
    /// of the card, its energy, the player's bench and hand.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_menu_of_a_lifted_creature_keeps_beside_it_and_the_list_beside_the_menu_clear_of_the_bench(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var energy = player.OpenTheMenuWithFiveEnergies(entities, active);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
                player.Wait(1f);
                player.Screenshot($"menu-{width}x{height}");
                var card = CardFrames.FaceOnScreen(active);
                var menu = World
                    .FindComponents<AbilityButtonRenderer>()
                    .Where(button => button.SceneObject.ActiveInHierarchy)
                    .Select(button => Shown(button.Transform))
                    .ToList();
                Assert.NotEmpty(menu);
                foreach (var button in menu)
                {
                    Assert.True(button.XMin > card.XMax, $"the menu's button {button} stands over the lifted card {card}");
                    Assert.True(
                        button.XMin - card.XMax < Space.Huge * width / 1280f,
                        $"the menu's button {button} stands away from {card}"
                    );
                }

                player.Click(ChoiceSteps.FirstAttackShown(active));
                player.WaitUntil(() => Selection.Get().CurrentOffer is null);
                player.Wait(0.5f);
                player.OfferAttacksToCopy(active.EntityID, AttackToCopySteps.SevenAttacks);
                player.Wait(1f);
                player.Screenshot($"attacks-to-copy-{width}x{height}");
                BonusListSight.AssertClear(entities, provider, active, energy, width, height);
                foreach (var button in BonusListSight.Of(provider).DisplayedBonusAbilityButtons)
                {
                    var box = Shown(button.Button.Transform);
                    foreach (var bench in entities.Player1Zones.Bench!.Children)
                        Assert.False(box.Overlaps(CardFrames.BoxOnScreen(bench.EntityID)), $"the button {box} lies over a benched card");
                }
            },
            MatchScreens.Sized(width, height)
        );

    private static void AssertOverNoCard(IEnumerable<(string What, Rect Box)> pieces)
    {
        var cards = CardFrames.AllSidesOnScreen();
        Assert.True(cards.Count > 20, $"only {cards.Count} cards are drawn on the board");
        foreach (var (what, box) in pieces)
        foreach (var (card, other) in cards)
            Assert.False(box.Overlaps(other), $"{what} {box} lies over card {card} {other}");
    }
}
