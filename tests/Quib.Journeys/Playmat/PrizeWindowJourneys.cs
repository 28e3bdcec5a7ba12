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
                var window = prizeWindow();
                var hidden = window is not null && Contains(CardFrames.QuadOnScreen(window.Transform), creature);
                Assert.True(
                    hidden || !prizes.Any(prize => prize.Overlaps(creature)),
                    $"the prizes at {string.Join(", ", prizes)} lie over part of the opponent's active at {creature}, the rest showing"
                );
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// A whole pile of six laid out to take stands in its window as the camera shows it, the window lying under the raised cards:
    /// the panel shows above the rows and below them, with room for the glow of a prize to take and the leaves in its corners, at
    /// every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Six_prizes_laid_out_to_take_stand_in_their_window_with_room_for_their_glow(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                PrizeSteps.PrizePick(entities).Offer();
                var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
                player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, 30f);
                player.Wait(1f);
                player.Screenshot($"six-prizes-in-their-window-{width}x{height}");

                var prizes = entities.Player1Zones.PrizePile!.Children.Select(prize => CardFrames.BoxOnScreen(prize.EntityID)).ToList();
                Assert.Equal(6, prizes.Count);
                var panel = CardFrames.QuadOnScreen(prizeWindow()!.Transform);
                var (above, below) = (panel.YMax - prizes.Max(prize => prize.YMax), prizes.Min(prize => prize.YMin) - panel.YMin);
                var card = prizes[0].Height;
                Assert.True(
                    MathF.Min(above, below) >= GlowRoom * card,
                    $"{above:0} px of the window show above prizes {card:0} px high and {below:0} px below them at {width}x{height}"
                );
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>The glow of a prize to take reaches about a sixth of its height past it, and the corners' leaves lie beyond.</summary>
    private const float GlowRoom = 0.2f;

    private static SpriteWidget? prizeWindow() =>
        World
            .FindComponents<SpriteWidget>()
            .FirstOrDefault(sprite =>
                sprite.SceneObject.Name == "Panel"
                && sprite.Transform.Parent?.SceneObject.Name == "Window"
                && sprite.SceneObject.ActiveInHierarchy
                && sprite.Transform.Parent.Parent?.SceneObject.Name == "Prizes"
            );

    private static bool Contains(Rect outer, Rect inner) =>
        outer.XMin <= inner.XMin && outer.YMin <= inner.YMin && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
