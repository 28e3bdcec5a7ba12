/*
 * Walks the discard viewer through one whole visit: open it on a pile too long for one page, page
 * forward by button, page back by dragging, and close it. Each step waits for the viewer's own
 * state before the next input, as the buttons present depend on the page shown.
 */
using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

public sealed class ViewerJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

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

                player.Click(board.Provider.P1DiscardClickHandler);
                var viewer = board.Provider.P1DiscardClickHandler.Viewer!;
                player.WaitUntil(() => viewer.ForwardButton is not null && board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.Equal(10, viewer.ShownStacks.Count);
                Assert.Equal(3, viewer.ShownStacks.Max(stack => stack.entities.Count));
                player.Screenshot("discard-viewer");

                player.Click(viewer.ForwardButton!.Button);
                // PageIndex counts from zero, so 1 is the second page. It is also the last, hence
                // no forward button.
                player.WaitUntil(() => viewer.PageIndex == 1 && viewer.ShownStacks.Count > 0);
                Assert.Null(viewer.ForwardButton);
                Assert.NotNull(viewer.BackwardButton);
                player.Wait(0.5f);
                player.Screenshot("discard-viewer-page-2");

                // A drag to the right by a quarter of the screen's width turns back one page.
                player.DragBy(board.Provider.discardPresentBlackout, new Vector2(Screen.Width / 4f, 0f));
                player.WaitUntil(() => viewer.PageIndex == 0);

                // Done before the swipe's page has faded in: the cards still all go back.
                player.Click(viewer.DoneButton.Button);
                player.WaitUntil(() => viewer.Completed);
                Assert.False(board.Model.pileViewerOpen);
                player.Wait(1f);
                // Completed alone does not show that the cards have left, so the area they were
                // presented in is checked too.
                Assert.True(board.Provider.P1DiscardClickHandler.presentArea.IsEmpty());
                player.Screenshot("discard-viewer-closed");
            },
            Match
        );
}
