using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>The player's prizes laid out over the middle of the board, to be taken.</summary>
public sealed class PrizeWindowJourneys
{
    /// <summary>
    /// A knockout on the opponent's bench leaves their active creature in the middle of the board when the player's last three prizes
    /// are laid out to take, in a short row over its lower edge: the prizes stand on a window that hides the whole creature, so that
    /// none of it shows beside them or between them, at every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_prizes_laid_out_to_take_hide_the_opponents_active_behind_them(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var foe = entities.Player2Zones.ActiveVexling!.Children[0];
                // Three prizes taken before leave three to lay out.
                PrizeSteps.PrizePick(entities, take: 3).Offer();
                var taken = player.TakePrizes();
                var draw = player.DrawPrizes(board, [.. taken.Select((prize, index) => (prize, ScriptedBoard.Basics[index]))]);
                player.WaitUntil(() => draw.Completed, 15f);
                player.Wait(1f);

                PrizeSteps.PrizePick(entities).Offer();
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, 30f);
                player.Wait(1f);
                player.Screenshot($"prizes-over-the-foe-{width}x{height}");

                var creature = CardFrames.BoxOnScreen(foe.EntityID);
                var prizes = entities.Player1Zones.PrizePile!.Children.Select(prize => CardFrames.BoxOnScreen(prize.EntityID)).ToList();
                Assert.Equal(3, prizes.Count);
                var window = World
                    .FindComponents<SpriteWidget>()
                    .FirstOrDefault(sprite =>
                        sprite.SceneObject.Name == "Panel"
                        && sprite.Transform.Parent?.SceneObject.Name == "Window"
                        && sprite.SceneObject.ActiveInHierarchy
                        && sprite.Transform.Parent.Parent?.SceneObject.Name == "Prizes"
                    );
                // The places of the three prizes taken show faintly on the window beside the three left, drawn after its panel.
                var places = World
                    .FindComponents<SlotAssociatedAreaRenderRequester>()
                    .Single()
                    .slots.Select(slot => slot.SceneObject.FindChild("Place")!)
                    .Where(place => place.ActiveInHierarchy)
                    .ToList();
                Assert.Equal(3, places.Count);
                Assert.NotNull(window);
                var panelOrder = window.GetComponent<Renderer>()!.SortOrder;
                foreach (var renderer in places.SelectMany(place => place.GetComponentsInChildren<Renderer>()))
                    Assert.True(renderer.SortOrder >= panelOrder, $"an empty prize place {renderer} is drawn under the prizes' window");
                var hidden = window is not null && Contains(CardFrames.QuadOnScreen(window.Transform), creature);
                Assert.True(
                    hidden || !prizes.Any(prize => prize.Overlaps(creature)),
                    $"the prizes at {string.Join(", ", prizes)} lie over part of the opponent's active at {creature}, the rest showing"
                );
            },
            MatchScreens.Sized(width, height)
        );

    private static bool Contains(Rect outer, Rect inner) =>
        outer.XMin <= inner.XMin && outer.YMin <= inner.YMin && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
