namespace fhw.core.commands;

/// <summary>Waits for seconds of real time, whatever the game's time scale.</summary>
public sealed class Wait(float seconds) : Command, IFailable
{
    private float start;

    public ErrorInfo Status => ErrorInfo.NONE;

    private float elapsed => Started ? Clock.RealTime - start : 0f;

    public override string ToString() => $"Wait, seconds left: {seconds - elapsed}";

    protected override IEnumerator execute()
    {
        start = Clock.RealTime;
        while (elapsed < seconds)
            yield return null;
    }
}
