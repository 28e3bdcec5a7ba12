using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The lost zones' window lays its two rows out as the discard viewer lays a page of its pile: cards nearly twice a board card's size,
/// with each row's arrows and its caption beside it, inside a window that stands between the screen's corners.
/// </summary>
public sealed class LostZoneViewerWindowJourneys
{
    /// <summary>As many cards as a row of the viewer holds.</summary>
    private const int FullRow = 5;

    /// <summary>The narrowest card on which a player still reads its name, hit points and attacks without zooming it.</summary>
    private const float ReadableCardWidth = 90f;

    /// <summary>
    /// Both zones hold more than a row: each row shows five cards larger than the creature on the Active spot, none over another, and
    /// once each row has turned a page, both its arrows, its caption, the heading and the controls lie in the window, clear of the cards.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void Both_rows_show_their_cards_larger_than_the_active_creature_at_every_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (own, theirs) = (board.Entities.Player1Zones.LostZone!, board.Entities.Player2Zones.LostZone!);
                ScriptedBoard.AddCards(board.Entities, own, ScriptedBoard.Basics.Take(FullRow + 1));
                ScriptedBoard.AddCards(board.Entities, theirs, ScriptedBoard.Basics.Skip(FullRow + 1).Take(FullRow + 1));
                player.Wait(0.3f);
                var handler = board.Provider.LostZoneClickHandler;
                player.Click(handler);
                player.WaitUntil(() =>
                    handler.Viewer is { ForwardButtonP1: not null, ForwardButtonP2: not null } && board.Model.pileViewerOpen
                );
                player.Wait(1f);
                var viewer = handler.Viewer!;
                player.Screenshot($"lost-zone-viewer-{width}x{height}");

                var faces = viewer
                    .PagerP1.ActiveRange.Concat(viewer.PagerP2.ActiveRange)
                    .Select(stack => CardFrames.FaceOnScreen(stack.entities[0]))
                    .ToList();
                Assert.Equal(2 * FullRow, faces.Count);
                var active = CardFrames.FaceOnScreen(board.Entities.Player1Zones.ActiveVexling!.Children[0]);
                foreach (var face in faces)
                {
                    Assert.True(face.Width >= ReadableCardWidth, $"a lost card is {face.Width:0} px wide at {width}x{height}");
                    Assert.True(face.Width > active.Width, $"a lost card {face} is smaller than the Active creature {active}");
                    Assert.DoesNotContain(faces, other => other != face && other.Overlaps(face));
                }
                var forwards = arrows(viewer);
                player.Click(viewer.ForwardButtonP1!.Button);
                player.WaitUntil(() => viewer.PagerP1.pageIndex == 1);
                player.Click(viewer.ForwardButtonP2!.Button);
                player.WaitUntil(() => viewer.PagerP2.pageIndex == 1);
                player.Wait(1f);
                player.Screenshot($"lost-zone-viewer-turned-{width}x{height}");

                var panel = World
                    .FindComponents<SpriteWidget>()
                    .Single(sprite => sprite.SpriteName == Sprites.Dialog && sprite.Transform.Parent?.SceneObject.Name == "Window");
                var window = CardFrames.WidgetOnScreen(panel);
                Assert.True(
                    window.XMin >= 0f && window.YMin >= 0f && window.XMax <= width && window.YMax <= height,
                    $"the window {window} leaves the screen"
                );
                foreach (var corner in new[] { "Player1Corner", "Player2Corner" })
                    Assert.False(window.Overlaps(CardFrames.WidgetOnScreen(corner)), $"the window {window} runs under the corner {corner}");
                var words = panel
                    .Transform.Parent!.GetComponentsInChildren<JuxFTPTextArea>()
                    .Select(text => ($"words \"{text.Text}\"", CardFrames.WordsOnScreen(text)));
                var backwards = arrows(viewer);
                Assert.Equal((2, 2), (forwards.Count, backwards.Count));
                var controls = words
                    .Concat(forwards.Select(arrow => ("forward arrow", arrow)))
                    .Concat(backwards.Select(arrow => ("backward arrow", arrow)))
                    .Append(("Done", CardFrames.WidgetOnScreen(viewer.DoneButton.Button.Target!)))
                    .Append(("Stack copies", CardFrames.WidgetOnScreen(stackBox())))
                    .ToList();
                foreach (var (name, rect) in controls)
                {
                    Assert.True(
                        window.Contains(rect.Min) && window.Contains(rect.Max),
                        $"the {name} {rect} lies outside the window {window}"
                    );
                    Assert.DoesNotContain(faces, face => face.Overlaps(rect));
                    Assert.DoesNotContain(controls, other => other.Item2 != rect && other.Item2.Overlaps(rect));
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>Where the viewer's arrows stand on the screen: every button of it but its done button.</summary>
    private static List<Rect> arrows(LostZoneViewerCommand viewer) =>
        World
            .FindComponents<CommandListenableButton>()
            .Where(button => button != viewer.DoneButton && button.SceneObject.ActiveInHierarchy)
            .Select(button => CardFrames.WidgetOnScreen(button.Button.Target!))
            .ToList();

    private static Widget stackBox() =>
        World
            .FindComponents<CommandListenableCheckbox>()
            .Single(checkbox => checkbox.SceneObject.ActiveInHierarchy)
            .GetComponentInChildren<ImageButton>()!
            .Target!;
}
