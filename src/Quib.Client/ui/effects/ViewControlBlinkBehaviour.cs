namespace jux.ui;

/// <summary>Shows and hides a view in turn, every few seconds of the game's clock, for as long as it lives.</summary>
public sealed class ViewControlBlinkBehaviour : Behaviour
{
    private const int DefaultIntervalSeconds = 1;

    [Authored]
    public SceneObject View = null!;

    [Authored]
    public bool IsVisible;

    /// <summary>Whole seconds between two changes.</summary>
    [Authored]
    public int IntervalTime = DefaultIntervalSeconds;

    protected override IEnumerator OnStartRoutine()
    {
        View.SetActive(IsVisible);
        while (true)
        {
            yield return new WaitForSeconds(IntervalTime);
            IsVisible = !IsVisible;
            View.SetActive(IsVisible);
        }
    }
}
