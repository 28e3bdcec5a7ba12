using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// A player zooms the active creature, pages to its energy, closes the zoom by Escape and clicks the flag at once or a moment later,
/// as the zoom and its windows fade: that first click, made at once or up to a second and a half after Escape, asks whether to concede.
/// </summary>
public sealed class ConcedeAfterZoomJourneys
{
    /// <summary>
    /// From the frame after Escape's release to a second and a half after it, through the fade of the shield and windows.
    /// </summary>
    private static readonly float[] Delays = [0f, 0.05f, 0.15f, 0.3f, 0.5f, 0.75f, 1f, 1.5f];

    /// <summary>
    /// In a practice match fewer of them, so that every try fits well within the turn's time to act, which runs on meanwhile: were it
    /// to run out, the server would make the player's moves for them.
    /// </summary>
    private static readonly float[] PlayedDelays = [0f, 0.3f, 1f];

    /// <summary>On a board laid by the journey, and in the player's own turn of a practice match that the server plays.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_click_on_the_flag_after_escape_closed_a_zoom_asks_whether_to_concede(bool played) =>
        Journey.Play(player => ClickTheFlagAfterEscape(player, played), MatchScreens with { Variant = played ? "practice" : "scripted" });

    /// <summary>The practice match again, on the system's own pointer and keyboard in the real window, as a player meets it.</summary>
    [RealEventsFact]
    public void The_first_click_on_the_flag_after_escape_closed_a_zoom_asks_whether_to_concede_on_real_events() =>
        Journey.Play(player => ClickTheFlagAfterEscape(player, played: true), MatchScreens with { RealEvents = true, ScreenFolder = null });

    private static void ClickTheFlagAfterEscape(Player player, bool played)
    {
        var active = played ? EnergisedActiveOfAPracticeMatch(player) : EnergisedActiveOfAScriptedBoard(player);
        var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
        var question = L.LT(PlaymatTexts.ConcedeHeader)!;
        // Where the flag stands, found while nothing covers it: the clicks below go there whatever lies over it.
        var flag = Sight.PointOf(player.WaitUntilShown("Concede"))!.Value;
        var unanswered = new List<string>();
        foreach (var (delay, quick) in (played ? PlayedDelays : Delays).SelectMany(delay => new[] { (delay, false), (delay, true) }))
        {
            player.Click(MatchSteps.Card(active.EntityID), MouseButton.Right);
            player.WaitUntil(() => zoom.Zooming);
            player.Wait(0.5f);
            if (zoom.ZoomCardCount > 1)
            {
                player.Click("NextZoomedCard");
                player.WaitUntil(() => zoom.CurrentlyViewedIndex == 1);
                player.Wait(0.3f);
            }

            // A key struck and a click made by a hand, or each in one go before the next frame, as a quick hand or a script makes them.
            if (quick)
                player.Stage.DeliverQuickStroke(Key.Escape);
            else
                player.Press(Key.Escape);
            player.WaitUntil(() => !zoom.Zooming, 2f);
            if (delay > 0f)
                player.Wait(delay);
            if (quick)
                player.Stage.DeliverQuickClick(flag, MouseButton.Left);
            else
                player.ClickAt(flag);
            player.Wait(0.6f);
            if (!player.Sees(question))
            {
                var how = quick ? "quick" : "held";
                unanswered.Add($"{delay:0.00} s ({how})");
                player.Screenshot($"flag-unanswered-{delay:0.00}s-{how}");
                player.Click("Concede");
                player.WaitForText(question);
            }
            player.Click(Target.Inside("Dialog", "Cancel"));
            player.WaitUntilGone(question);
            player.Wait(0.5f);
        }
        Assert.True(unanswered.Count == 0, $"The first click on the flag opened nothing {string.Join(", ", unanswered)} after Escape.");
    }

    private static EntityComponent EnergisedActiveOfAScriptedBoard(Player player)
    {
        var board = player.OpenScriptedBoard();
        var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
        ScriptedBoard.AttachEnergies(board.Entities, active, count: 1);
        player.Wait(0.3f);
        return active;
    }

    // The player's own turn, with an energy from the hand dragged onto the active creature, as a player who has just made a move leaves it.
    private static EntityComponent EnergisedActiveOfAPracticeMatch(Player player)
    {
        // The server's clock follows the journey's, so that the turn's time
        // to act runs by the frames the tries take, however busy the machine.
        player.Stage.StartServer(options => options with { Time = new SteppedServerTime(player.Stage, 1) });
        player.SignIn("Birch");
        player.EnterPracticeMatch();
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
        player.Wait(1f);
        player.Click("Heads");
        player.PlayToTheStarters();
        var model = PlaymatProvider.Find().model!;
        player.PlayUntilOwnTurn(model);
        var zones = model.matchEntities!.Player1Zones;
        var active = zones.ActiveVexling!.Children[0];
        var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
        var energy = zones.Hand!.Children.FirstOrDefault(card =>
            EntityUtil.IsEnergy(card) && turn.AvailableSelections.Contains(card.EntityID)
        );
        if (energy is null)
            return active;
        var onActive = Target.Inside(PlaymatProvider.Find().activeTransform.SceneObject, MatchSteps.Card(active.EntityID));
        player.Drag(MatchSteps.Card(energy.EntityID), onActive);
        player.WaitUntil(() => energy.Parent == active, 20f);
        player.WaitUntil(() => TurnSteps.IsStill() && MatchSteps.IsOwnTurn(model), 20f);
        return active;
    }
}
