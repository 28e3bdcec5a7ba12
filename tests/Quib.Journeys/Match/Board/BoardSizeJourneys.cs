using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>The board and the windows over it draw their cards as large as the window lets them be, at every shape of window.</summary>
public sealed class BoardSizeJourneys
{
    private const int DealtHand = 7;

    /// <summary>
    /// A damaged, burned and poisoned creature zoomed: its counter and tokens keep to the edges of its picture at a size that reads,
    /// where at the board's size they grew with the zoom over the creature; on the board they stand as built.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_damaged_creature_zoomed_keeps_its_counter_at_its_pictures_edge_at_a_size_that_reads(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var hp = active.Composition!.TryGetOne<HitPointsLookup>()!.Max;
                var hurt = PlaySequence(
                    SequenceNames.GroupedMove,
                    new PlaymatAttributeModifiedCommand(
                        new AttributeModified { EntityID = active.EntityID, Attribute = A.HitPoints.Factory(hp - 30, hp, null) }
                    ),
                    new PlaymatAttributeModifiedCommand(
                        new AttributeModified
                        {
                            EntityID = active.EntityID,
                            Attribute = A.SpecialConditions.Factory([SpecialConditions.Burned, SpecialConditions.Poisoned]),
                        }
                    )
                );
                player.WaitUntil(() => hurt.Completed, 20f);
                player.Wait(1f);
                player.Screenshot($"board-hurt-{width}x{height}");
                var onBoard = CardFrames.Drawn(active.EntityID)!.SceneObject.GetComponentsInChildren<MarkAtReadingSize>();
                Assert.NotEmpty(onBoard);
                Assert.All(onBoard, mark => Assert.Equal(1f, mark.Shrink));

                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                CommandUtil.Execute(new ZoomEntityCommand(active));
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Screenshot($"zoom-hurt-{width}x{height}");
                var counter = World
                    .FindComponents<DamageRenderer>()
                    .Select(damage => damage.GetComponent<MarkAtReadingSize>()!)
                    .Single(mark => mark.Shrink < 1f);
                var rim = CardFrames.WidgetOnScreen(
                    counter.SceneObject.GetComponentsInChildren<SpriteWidget>().First(sprite => sprite.SceneObject.Name == "Rim")
                );
                var card = CardFrames.QuadOnScreen(counter.Face.SceneObject.FindChild("Picture")!.Transform);
                Assert.True(rim.Height <= 0.1f * height, $"the zoomed counter {rim} is {rim.Height} pixels high in a window {height} high");
                // Over the picture's lower right corner: right of the card's middle, in its upper half, which the picture fills down to
                // a little below the middle, where the tab of the card's kind rides its edge.
                var foot = card.Center.Y - 0.05f * card.Height;
                Assert.True(
                    rim.XMin > card.Center.X && rim.XMax <= card.XMax && rim.YMin >= foot && rim.YMax < card.Center.Y + card.Height / 4f,
                    $"the zoomed counter {rim} stands away from the lower right of the picture of the card {card}"
                );
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The window of redealt hands shows a hand of seven different cards side by side, as large as seven fit in the window, inside
    /// its panel, at every window shape.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_redealt_hands_cards_stand_as_large_as_seven_fit_in_the_window(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var opponent = board.Entities.Player2Zones;
                var deck = opponent.Deck!.Children;
                List<EntityComponent> faces = [.. opponent.Bench!.Children, .. board.Entities.Player1Zones.Bench!.Children];
                var hand = Enumerable
                    .Range(0, DealtHand)
                    .ToDictionary(card => deck[card].EntityID, card => (ReadOnlyAttributes)faces[card % faces.Count]!);
                var window = board.ShowMulliganWindow([hand]);
                player.WaitUntilShown("Hand 1");
                player.Wait(0.5f);
                player.Screenshot($"redeal-window-{width}x{height}");

                var panel = CardFrames.WidgetOnScreen(window.SceneObject.FindChild("Window/Face/Panel")!.GetComponent<Widget>()!);
                var drawn = World.FindComponents<SubscriptionProvider>().Where(view => view.SceneObject.ActiveInHierarchy).ToList();
                // Each stack of like cards is drawn once, from the clone of its last card.
                var shown = window
                    .CarouselRenderer.GetContents()
                    .Select(stack =>
                        window.ClonedEntities[stack.entities.Last(card => window.ClonedEntities.ContainsKey(card.EntityID)).EntityID]
                    )
                    .Select(clone => CardFrames.FaceOnScreen(drawn.First(view => view.Data == clone)))
                    .ToList();
                Assert.Equal(window.CarouselRenderer.GetContents().Count, shown.Count);
                Assert.True(shown.Count >= 4, $"only {shown.Count} different cards of the hand are shown");
                foreach (var box in shown)
                {
                    Assert.True(box.Width >= 0.07f * width, $"a redealt card {box} is {box.Width} pixels wide in a window {width} wide");
                    Assert.True(
                        box.XMin > panel.XMin && box.XMax < panel.XMax && box.YMin > panel.YMin && box.YMax < panel.YMax,
                        $"a redealt card {box} reaches out of the window's panel {panel}"
                    );
                }
            },
            MatchScreens.Sized(width, height)
        );
}
