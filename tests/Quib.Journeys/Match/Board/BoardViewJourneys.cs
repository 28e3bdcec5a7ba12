using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The board's own views: the info panel beside it, the players' clocks in their corners and the flying card zoom.</summary>
public sealed class BoardViewJourneys
{
    [Fact]
    public void The_board_is_built_with_the_bounds_that_its_layouts_measure_and_warns_of_none_missing() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                player.Wait(0.5f);
                var missing = player.Stage.Logged.Where(entry => entry.Message.Contains("needs a LayoutBounds")).ToList();
                Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
            },
            MatchScreens
        );

    /// <summary>
    /// The news of a card that the opponent shows stays in the info panel left of the board, which folds to a tab and opens again.
    /// </summary>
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
                void hear(PlayingSound sound) => heard.Add(sound.Id);
                Sounds.Played += hear;
                player.Hover("Fold");
                player.WaitUntil(() => fold.Look == ButtonLook.Hover);
                player.Click("Fold");
                player.WaitUntil(() => panel.CollapsedBackground.ActiveSelf);
                Sounds.Played -= hear;
                Assert.Equal([SoundIds.Hover, SoundIds.Press], heard);
                Assert.False(panel.Prompt.SceneObject.ActiveSelf);
                player.Wait(0.3f);
                player.Screenshot($"info-panel-folded-{width}x{height}");

                player.Click("Fold");
                player.WaitUntil(() => panel.Prompt.SceneObject.ActiveSelf);
            },
            MatchScreens.Sized(width, height)
        );

    [Fact]
    public void Against_the_computer_the_info_panel_stays_away_whatever_it_is_told() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.StartAPracticeGame();
                Assert.NotNull(MatchSetupModel.Current!.GetOpponentIndex());
                var provider = PlaymatProvider.Find();
                var panel = provider.infoPanel!;
                provider.model!.infoPanel.Title = "Wren";
                provider.model.infoPanel.Text = "match.reveal.deck";
                player.Wait(0.5f);

                Assert.False(panel.Shown);
                Assert.False(panel.ExpandedBackground.ActiveSelf);
                Assert.False(panel.CollapsedBackground.ActiveSelf);
            },
            MatchScreens
        );

    [Fact]
    public void The_running_clock_falls_in_its_corner_while_the_other_holds() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var clock = board.Scene.GetComponent<PlaymatView>()!.chessClock;
                var (running, held) = (clock.player1Time, clock.player2Time);
                player.Wait(2.2f);
                Assert.True(clock.player1Time < running - 1.5f, $"the player's clock went from {running} to {clock.player1Time}");
                Assert.Equal(held, clock.player2Time);
                Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
                player.Screenshot("clocks");
            },
            MatchScreens
        );

    /// <summary>
    /// A creature zoomed with its energy, and then its first energy brought to the front by the button that pages the fan: the creature
    /// steps aside where the info window about it, which stays in front of the fan, leaves it in sight, and comes back to the front.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void An_energy_brought_to_the_front_of_the_zoom_leaves_its_creature_clear_of_the_info_window(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachEnergies(board.Entities, active, count: 2);
                player.Wait(0.3f);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                CommandUtil.Execute(new ZoomEntityCommand(active));
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Screenshot($"zoom-with-energy-{width}x{height}");

                SubscriptionProvider fanned(DataComposition card) =>
                    World.FindComponents<SubscriptionProvider>().First(view => view.Data == card && view.SceneObject.ActiveInHierarchy);
                // The window has a large frame and a small one, and shows one of them.
                Rect window() =>
                    CardFrames.QuadOnScreen(
                        new[] { "LargeFrame/Background", "SmallFrame/Background" }
                            .Select(path => World.FindComponent<ZoomInfoDisplayDetail>()!.SceneObject.FindChild(path)!)
                            .Single(frame => frame.ActiveInHierarchy)
                            .Transform
                    );
                var first = zoom.ZoomedCards.First(card => card.TryGetOne<EntityComponent>()?.EntityID == energy[0].EntityID);
                player.Click("NextZoomedCard");
                player.WaitUntil(() => zoom.ZoomedCards[zoom.CurrentlyViewedIndex] == first);
                player.Wait(0.5f);
                player.Screenshot($"zoom-energy-in-front-{width}x{height}");

                var creature = CardFrames.FaceOnScreen(fanned(zoom.ZoomedCards[0]));
                var inFront = CardFrames.FaceOnScreen(fanned(first));
                Assert.False(creature.Overlaps(window()), $"the creature {creature} slides under the info window {window()}");
                Assert.True(creature.XMin >= 0f && creature.XMax <= width, $"the creature {creature} leaves the window of {width}");
                // Of the creature, more than the strip at the edge of the card in front shows.
                var shown = MathF.Max(inFront.XMin - creature.XMin, creature.XMax - inFront.XMax);
                Assert.True(shown > creature.Width / 4f, $"only {shown} pixels of the creature {creature} show beside {inFront}");

                player.Click("PreviousZoomedCard");
                player.WaitUntil(() => zoom.CurrentlyViewedIndex == 0);
                player.Wait(0.5f);
                var back = CardFrames.FaceOnScreen(fanned(zoom.ZoomedCards[0]));
                Assert.True(MathF.Abs(back.Center.X - width / 2f) < width / 20f, $"the creature {back} is not back in the middle");

                // A long row closes up, so that its last card, paged to, stays clear of the paging button.
                ScriptedBoard.AttachEnergies(board.Entities, active, count: 4);
                CommandUtil.Execute(new ZoomEntityCommand(active));
                player.WaitUntil(() => zoom.ZoomCardCount == 7);
                player.Wait(0.5f);
                var button = RayUtil.WidgetScreenRect(Sight.Matching("NextZoomedCard").Single(Sight.IsShown).Transform);
                while (zoom.CurrentlyViewedIndex < zoom.ZoomCardCount - 1)
                    player.Click("NextZoomedCard");
                player.Wait(0.5f);
                player.Screenshot($"zoom-long-row-{width}x{height}");
                var last = CardFrames.FaceOnScreen(fanned(zoom.ZoomedCards[^1]));
                Assert.True(last.XMax < button.XMin, $"the last card {last} reaches the paging button {button}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>Nothing on the board sends a card on this flight yet, so the journey starts it as the board's code would.</summary>
    [Fact]
    public void A_flown_in_card_stands_in_the_zoom_slot_until_its_close_button_sends_it_home() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var zoom = board.Provider.cardZoomController!;
                var from = new GlobalTransform(board.Provider.activeTransform);
                zoom.Zoom(active, from);
                player.WaitUntil(() => board.Provider.zoomArea!.ZoomedCard == active);
                player.Wait(0.5f);
                player.Screenshot("zoom-area");

                player.Click("CloseFlyingZoom");
                player.WaitUntil(() => !zoom.IsActive && board.Provider.zoomArea!.ZoomedCard is null);
            },
            MatchScreens
        );
}
