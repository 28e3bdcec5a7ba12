/*
 * Writes an eased percentage and the colour to every camera once a frame until the duration has
 * passed in game time, then writes the end value. The cameras only store them; FadableCamera draws
 * the cover in its late frame.
 */
namespace jux.render.viewports;

/// <summary>Fades the cover of some cameras. The easing takes the two percentages and the progress.</summary>
public sealed class CameraFade(
    IEnumerable<FadableCamera> cameras,
    Color color,
    float fromCoverPercent,
    float toCoverPercent,
    float duration,
    Func<float, float, float, float> easing
) : Command
{
    private readonly FadableCamera[] cameras = [.. cameras];

    public CameraFade(
        FadableCamera camera,
        Color color,
        float fromCoverPercent,
        float toCoverPercent,
        float duration,
        Func<float, float, float, float> easing
    )
        : this([camera], color, fromCoverPercent, toCoverPercent, duration, easing) { }

    protected override IEnumerator execute()
    {
        var start = Clock.Time;
        // Without cameras, or with a duration of zero or less, the loop is skipped, so the
        // division never meets a zero.
        while (cameras.Length > 0 && Clock.Time < start + duration)
        {
            cover(easing(fromCoverPercent, toCoverPercent, (Clock.Time - start) / duration));
            yield return null;
        }

        // The last eased step falls short of the full duration, so the end value is set exactly
        // here.
        cover(toCoverPercent);
    }

    private void cover(float percent)
    {
        foreach (var camera in cameras)
            (camera.CoverColor, camera.CoverPercent) = (color, percent);
    }
}
