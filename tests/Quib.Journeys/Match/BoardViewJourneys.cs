/*
 * Drives the board's side views through whole journeys: each test hands Journey.Play a script that
 * opens a board, acts as the player would or through the model, then checks the components' state.
 * All but one start from the scripted board; the test against the computer signs in and starts a
 * practice game instead. WaitUntil holds a script until a state is reached, while Wait lets a
 * fixed time pass before a screenshot or a check that something stayed as it was. The journeys
 * share only their options.
 */
using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>The board's own views: the info panel beside it, the players' clocks in their corners and the flying card zoom.</summary>
public sealed class BoardViewJourneys
{
    /// <summary>
    /// Used as it stands where one window size will do; the info panel's theory derives its options
    /// from it with Sized, once per size.
    /// </summary>
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    [Fact]
    public void The_board_is_built_with_the_bounds_that_its_layouts_measure_and_warns_of_none_missing() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                player.Wait(0.5f);
                // Relies on the wording of the logged warning: if that text changes, this filter
                // finds nothing and the test passes without checking anything.
                var missing = player.Stage.Logged.Where(entry => entry.Message.Contains("needs a LayoutBounds")).ToList();
                // The warnings are joined into the failure message, so one run names every layout
                // that lacks its bounds.
                Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
            },
            Match
        );

    /// <summary>The news of a card that the opponent shows stays in the info panel left of the board, which folds to a tab and opens again.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_card_shown_by_the_opponent_leaves_its_news_in_the_info_panel_which_folds_to_a_tab_and_opens_again(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                // The reveal is still running when this returns; it completes only after the click
                // on Done below.
                var sequence = player.RevealTheOpponentsTopCard(board);
                player.Click("Done");
                player.WaitUntil(() => sequence.Completed);

                var panel = board.Provider.infoPanel!;
                player.WaitUntil(() => panel.Shown);
                Assert.Equal("Your opponent reveals the top card of their deck.", panel.Prompt.Text);
                player.Wait(0.5f);
                player.Screenshot($"info-panel-{width}x{height}");
                // It stands clear of the count of the opponent's lost zone, which reaches into the same margin.
                var news = CardFrames.WidgetOnScreen(panel.ExpandedBackground.GetComponent<Widget>()!);
                // Both players' sides can hold an object of this name, so the grandparent's name
                // picks the opponent's.
                var count = Sight
                    .Matching("LostZoneCount")
                    .First(found => found.Transform.Parent!.Parent!.SceneObject.Name == "Player2")
                    .GetComponentInChildren<SpriteWidget>()!;
                Assert.False(
                    news.Overlaps(CardFrames.WidgetOnScreen(count)),
                    $"the info panel {news} covers the opponent's lost zone count"
                );

                // The fold button lights under the pointer and sounds as every control does.
                var fold = panel.CollapseButton!.GetComponent<ButtonBase>()!;
                var heard = new List<string>();
                // A named local function, so that the same handler can be taken off the static
                // event again after the fold.
                void hear(PlayingSound sound) => heard.Add(sound.Id);
                Sounds.Played += hear;
                player.Hover("Fold");
                // The hover must have taken effect before the press, as the sounds are compared in
                // order below.
                player.WaitUntil(() => fold.Look == ButtonLook.Hover);
                player.Click("Fold");
                player.WaitUntil(() => panel.CollapsedBackground.ActiveSelf);
                Sounds.Played -= hear;
                // The whole list is compared, so a repeated hover sound or any other sound played
                // meanwhile fails too.
                Assert.Equal([SoundIds.Hover, SoundIds.Press], heard);
                Assert.False(panel.Prompt.SceneObject.ActiveSelf);
                player.Wait(0.3f);
                player.Screenshot($"info-panel-folded-{width}x{height}");

                // The same control name serves both ways: folded, the click opens the panel again.
                player.Click("Fold");
                player.WaitUntil(() => panel.Prompt.SceneObject.ActiveSelf);
            },
            Match.Sized(width, height)
        );

    [Fact]
    public void Against_the_computer_the_info_panel_stays_away_whatever_it_is_told() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.StartAPracticeGame();
                // Confirms the precondition that this match has a computer opponent, without which
                // the checks below would prove nothing.
                Assert.NotNull(MatchSetupModel.Current!.GetOpponentIndex());
                var provider = PlaymatProvider.Find();
                var panel = provider.infoPanel!;
                // The model is filled directly, so the panel has something to show and its absence
                // isn't merely for want of text.
                provider.model!.infoPanel.Title = "Wren";
                provider.model.infoPanel.Text = "match.reveal.deck";
                player.Wait(0.5f);

                Assert.False(panel.Shown);
                Assert.False(panel.ExpandedBackground.ActiveSelf);
                // The folded tab must be absent as well, not just the open panel.
                Assert.False(panel.CollapsedBackground.ActiveSelf);
            },
            Match
        );

    [Fact]
    public void The_running_clock_falls_in_its_corner_while_the_other_holds() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var clock = board.Scene.GetComponent<PlaymatView>()!.chessClock;
                // Both times are read before the wait, to compare against afterwards.
                var (running, held) = (clock.player1Time, clock.player2Time);
                player.Wait(2.2f);
                // The 2.2 seconds waited leave 0.7 to spare: a clock at 600 must stand below
                // 598.5.
                Assert.True(clock.player1Time < running - 1.5f, $"the player's clock went from {running} to {clock.player1Time}");
                Assert.Equal(held, clock.player2Time);
                // No time passes between the two reads, so label and clock must agree exactly.
                Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
                player.Screenshot("clocks");
            },
            Match
        );

    /// <summary>Nothing on the board sends a card on this flight yet, so the journey starts it as the board's code would.</summary>
    [Fact]
    public void A_flown_in_card_stands_in_the_zoom_slot_until_its_close_button_sends_it_home() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                board.KnowEveryCard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var zoom = board.Provider.cardZoomController!;
                // The flight sets out from the active creature's place, where this card lies.
                var from = new GlobalTransform(board.Provider.activeTransform);
                zoom.Zoom(active, from);
                player.WaitUntil(() => board.Provider.zoomArea!.ZoomedCard == active);
                player.Wait(0.5f);
                player.Screenshot("zoom-area");

                player.Click("CloseFlyingZoom");
                // Both must hold: the controller has finished and the slot has let go of the card.
                player.WaitUntil(() => !zoom.IsActive && board.Provider.zoomArea!.ZoomedCard is null);
            },
            Match
        );
}
