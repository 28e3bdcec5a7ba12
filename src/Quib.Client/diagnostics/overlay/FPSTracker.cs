/*
 * Adds up frames and unscaled time until a second has passed, then turns them into a rate and
 * widens the extremes.
 */
namespace fhw.core.diagnostics;

/// <summary>Counts frames for each second and keeps the extremes.</summary>
public sealed class FPSTracker : Behaviour
{
    private float elapsed;
    private int frames;

    public int CurrentFps { get; private set; }
    public int MinFps { get; private set; }
    public int MaxFps { get; private set; }

    public void Reset()
    {
        (elapsed, frames) = (0, 0);
        // Seeds the figures from the latest frame alone: 0.02 seconds gives 50.
        CurrentFps = MinFps = MaxFps = Clock.UnscaledDeltaTime > 0 ? (int)MathF.Round(1 / Clock.UnscaledDeltaTime) : 0;
    }

    protected override void OnEnabled() => Reset();

    protected override void OnFrame()
    {
        frames++;
        elapsed += Clock.UnscaledDeltaTime;
        if (elapsed < 1)
            return;

        // Divides by the time really passed: 61 frames in 1.01 seconds give 60.
        CurrentFps = (int)MathF.Round(frames / elapsed);
        MinFps = MinFps == 0 ? CurrentFps : Math.Min(MinFps, CurrentFps);
        MaxFps = Math.Max(MaxFps, CurrentFps);
        (elapsed, frames) = (0, 0);
    }
}
