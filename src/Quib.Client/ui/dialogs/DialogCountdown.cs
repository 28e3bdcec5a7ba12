namespace jux.ui;

/// <summary>
/// Counts down seconds in the body of a dialog for as long as it stands, on the real clock, as the server's own waits run; the body
/// changes only when the whole seconds left change. Each count words its seconds, and what the dialog says once none are left.
/// </summary>
public abstract class DialogCountdown(StandardDialog dialog, int seconds) : Command
{
    /// <summary>The dialog's body with these seconds left; with none left, the words for the count's end.</summary>
    protected abstract string? BodyFor(int secondsLeft);

    protected override IEnumerator execute()
    {
        var since = Clock.RealTime;
        var shown = seconds;
        while (shown > 0 && dialog.IsOpen)
        {
            yield return null;
            var left = Math.Max(0, seconds - (int)(Clock.RealTime - since));
            if (left != shown)
                dialog.ChangeBody(BodyFor(shown = left));
        }
    }
}
