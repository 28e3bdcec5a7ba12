using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The windows that stand beside a zoomed card, seen against the cards fanned out with it. The journey keeps its frames in
/// <c>artifacts/screens/frames/</c>, with those of the hands.
/// </summary>
public sealed class ZoomWindowJourneys
{
    /// <summary>Of a window, this share at each side is left out of the comparison, for its corners, rounded less than a card's.</summary>
    private const float WindowCornerShare = 0.03f;

    /// <summary>
    /// The windows beside a zoomed creature, its info window and the window of its lasting effects under it, stand at the left of the
    /// screen in front of the cards fanned out with it: paged on, the creature keeps its place in sight beside the card in front,
    /// clear of both windows, and no card of the fan covers either. Both keep above the player's corner, whose clock runs on.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_windows_beside_a_zoomed_creature_stand_in_front_of_its_fan_and_leave_the_creature_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var zoomed = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                ScriptedBoard.Beneath(board.Entities, zoomed, cards: 2);
                // An energy attached gives the info window its large frame, the tallest that stands over the other window.
                ScriptedBoard.AttachEnergies(board.Entities, zoomed, count: 1);
                board.Entities.ModifyAttribute(
                    zoomed.EntityID,
                    jux.cards.attributes.GameAttributes.Visualizations.Factory([
                        new SpecialVisualization
                        {
                            DisplayType = VisualizationTypes.CannotRetreat,
                            Arrow = Quib.enums.VisualizationArrows.Negative,
                        },
                    ])
                );
                CommandUtil.Execute(new ZoomEntityCommand(zoomed));
                player.Wait(0.5f);
                // Paged on, a card of the fan stands in front of the zoomed creature.
                player.Click("NextZoomedCard");
                player.Wait(0.5f);
                player.Screenshot($"zoom-fan-beside-windows-{width}x{height}");

                // The info window has a large frame and a small one, and shows one of them.
                var info = World.FindComponent<ZoomInfoDisplayDetail>()!.SceneObject;
                var status = World
                    .FindComponents<SpecialVisualizationsDetail>()
                    .Single(detail => detail.SceneObject.Layer == ZoomView.WindowLayer && detail.frame!.ActiveInHierarchy)
                    .frame!.FindChild("Background")!;
                var windows = new[] { "LargeFrame/Background", "SmallFrame/Background" }
                    .Select(path => info.FindChild(path)!)
                    .Where(frame => frame.ActiveInHierarchy)
                    .Append(status)
                    .ToList();
                Assert.Equal(2, windows.Count);
                var boxes = windows.Select(window => CardFrames.QuadOnScreen(window.Transform)).ToList();
                Assert.False(boxes[0].Overlaps(boxes[1]), $"the info window {boxes[0]} and the status window {boxes[1]} overlap");
                Assert.All(
                    boxes,
                    box => Assert.True(box.YMin >= 0f && box.YMax <= height, $"the window {box} leaves the screen of {height}")
                );
                var corner = CardFrames.WidgetOnScreen(
                    World.Find("Player1Corner")!.GetComponentsInChildren<SpriteWidget>().First(sprite => sprite.SpriteName == Sprites.Panel)
                );
                Assert.All(boxes, box => Assert.False(box.Overlaps(corner), $"the window {box} covers the player's corner {corner}"));
                var fan = World
                    .FindComponents<SubscriptionProvider>()
                    .Where(card =>
                        card.SceneObject.Layer == ZoomRenderRequester.ZoomLayer && card.Data?.TryGetOne<EntityComponent>() is not null
                    )
                    .ToList();
                Assert.Equal(4, fan.Count);
                // The card in front and the creature beside it stand clear of both windows, and more of the creature shows than the
                // strip at the edge of the card in front.
                var zoom = World.FindComponent<ZoomRenderRequester>()!;
                var front = CardFrames.FaceOnScreen(fan.Single(card => card.Data == zoom.ZoomedCards[zoom.CurrentlyViewedIndex]));
                var creature = CardFrames.FaceOnScreen(fan.Single(card => card.Data == zoom.ZoomedCards[0]));
                foreach (var (window, box) in windows.Zip(boxes))
                {
                    Assert.False(front.Overlaps(box), $"the card in front {front} lies under {window.Parent!.Name} {box}");
                    Assert.False(creature.Overlaps(box), $"the creature {creature} lies under {window.Parent!.Name} {box}");
                }
                var shown = MathF.Max(front.XMin - creature.XMin, creature.XMax - front.XMax);
                Assert.True(shown > creature.Width / 4f, $"only {shown} pixels of the creature {creature} show beside {front}");
                var whole = Screen.Capture();
                fan.ForEach(card => card.SceneObject.SetActive(false));
                var without = Screen.Capture();
                fan.ForEach(card => card.SceneObject.SetActive(true));
                foreach (var (window, box) in windows.Zip(boxes))
                {
                    var changed = HandFrameJourneys.ChangedPixels(whole, without, box, WindowCornerShare);
                    Assert.True(changed == 0, $"{changed} pixels of the window {window.Parent!.Name} are covered by the fan.");
                }
                whole.DestroyNow();
                without.DestroyNow();
            },
            FrameScreens.Sized(width, height)
        );
}
