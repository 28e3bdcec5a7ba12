/*
 * Drives the discard viewer on a scripted board in two journeys, one measuring its layout and one
 * reading its heading during an open choice. Both first put cards in a discard pile, then go
 * through open, which clicks the pile and hands back the viewer once it shows stacks. The layout
 * journey compares screen rectangles, with windowOnScreen giving the frame that the rest must lie
 * in. The choice has to be offered before the pile is opened, since the heading is expected to
 * carry its question.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The discard viewer's window: headed with whose pile it shows, or with what the choice that opened it asks, and a short pile
/// laid out about its middle, between the heading and the controls.
/// </summary>
public sealed class DiscardViewerWindowJourneys
{
    /// <summary>A pile of three cards, fewer than a row holds: they stand in one row about the window's middle.</summary>
    [Theory]
    [InlineData(true, "Your discard pile")]
    [InlineData(false, "Opponent's discard pile")]
    public void A_short_pile_opens_in_a_window_that_says_whose_pile_it_is_with_its_cards_about_its_middle(bool own, string heading) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var zones = own ? board.Entities.Player1Zones : board.Entities.Player2Zones;
                var handler = own ? board.Provider.P1DiscardClickHandler : board.Provider.P2DiscardClickHandler;
                // Tops the pile up to three: one that already holds 1 card gets 2 more. A pile
                // that starts with over three gets none, and the count below then fails.
                ScriptedBoard.AddCards(board.Entities, zones.Discard!, ScriptedBoard.Basics.Take(3 - zones.Discard!.Children.Count));
                player.Wait(0.3f);

                var viewer = open(player, board, handler);
                player.Screenshot($"discard-viewer-short-{(own ? "own" : "opponent")}");
                Assert.Equal(heading, viewer.Heading!.Shown);
                player.WaitForText(heading);
                var window = windowOnScreen(viewer);
                // One face per stack, taken from its first card, so the three expected below are
                // stacks and not cards.
                var faces = viewer.ShownStacks.Select(stack => CardFrames.FaceOnScreen(stack.entities[0])).ToList();
                Assert.Equal(3, faces.Count);
                var row = Rect.FromEdges(
                    faces.Min(face => face.XMin),
                    faces.Min(face => face.YMin),
                    faces.Max(face => face.XMax),
                    faces.Max(face => face.YMax)
                );
                // The box around all the faces is barely taller than one face when they share a
                // row: with faces 100 high it must stay under 110, while a second row below the
                // first would bring it near 200.
                Assert.True(row.Height < faces[0].Height * 1.1f, $"the cards {row} stand in more than one row");
                // A quarter of a card is tight enough to catch a row laid out from one side: with
                // cards 80 wide the limit is 20, and a single empty place at the end of the row
                // would shift its middle by about 40.
                Assert.True(
                    MathF.Abs(row.Center.X - window.Center.X) < faces[0].Width / 4f,
                    $"the cards {row} stand aside of the window's middle {window.Center.X}"
                );
                var words = CardFrames.WordsOnScreen(viewer.Heading.Title);
                var done = CardFrames.WidgetOnScreen(viewer.DoneButton.Button.Target!);
                var stacked = CardFrames.WidgetOnScreen(viewer.StackedCheckbox.GetComponentInChildren<ImageButton>()!.Target!);
                foreach (var (name, rect) in new[] { ("cards", row), ("heading", words), ("Done", done), ("Stack copies", stacked) })
                {
                    // Two opposite corners are enough, as both rectangles lie along the screen's
                    // axes.
                    Assert.True(
                        window.Contains(rect.Min) && window.Contains(rect.Max),
                        $"the {name} {rect} lies outside the window {window}"
                    );
                    // The cards are left out here because their box would overlap itself.
                    if (name != "cards")
                        Assert.False(rect.Overlaps(row), $"the {name} {rect} lies over the cards {row}");
                }
            },
            MatchScreens
        );

    /// <summary>The prompt strip stands aside while a pile is viewed, so the window says what to take from it.</summary>
    [Fact]
    public void A_pile_opened_for_a_choice_is_headed_with_what_the_choice_asks() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var discard = board.Entities.Player1Zones.Discard!;
                var cards = ScriptedBoard.AddCards(board.Entities, discard, [ScriptedBoard.Basics[0], ScriptedBoard.Basics[1]]);
                board.KnowEveryCard();
                ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, cards, 2, 0).Offer();
                player.WaitForText("Choose a target.");
                player.Wait(0.5f);

                var viewer = open(player, board, board.Provider.P1DiscardClickHandler);
                Assert.Equal("Choose a target.", viewer.Heading!.Shown);
                // While the prompt strip and the window both show the question it is counted
                // twice, so this waits for one of them to go; the next check makes sure that the
                // one left is the window's heading.
                player.WaitUntil(() => Sight.ShownTextsAndOwners().Count(text => text.Text == "Choose a target.") == 1);
                Assert.Contains(Sight.ShownTextsAndOwners(), text => text.Owner == viewer.Heading.Title.SceneObject);
                player.Screenshot("discard-viewer-for-a-choice");
            },
            MatchScreens
        );

    /// <summary>
    /// A missing viewer or one without stacks keeps the wait going, so the pile must hold a card
    /// before this is called, or the wait fails.
    /// </summary>
    private static DiscardViewerCommand open(Player player, ScriptedMatch board, DiscardClickHandler handler)
    {
        player.Click(handler);
        player.WaitUntil(() => handler.Viewer is { ShownStacks.Count: > 0 } && board.Model.pileViewerOpen);
        player.Wait(1f);
        return handler.Viewer!;
    }

    /// <summary>
    /// Found by way of the heading's parent and a child named "Panel", so it depends on the two
    /// staying siblings in the scene.
    /// </summary>
    private static Rect windowOnScreen(DiscardViewerCommand viewer) =>
        CardFrames.WidgetOnScreen(viewer.Heading!.Transform.Parent!.Find("Panel")!.GetComponent<Widget>()!);
}
