namespace jux.ui;

/// <summary>
/// Counts down seconds in the body of a dialog for as long as it stands, on the real clock, as the server's own waits run; the body
/// changes only when the whole seconds left change. Each count words its seconds, and what the dialog says once none are left. A count
/// runs from when it is made, or from an earlier moment on the real clock, as a wait that began before its dialog showed does; its
/// dialog opens with the words of <see cref="SecondsLeft"/>.
/// </summary>
public abstract class DialogCountdown(StandardDialog dialog, int seconds, float since = float.NaN) : Command
{
    private readonly float since = float.IsNaN(since) ? Clock.RealTime : since;

    /// <summary>The whole seconds left now of a count of so many that began at that moment of the real clock.</summary>
    public static int SecondsLeft(int seconds, float since) => Math.Max(0, seconds - (int)(Clock.RealTime - since));

    /// <summary>The dialog's body with these seconds left; with none left, the words for the count's end.</summary>
    protected abstract string? BodyFor(int secondsLeft);

    protected override IEnumerator execute()
    {
        var shown = SecondsLeft(seconds, since);
        while (shown > 0 && dialog.IsOpen)
        {
            yield return null;
            var left = SecondsLeft(seconds, since);
            if (left != shown)
                dialog.ChangeBody(BodyFor(shown = left));
        }
    }
}
