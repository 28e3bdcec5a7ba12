using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// A card that the pointer rests on pops a larger copy of itself out; that of an active creature stands beside the middle of the
/// board, where the two active creatures face each other, so that the other one stays in sight.
/// </summary>
public sealed class PopOutJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    public void The_pop_out_of_either_active_creature_leaves_the_other_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var own = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var theirs = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                player.Wait(0.5f);
                foreach (var (rested, other, name) in new[] { (theirs, own, "opponents"), (own, theirs, "own") })
                {
                    var (restedBox, otherBox) = (CardFrames.BoxOnScreen(rested.EntityID), CardFrames.BoxOnScreen(other.EntityID));
                    player.HoverAt(restedBox.Center);
                    player.WaitUntil(JuxCardMozzer.IsMozzing);
                    player.Wait(0.3f);
                    player.Screenshot($"pop-out-{name}-active-{width}x{height}");
                    var popped = PoppedOut(rested);
                    Assert.False(popped.Overlaps(otherBox), $"the pop-out {popped} of the {name} active covers the other {otherBox}");
                    Assert.True(
                        popped.XMin >= 0f && popped.YMin >= 0f && popped.XMax <= width && popped.YMax <= height,
                        $"the pop-out {popped} leaves the screen"
                    );
                    player.HoverAt(new Vector2(width / 2f, 4f));
                    player.WaitUntil(() => !JuxCardMozzer.IsMozzing());
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>The box on the screen around the side of the pop-out copy of a card that its camera sees.</summary>
    private static Rect PoppedOut(EntityComponent card) =>
        World
            .FindComponents<SubscriptionProvider>()
            .Where(view =>
                view.SceneObject.ActiveInHierarchy
                && view.SceneObject.Layer == JuxCardMozzer.PopOutLayer
                && view.Data?.TryGetOne<EntityComponent>()?.EntityID == card.EntityID
            )
            .Select(CardFrames.SideOf)
            .OfType<CardSide>()
            .Single()
            .Box;
}
