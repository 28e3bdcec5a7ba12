using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

internal static class FrameSeriesSteps
{
    private const float FrameSeconds = 0.12f;
    private const int MostFrames = 8;

    /// <summary>Screenshots a moving effect every few hundredths of a second until it is done, numbered from 1.</summary>
    public static void ScreenshotSeries(this Player player, string step, Func<bool> done)
    {
        for (var frame = 1; frame <= MostFrames && !done(); frame++)
        {
            player.Wait(FrameSeconds);
            player.Screenshot($"{step}-{frame}");
        }
    }
}
