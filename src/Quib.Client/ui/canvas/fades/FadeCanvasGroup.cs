/*
 * Drives a CanvasGroup's alpha from the progress of an InverseLerpOverTime, which calls show as it
 * advances. execute passes on what that yields, then shows the end value itself.
 */
namespace fhw.core.ui.canvas.commands;

/// <summary>Fades a canvas group in or out.</summary>
public sealed class FadeCanvasGroup(CanvasGroup canvasGroup, FadeCanvasGroup.FadeTypes fadeType, float durationSecs, Timespace timeScale)
    : Command
{
    public enum FadeTypes
    {
        OpaqueToTransparent,
        TransparentToOpaque,
    }

    protected override IEnumerator execute()
    {
        // Being in an iterator, this throws when the command first advances, not when it is
        // constructed.
        if (!Enum.IsDefined(fadeType))
            throw new ArgumentOutOfRangeException(nameof(fadeType), fadeType, null);
        var fade = new InverseLerpOverTime(durationSecs, timeScale, show);
        while (fade.MoveNext())
            yield return fade.Current;

        // A fade without a duration reports only its start.
        show(1f);
    }

    /// <summary>
    /// Progress 0.25 gives alpha 0.25 when fading in and 0.75 when fading out. A group that no
    /// longer exists is skipped.
    /// </summary>
    private void show(float progress) => canvasGroup.OrNull()?.Alpha = fadeType == FadeTypes.TransparentToOpaque ? progress : 1f - progress;
}
