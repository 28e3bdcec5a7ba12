using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>What stands over the board keeps clear of the cards and controls that it would otherwise hide, at every window size.</summary>
public sealed class BoardClearanceJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    /// <summary>The End turn button keeps a gap from the opponent's prize cards beside it, as wide at every window size.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_end_turn_button_keeps_a_gap_from_the_opponents_prizes(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                OfferATurn();
                player.WaitUntil(() => Sight.Matching("NextButton").Any(Sight.IsShown));
                player.Wait(0.5f);

                var button = Shown("NextButton");
                var prizes = board.Entities.Player2Zones.PrizePile!.Children;
                Assert.NotEmpty(prizes);
                var least = Space.Small * DesignScale;
                foreach (var prize in prizes)
                {
                    var box = CardFrames.SideOf(CardFrames.Drawn(prize.EntityID)!)!.Value.Box;
                    var gap = Gap(button, box);
                    Assert.True(gap >= least, $"the End turn button {button} is {gap} pixels from the prize {box}, less than {least}");
                }
                player.Screenshot($"end-turn-beside-the-prizes-{width}x{height}");
            },
            Match.Sized(width, height)
        );

    /// <summary>How many pixels of the screen one unit of the design takes: the design's 1280×720 fits the window whole.</summary>
    private static float DesignScale => MathF.Min(Screen.Width / 1280f, Screen.Height / 720f);

    /// <summary>The widest of the gaps across and along between two boxes; none when they overlap.</summary>
    private static float Gap(Rect one, Rect other) =>
        MathF.Max(MathF.Max(other.XMin - one.XMax, one.XMin - other.XMax), MathF.Max(other.YMin - one.YMax, one.YMin - other.YMax));

    private static Rect Shown(string name) => Shown(Sight.Matching(name).First(Sight.IsShown).Transform);

    private static Rect Shown(Transform control)
    {
        var rect = RayUtil.WidgetScreenRect(control);
        return new Rect(rect.XMin, rect.YMin, rect.Width, rect.Height);
    }

    /// <summary>The player's turn, with nothing offered but ending it: the End turn button shows.</summary>
    private static void OfferATurn() =>
        ChoiceSteps
            .Read<SelectionWithTargetsAndActionsRequired>(
                "SelectionWithTargetsAndActionsRequired",
                """ "targetType":"Turn","forced":false,"targetMap":[]"""
            )
            .Offer();
}
