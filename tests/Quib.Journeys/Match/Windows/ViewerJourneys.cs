/*
 * Drives the playmat of a scripted match through what lies over the board: card zoom, pile
 * viewers, coin dialog, reveal and redealt-hand windows, a card dragged from the hand, the lost
 * zone pile and the pip tray. A journey opens the scripted board first, since its entities,
 * provider and model come from there, then adds the cards or the offer that it needs. From then on
 * it alternates a player's action with a wait on the game's own state, such as `pileViewerOpen` or
 * `Completed`, and asserts only after that. Fixed waits let animations settle, or give something
 * unwanted the time to appear. `Pick` builds the offers for the drag and cost journeys.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

public sealed class ViewerJourneys
{
    /// <summary>
    /// Zoom is checked on both sides of the warning: it opens before, is closed and refused while
    /// the warning stands, and opens again afterwards. Without the outer two checks, a zoom that
    /// never opened at all would pass the middle one.
    /// </summary>
    [Fact]
    public void While_the_idle_warning_asks_whether_the_player_is_there_the_card_zoom_stays_shut() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                ScriptedBoard.AddCards(board.Entities, board.Entities.Player1Zones.Discard!, ScriptedBoard.Basics.Take(2));
                player.Wait(0.3f);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.Click(board.Provider.P1DiscardClickHandler, MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);

                // The warning stands over the board as the server's question would bring it: the open zoom closes under it.
                var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
                // The popup is put in the queue directly, with no offer behind it, so nothing but
                // the dequeue below takes it away. The returned handle is kept for that call.
                var warning = popups.EnqueuePopup(
                    new PopupData
                    {
                        ViewTemplate = Templates.Load(ShotClockPopup.Path)!.Transform,
                        Model = new ShotClockModel(RequestTimeOutConfirmationCommand.ShotClockModelName) { Seconds = 120 },
                        IsModal = true,
                    }
                );
                player.WaitForText("Still at the table?");
                player.WaitUntil(() => !zoom.Zooming);

                // A zoom asked for meanwhile, as a card's right click would, is shut again at once.
                var top = board.Entities.Player1Zones.Discard!.Children[^1];
                // The command is run directly rather than by a right click, so the check rests on
                // the zoom's own refusal and not on whether the popup kept the click from the
                // card.
                CommandUtil.Execute(new ZoomEntityCommand(top));
                // A `WaitUntil` on `!zoom.Zooming` would pass at once, as the zoom is already shut
                // here. The fixed wait gives a zoom that wrongly opens time to do so before the
                // assertion reads it.
                player.Wait(0.5f);
                Assert.False(zoom.Zooming);
                player.Screenshot("idle-warning-over-zoom");

                // Once the warning is answered the card zooms again.
                popups.DequeuePopup(warning);
                // The text has to be gone before the click, or the right click could still meet
                // the warning and the zoom would not open.
                player.WaitUntilGone("Still at the table?");
                player.Click(board.Provider.P1DiscardClickHandler, MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);
                player.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
                player.WaitUntil(() => !zoom.Zooming);
            },
            MatchScreens
        );

    /// <summary>
    /// The viewer is opened by the player while a choice is pending, and the pick is made inside
    /// it. No Done is clicked, neither for the choice nor for the viewer, so both have to finish
    /// from that one click on a card.
    /// </summary>
    [Fact]
    public void The_discard_viewer_opened_for_a_choice_closes_once_the_card_picked_in_it_answers_the_choice() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var discard = board.Entities.Player1Zones.Discard!;
                ScriptedBoard.AddCards(board.Entities, discard, ScriptedBoard.Basics.Take(3));
                board.KnowEveryCard();
                var wanted = discard.Children[^1];
                // One valid target and a count of one: a single click on `wanted` completes the
                // choice.
                var pick = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, [wanted], 1, 1);
                pick.Offer();
                // Remembered after the offer and before the click. The wait below looks for any
                // other value, so it holds both when no choice follows and when another one takes
                // its place.
                var asked = Selection.Get().CurrentChoice;
                player.Wait(0.5f);

                player.Click(board.Provider.P1DiscardClickHandler);
                var viewer = board.Provider.P1DiscardClickHandler.Viewer!;
                // The open flag alone does not say that a card is there to be clicked, so the wait
                // also asks for a stack on show. The second after it lets the cards come to rest
                // before one is aimed at.
                player.WaitUntil(() => board.Model.pileViewerOpen && viewer.ShownStacks.Count > 0);
                player.Wait(1f);
                // Matched by entity ID, so that it is this very card that is clicked and not
                // another of the pile. The `?.` passes over clickable objects that have no model.
                player.Click(Target.With<ClickableObject>(card => card.Model?.EntityID == wanted.EntityID));
                player.WaitUntil(() => Selection.Get().CurrentChoice != asked);

                // The viewer puts its cards back by itself, leaving the board and its next question in sight.
                player.WaitUntil(() => viewer.Completed && !board.Model.pileViewerOpen);
                player.Wait(1f);
                // The cards must have left the presentation area, not merely be out of sight: one
                // left behind there would keep it from being empty.
                Assert.True(board.Provider.P1DiscardClickHandler.discardPresentArea.IsEmpty());
                player.Screenshot("discard-viewer-after-pick");
            },
            MatchScreens
        );

    /// <summary>
    /// Walks one viewer through its whole life: stacked pages, paging by button and by swipe,
    /// switching stacking off, and closing. The order matters, as the later steps start from the
    /// page and the stacking that the earlier ones left. The stack of three expected at first also
    /// needs `GamePrefs.StackCards` to be on when the journey starts.
    /// </summary>
    [Fact]
    public void The_discard_viewer_lays_the_pile_out_in_pages_and_gives_it_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var discard = board.Entities.Player1Zones.Discard!;
                // Twelve kinds of card, the first of them three times: more stacks than the grid has places.
                ScriptedBoard.AddCards(
                    board.Entities,
                    discard,
                    [.. Enumerable.Repeat(ScriptedBoard.Basics[0], 2), .. ScriptedBoard.Basics.Take(11)]
                );
                player.Wait(0.3f);

                // A right click zooms the top card; a click puts it away.
                player.Click(board.Provider.P1DiscardClickHandler, MouseButton.Right);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Screenshot("discard-top-card-zoomed");
                player.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
                player.WaitUntil(() => !zoom.Zooming);
                player.Wait(0.5f);

                player.Click(board.Provider.P1DiscardClickHandler);
                var viewer = board.Provider.P1DiscardClickHandler.Viewer!;
                // The forward button is null when there is no further page, so waiting for it also
                // waits until the pile has been divided into pages.
                player.WaitUntil(() => viewer.ForwardButton is not null && board.Model.pileViewerOpen);
                player.Wait(1f);
                // Ten stacks fill a page; the rest wait on the next one.
                Assert.Equal(10, viewer.ShownStacks.Count);
                // The first basic is added twice by `Repeat` and once more by `Take(11)`, which
                // starts with the same card: 2 + 1 = 3 in one stack.
                Assert.Equal(3, viewer.ShownStacks.Max(stack => stack.entities.Count));
                player.Screenshot("discard-viewer");

                player.Click(viewer.ForwardButton!.Button);
                // The index says which page was asked for, the count that its stacks are laid out.
                // Both are needed before the buttons are looked at.
                player.WaitUntil(() => viewer.PageIndex == 1 && viewer.ShownStacks.Count > 0);
                // On the last page there is nowhere further to go, so the forward button is null
                // rather than disabled, and code that uses it has to check for that first.
                Assert.Null(viewer.ForwardButton);
                Assert.NotNull(viewer.BackwardButton);
                player.Wait(0.5f);
                player.Screenshot("discard-viewer-page-2");

                // A drag to the right by a quarter of the screen's width counts as a swipe back
                // one page, from 1 to 0.
                player.DragBy(board.Provider.discardPresentBlackout, new Vector2(Screen.Width / 4f, 0f));
                player.WaitUntil(() => viewer.PageIndex == 0);

                // Without stacking each copy takes a place of its own, from the first page again, and the choice is kept.
                player.Wait(0.5f);
                player.Click(viewer.StackedCheckbox);
                // `All` is also true of an empty list, so this wait could end while no stacks are
                // shown. The count of ten asserted below rules that out.
                player.WaitUntil(() => viewer.ShownStacks.All(stack => stack.entities.Count == 1));
                Assert.False(GamePrefs.StackCards.Value);
                Assert.Equal(0, viewer.PageIndex);
                Assert.Equal(10, viewer.ShownStacks.Count);
                // The journey adds 2 + 11 = 13 cards. Unstacked they take 13 places, ten on the
                // first page and three on the second, so the page count is two.
                Assert.Equal(2, viewer.PageCount);
                player.Wait(1f);
                player.Screenshot("discard-viewer-single");

                // Done before the swipe's page has faded in: the cards still all go back.
                player.Click(viewer.DoneButton.Button);
                player.WaitUntil(() => viewer.Completed);
                // Asserted without a wait: by the time the viewer reports itself completed, the
                // board's open flag must already be down.
                Assert.False(board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.True(board.Provider.P1DiscardClickHandler.discardPresentArea.IsEmpty());
                player.Screenshot("discard-viewer-closed");
            },
            MatchScreens
        );

    /// <summary>
    /// Both questions of the opening go through the same dialog, one after the other. The first is
    /// answered by the right button and the second by the left, so each button is seen to work and
    /// to be put away.
    /// </summary>
    [Fact]
    public void The_opening_dialog_takes_heads_or_tails_and_then_first_or_second() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var flip = board.Provider.initialCoinFlipAnimator;
                // The order of `Buttons` decides the places: the second entry, Tails, lands on the
                // right button, as the assertion on its text shows. The returned selection is kept
                // and also used to see when the second question is answered.
                var selection = board.Offer(
                    new CoinFlipChoiceRequired
                    {
                        Prompt = new("match.prompt.callcoin"),
                        Buttons = [new(PlaymatTexts.Heads), new(PlaymatTexts.Tails)],
                    }
                );
                var dialog = flip.GetComponent<InitialCoinFlipDialogProvider>()!;
                player.WaitUntilShown(dialog.rightButton.SceneObject.Path);
                Assert.Equal("Tails", dialog.rightButton.Text);
                player.Wait(0.3f);
                player.Screenshot("coin-call");
                player.Click(dialog.rightButton.Button);
                player.WaitUntil(() => selection.CurrentOffer is null);
                // The answered offer goes first and the button after it. The second question waits
                // for both, so that what is shown next cannot be the old buttons still leaving.
                player.WaitUntil(() => !dialog.rightButton.SceneObject.ActiveInHierarchy);

                board.Offer(
                    new GoFirstChoiceRequired
                    {
                        Prompt = new("match.prompt.gofirst"),
                        Buttons = [new("match.choice.gofirst"), new("match.choice.gosecond")],
                    }
                );
                player.WaitUntilShown("Go first");
                player.Wait(0.3f);
                player.Screenshot("coin-go-first");
                player.Click("Go first");
                player.WaitUntil(() => selection.CurrentOffer is null);
                player.WaitUntil(() => !dialog.leftButton.SceneObject.ActiveInHierarchy);
                Assert.True(flip.SceneObject.ActiveSelf, "the dialog puts its buttons away and leaves the coin to the turn's start");
            },
            MatchScreens
        );

    /// <summary>
    /// The open game log stands along the right edge, where a window's Done lies: a window of revealed cards, or of the opponent's
    /// redealt hands, closes the log as it opens, and its Done is in reach at once.
    /// </summary>
    [Fact]
    public void A_window_that_opens_over_the_board_closes_the_open_log_that_would_cover_its_done() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var log = board.Provider.gameLog;
                player.Click("OpenGameLog");
                player.WaitUntil(() => log.Show);

                // Two cards of the opponent's bench stand in the window; only their IDs are handed
                // over.
                var revealed = board.Entities.Player2Zones.Bench!.Children.Take(2).Select(card => card.EntityID).ToArray();
                var window = RevealArea.Open(board.Provider, "Revealed", null, revealed)!;
                player.WaitUntilShown("Revealed");
                player.Wait(0.5f);
                // Checked before Done is clicked, as a log still open would lie over that button
                // and the click would fail for a less obvious reason.
                Assert.False(log.Show, "the log stayed open over the window of revealed cards");
                player.Screenshot("reveal-window-without-the-log");
                player.Click(window.DoneButton);
                player.WaitUntil(() => !window.Exists);

                // The first window closed the log, so it is opened anew for the second kind of
                // window. The wait above makes sure that the first window is no longer over the
                // button.
                player.Click("OpenGameLog");
                player.WaitUntil(() => log.Show);
                var mulligan = board.ShowMulliganWindow([board.OpponentsHandWithBenchFaces()]);
                player.WaitUntilShown("Hand 1");
                player.Wait(0.5f);
                Assert.False(log.Show, "the log stayed open over the window of redealt hands");
                player.Click("Done");
                player.WaitUntil(() => !mulligan.Exists);
            },
            MatchScreens
        );

    /// <summary>
    /// Shows that a hand is known only while its page is in view: turning the page hides the hand
    /// before it, and Done hides the last one. `deck[0]` and `deck[7]` stand for the two hands,
    /// being the first card of each.
    /// </summary>
    [Fact]
    public void The_mulligan_window_pages_through_the_hands_shown_and_closes_on_done() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var opponent = board.Entities.Player2Zones;
                var deck = opponent.Deck!.Children;
                // The hands that went back are in the deck, face down; the reveal shows them as faces known from the board.
                List<EntityComponent> faces = [.. opponent.Bench!.Children, .. board.Entities.Player1Zones.Bench!.Children];
                // Hand 0 takes deck cards 0 to 6 and hand 1 takes 7 to 13, so the deck must hold
                // at least 14 and no card is in both hands. The faces start three further on for
                // the second hand, at 0 and then at 3, so that the pages differ, and the remainder
                // wraps round when there are fewer faces than cards. `faces` must not be empty, or
                // the remainder would divide by zero.
                var hands = Enumerable
                    .Range(0, 2)
                    .Select(hand =>
                        Enumerable
                            .Range(0, 7)
                            .ToDictionary(
                                card => deck[hand * 7 + card].EntityID,
                                card => (ReadOnlyAttributes)faces[(hand * 3 + card) % faces.Count]!
                            )
                    )
                    .ToList();
                var window = board.ShowMulliganWindow(hands);
                player.WaitUntilShown("Hand 1");
                // The number at the end of the text is the number of hands passed in, two here.
                Assert.True(player.Sees("Your opponent's hand held no Basic Vexling, so it was dealt again. Redeals: 2"));
                Assert.True(board.Model.revealOpen);
                player.Wait(0.5f);
                player.Screenshot("mulligan-hand-1");

                player.Click(window.MulliganPageRightButton.Button);
                player.WaitUntilShown("Hand 2");
                // There are just two hands, so the second page is the last and its button to the
                // right is switched off.
                Assert.False(window.MulliganPageRightButton.SceneObject.ActiveSelf);
                Assert.False(deck[0].Introduced);
                Assert.True(deck[7].Introduced);
                player.Wait(0.3f);
                player.Screenshot("mulligan-hand-2");

                player.Click("Done");
                player.WaitUntil(() => !window.Exists);
                Assert.False(board.Model.revealOpen);
                Assert.False(deck[7].Introduced);
                player.Screenshot("mulligan-closed");
            },
            MatchScreens
        );

    /// <summary>The windows over the board whose Done is their only way on take Return for it.</summary>
    [Theory]
    [InlineData("redealt hands")]
    [InlineData("revealed cards")]
    public void Return_closes_a_window_whose_only_way_on_is_its_done(string window) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                // The two windows are of different types; the shared base is enough, since all
                // that is asked of either is whether it still exists.
                Behaviour shown;
                // Any name but this one opens the window of revealed cards, so a further
                // `InlineData` needs a branch of its own here.
                if (window == "redealt hands")
                {
                    shown = board.ShowMulliganWindow([board.OpponentsHandWithBenchFaces()]);
                    player.WaitUntilShown("Hand 1");
                }
                else
                {
                    var revealed = board.Entities.Player2Zones.Bench!.Children.Take(2).Select(card => card.EntityID).ToArray();
                    shown = RevealArea.Open(board.Provider, "The top of your opponent's deck", null, revealed)!;
                    player.WaitUntilShown("The top of your opponent's deck");
                }
                // The window gets half a second to finish opening before the key is pressed, since
                // its title may be shown earlier than it takes keys.
                player.Wait(0.5f);
                player.Press(Key.Return);
                player.WaitUntil(() => !shown.Exists);
                Assert.False(board.Model.revealOpen);
            },
            MatchScreens with
            {
                Variant = window.Replace(' ', '-'),
            }
        );

    /// <summary>
    /// Two drags on one board. The first goes towards a bench card that is a valid target and looks
    /// at the dragged card's size; the second takes a starter to the bench and looks at the lights
    /// of the drop areas. Neither offer is answered by a drop that the journey checks: the drags
    /// are ended by force.
    /// </summary>
    [Fact]
    public void A_card_dragged_from_the_hand_floats_and_shrinks_over_a_bench_card_that_swells_under_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var pile = board.Scene.GetComponent<JuxClickAndDragPile>()!;
                var player1 = board.Entities.Player1Zones;
                var card = player1.Hand!.Children[0];
                var benchCard = player1.Bench!.Children[2];

                // A step that asks for a creature of the bench, as evolving one would.
                board.Offer(
                    Pick(
                        player1.Player!,
                        new EntityListTargetInformation
                        {
                            Name = SelectionWire.Kinds.EntityList,
                            ValidTargets = [benchCard.EntityID],
                            NumberToSelect = 1,
                            MinimumToSelect = 1,
                        }
                    )
                );
                player.Wait(0.3f);
                var start = player.Press(ScriptedMatchSteps.ClickableCard(card));
                // The press only puts the pointer down on the card. This call makes the card the
                // one being dragged, so it must come before the pointer glides away.
                pile.SetDragTarget(card, sticky: false, handlingInHandAbilitySelection: false);
                var overBench = Sight.PointOf(ScriptedMatchSteps.ClickableCard(benchCard).Candidates().First())!.Value;
                // The way is split at its midpoint, where the pointer is over no bench card, and
                // the second glide starts from that same point, so the pointer moves without a
                // jump.
                player.Glide(start, Vector2.Lerp(start, overBench, 0.5f));
                player.Wait(0.3f);
                var floating = RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform;
                Assert.True(floating.Scale.X > 1.5f, $"over nothing the card is large, not {floating.Scale.X}");
                // Compared to two decimals, as the card may still be settling by a hair.
                Assert.Equal(pile.cardHeightOverPlaymat, floating.Position.Y, 2);
                player.Screenshot("drag-floating");

                player.Glide(Vector2.Lerp(start, overBench, 0.5f), overBench);
                player.Wait(0.6f);
                var shrunk = RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform;
                Assert.True(shrunk.Scale.X < 1.1f, $"over a bench card it may land on the card shrinks, not {shrunk.Scale.X}");
                // The pile itself must have recognised the bench card as what lies under the drag.
                // The command is null while there is no such card, hence the `?.`.
                Assert.Equal(benchCard, pile.CardBounceOnTargetCommand?.Target);
                player.Screenshot("drag-over-bench-card");
                player.Release();
                // Drag and offer are both closed before the next part: the first pick was never
                // answered, and the starter needs a fresh drag under an offer of its own.
                pile.ForceDragEnd();
                Selection.Get().EndOffer();

                // Putting a starter on the bench: the card glows once it is over the bench.
                var starter = player1.Hand.Children[1];
                board.Offer(
                    Pick(
                        player1.Player!,
                        new InitialBenchedTargetInformation
                        {
                            Name = SelectionWire.Kinds.InitialBench,
                            ValidTargets = [starter.EntityID],
                            NumberToSelect = 1,
                            MinimumToSelect = 0,
                        }
                    )
                );
                player.Wait(0.3f);
                start = player.Press(ScriptedMatchSteps.ClickableCard(starter));
                pile.SetDragTarget(starter, sticky: false, handlingInHandAbilitySelection: false);
                var bench = Sight.PointOf(board.Provider.benchTransform.SceneObject)!.Value;
                // The bench and the active spot have a light each. The second is looked up to show
                // that an offer for the bench leaves it dark.
                var light = board.Provider.benchTransform.GetComponentInChildren<DropIndicatorRenderer>()!;
                var activeLight = board.Provider.activeTransform.GetComponentInChildren<DropIndicatorRenderer>()!;

                // The bench glows while the starter is on its way, and its drop colour fades in once the card is over it.
                player.Glide(start, start + new Vector2(0f, Screen.Height * 0.05f));
                player.Wait(0.5f);
                // The pairs are glow and drop, compared exactly, so the half second has to outlast
                // the fade. They go from (1, 0) on the way to (0, 1) over the bench and (0, 0)
                // once the drag has ended.
                Assert.Equal((1f, 0f), (light.glowRenderer.Alpha, light.dropRenderer.Alpha));
                Assert.Equal(0f, activeLight.glowRenderer.Alpha);
                player.Glide(start + new Vector2(0f, Screen.Height * 0.05f), bench);
                player.Wait(0.5f);
                Assert.Equal((0f, 1f), (light.glowRenderer.Alpha, light.dropRenderer.Alpha));
                Assert.Contains(Finder.FindOrThrow<EffectRequester>().Instances, effect => effect.FollowEntity == starter);
                player.Screenshot("drag-glowing-over-the-bench");
                player.Release();
                pile.ForceDragEnd();
                player.Wait(0.5f);
                Assert.Equal((0f, 0f), (light.glowRenderer.Alpha, light.dropRenderer.Alpha));
            },
            MatchScreens
        );

    /// <summary>
    /// The two sides are filled unevenly on purpose: two cards fit on one page, seven do not. Only
    /// the far side therefore gets a forward button, and its paging can be told apart from that of
    /// the near side, which must stay at page 0 throughout.
    /// </summary>
    [Fact]
    public void The_lost_zone_viewer_shows_both_zones_paging_each_side_by_itself() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                ScriptedBoard.AddCards(board.Entities, board.Entities.Player1Zones.LostZone!, ScriptedBoard.Basics.Take(2));
                ScriptedBoard.AddCards(board.Entities, board.Entities.Player2Zones.LostZone!, ScriptedBoard.Basics.Skip(2).Take(7));
                player.Wait(0.3f);
                var handler = board.Provider.LostZoneClickHandler;

                player.Click(handler);
                // The viewer is null until the click has opened it, and its button for the far
                // side until that side has a second page, so one wait covers both.
                player.WaitUntil(() => handler.Viewer?.ForwardButtonP2 is not null && board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.Null(handler.Viewer!.ForwardButtonP1);
                player.Screenshot("lost-zone-viewer");

                player.Click(handler.Viewer.ForwardButtonP2!.Button);
                player.WaitUntil(() => handler.Viewer.PagerP2.pageIndex == 1);
                Assert.Equal(0, handler.Viewer.PagerP1.pageIndex);

                // A swipe to the right across the far row turns it back a page, as a swipe to the left turns it on.
                player.Wait(0.5f);
                player.DragBy(handler.lostZonePresentAreaP2, new Vector2(Screen.Width / 4f, 0f));
                player.WaitUntil(() => handler.Viewer.PagerP2.pageIndex == 0);
                player.Wait(0.5f);
                // The sign of the distance gives the direction: a positive one turned the page
                // from 1 to 0 above, and this negative one turns it from 0 to 1.
                player.DragBy(handler.lostZonePresentAreaP2, new Vector2(-Screen.Width / 4f, 0f));
                player.WaitUntil(() => handler.Viewer.PagerP2.pageIndex == 1);
                Assert.Equal(0, handler.Viewer.PagerP1.pageIndex);

                player.Click(handler.Viewer.DoneButton.Button);
                player.WaitUntil(() => handler.Viewer.Completed);
                Assert.False(board.Model.pileViewerOpen);
            },
            MatchScreens
        );

    // The stacked-cards box stands by the window's near left corner: within the window, clear of the rim of its left frame, which
    // the frame's line and the corner's leaves take up, and on the screen, whatever the window's shape.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lost_zone_viewers_stack_box_lies_inside_its_windows_frame(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                ScriptedBoard.AddCards(board.Entities, board.Entities.Player1Zones.LostZone!, ScriptedBoard.Basics.Take(2));
                player.Wait(0.3f);
                var handler = board.Provider.LostZoneClickHandler;
                player.Click(handler);
                player.WaitUntil(() => handler.Viewer is not null && board.Model.pileViewerOpen);
                player.Wait(1f);

                // `Single` throws unless exactly one sprite matches, so a second dialog panel
                // under a parent named Window would stop the journey here rather than let it
                // measure the wrong one.
                var panel = World
                    .FindComponents<SpriteWidget>()
                    .Single(sprite => sprite.SpriteName == Sprites.Dialog && sprite.Transform.Parent?.SceneObject.Name == "Window");
                var window = panel.Transform.Parent!;
                // Checkboxes that are not active are passed over, which leaves the one on show.
                // Its box sprite alone is measured, without whatever else belongs to the checkbox.
                var box = World
                    .FindComponents<CommandListenableCheckbox>()
                    .Single(checkbox => checkbox.SceneObject.ActiveInHierarchy)
                    .GetComponentsInChildren<SpriteWidget>()
                    .Single(sprite => sprite.SpriteName == Sprites.CheckBox);
                var rim = panel.Sprite!.Border;
                // Both bounds are taken relative to the window, so they can be compared directly.
                // If the frame began at -400 with a left rim of 40, the box would have to begin at
                // -360 or further right.
                var frame = WidgetTools.BoundsOf(panel.Transform, window);
                var placed = WidgetTools.BoundsOf(box.Transform, window);
                Assert.True(
                    placed.Min.X >= frame.Min.X + rim.Left && placed.Min.Y > frame.Min.Y && placed.Max.X < frame.Max.X,
                    $"the box spans {placed.Min} to {placed.Max}; the window {frame.Min} to {frame.Max}, its left rim {rim.Left} wide"
                );

                // The check above says nothing of the screen, as the window itself might reach
                // past its edge. This one is in screen units, against the same width and height
                // that the journey is run at.
                var onScreen = RayUtil.WidgetScreenRect(box.Transform);
                Assert.True(
                    onScreen.XMin >= 0f && onScreen.YMin >= 0f && onScreen.XMax <= width && onScreen.YMax <= height,
                    $"the box lies at {onScreen} on a window of {width}x{height}"
                );
                player.Screenshot("lost-zone-stack-box");
            },
            MatchScreensAt(width, height)
        );

    [Fact]
    public void The_card_last_lost_lies_over_the_one_lost_before_it_on_the_board() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var zone = board.Entities.Player2Zones.LostZone!;
                var first = ScriptedBoard.AddCards(board.Entities, zone, ScriptedBoard.Basics.Take(1)).Single();
                player.Wait(0.5f);
                // Added by a call of its own after a wait, so that the first card already lies in
                // the zone when the second arrives and the order of loss is beyond doubt.
                var second = ScriptedBoard.AddCards(board.Entities, zone, ScriptedBoard.Basics.Skip(1).Take(1)).Single();
                player.Wait(0.5f);

                // Reads the card as it is drawn, not its place in the zone's list. The card must
                // have been drawn by then, which the waits after adding allow for; the Y axis is
                // the height above the playmat.
                float height(EntityComponent card) => CardFrames.Drawn(card.EntityID)!.Transform.Position.Y;
                Assert.True(height(second) > height(first), $"the newest lies at {height(second)}, the one before it at {height(first)}");
                player.Screenshot("lost-zone-pile");
            },
            MatchScreens
        );

    /// <summary>
    /// Three energies are attached but two are asked for, and only one is chosen. The step
    /// therefore stays open, and the choice can still be taken back.
    /// </summary>
    [Fact]
    public void Paying_a_cost_flies_the_chosen_energy_into_numbered_slots_of_the_tray_and_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachEnergies(board.Entities, active, 3);
                player.Wait(0.3f);
                var tray = board.Provider.pipTray;

                var step = new EntityListTargetInformation
                {
                    Name = SelectionWire.Kinds.EntityList,
                    ValidTargets = [.. energy.Select(card => card.EntityID)],
                    NumberToSelect = 2,
                    MinimumToSelect = 2,
                };
                board.Offer(Pick(board.Entities.Player1Zones.Player!, step));
                // The offer brings the card that holds the energies into the select area. The
                // choice is taken up only after that, so that the energy has its place to fly
                // from.
                player.WaitUntil(() => board.Provider.abilitySelectArea.DisplayedEntity == active.Composition);
                var list = (IEntityListSelection)Selection.Get().CurrentChoice!;
                // The choice of an energy, as a click on its pip makes it.
                list.Select(energy[0].EntityID);
                player.Wait(1f);
                // The slots follow the number to select, two, and not the three energies that
                // could be chosen.
                Assert.Equal(2, tray.Slots.Count);
                Assert.True(tray.Contains(energy[0]));
                player.Screenshot("pip-tray-one-of-two");

                list.Unselect(energy[0].EntityID);
                player.Wait(1f);
                Assert.Equal(0, tray.Value);
                player.Screenshot("pip-tray-given-back");
            },
            MatchScreens
        );

    /// <summary>
    /// Wraps a single step in an offer, filed under the entity ID of `source`; the callers pass the
    /// player's own entity. How many cards may be chosen, and which, is set by the step alone.
    /// </summary>
    private static SelectionWithTargetsRequired Pick(EntityComponent source, TargetInformation step) =>
        new()
        {
            Prompt = new("match.prompt.choosecard"),
            TargetMap = new() { [source.EntityID] = [step] },
            TargetType = SelectionWire.Kinds.Pick,
            IgnoreFirst = true,
        };
}
