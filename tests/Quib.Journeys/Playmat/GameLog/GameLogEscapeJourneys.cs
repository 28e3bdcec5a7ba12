/*
 * Drives one scripted match through three presses of Escape, each starting from the state the last
 * one left, so the steps depend on their order.
 */
using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Escape takes back what is open over the board one thing at a time: a zoom over the open game log, the log, then the options.
/// </summary>
public sealed class GameLogEscapeJourneys
{
    [Fact]
    public void Escape_closes_a_zoom_over_the_open_log_then_the_log_and_only_then_opens_the_options() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.Click("OpenGameLog");
                player.WaitForText("Game log");

                // Zooming by command needs no click to reach the card past the open log.
                CommandUtil.Execute(new ZoomEntityCommand(match.Entities.Player1Zones.ActiveVexling!.Children[0]));
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Press(Key.Escape);
                player.WaitUntil(() => !zoom.Zooming);
                // The checks that follow are for things that must not happen, so this pause gives
                // a late reaction to the same press time to show.
                player.Wait(0.5f);
                Assert.True(player.Sees("Game log"), "the Escape that closed the zoom also closed the log beneath it");
                Assert.Null(popups.CurrentPopup);

                player.Press(Key.Escape);
                player.WaitUntilGone("Game log");
                player.Wait(0.5f);
                // A popup here would mean that one press both closed the log and opened the
                // options.
                Assert.Null(popups.CurrentPopup);
                player.Screenshot("log-closed-by-escape");

                // With zoom and log both gone, the same key now has to raise a popup.
                player.Press(Key.Escape);
                player.WaitUntil(() => popups.CurrentPopup is not null, 5f);
                player.Screenshot("options-after-the-log");
            },
            MatchScreens
        );
}
