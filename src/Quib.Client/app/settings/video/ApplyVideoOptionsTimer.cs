namespace jux.preferences;

/// <summary>Counts down on the prompt for a new window size, and takes the size back if nobody answers.</summary>
public sealed class ApplyVideoOptionsTimer : Behaviour
{
    [Authored]
    public Label CountdownLabel = null!;

    [Authored]
    public float TimeLeft = 5;

    public void RevertVideoSettings() => Finder.FindOrThrow<SettingsManager>().RevertScreenChanges();

    public IEnumerator CountdownTimer()
    {
        for (; ; TimeLeft--)
        {
            CountdownLabel.Text = L.LT("options.video.countdown", TimeLeft);
            if (TimeLeft <= 0)
                break;
            yield return new WaitForSeconds(1);
        }
        RevertVideoSettings();
    }

    protected override void OnCreate() => StartRoutine(CountdownTimer());
}
