namespace jux.ui;

/// <summary>Where the clock of a dialog starts, and which way it runs.</summary>
public sealed class DialogTimerData(bool countdown, int seconds) : DataComponent
{
    public bool Countdown => countdown;

    public int Seconds => seconds;
}
