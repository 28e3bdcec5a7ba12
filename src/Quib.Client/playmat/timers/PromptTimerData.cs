namespace jux.playmat;

/// <summary>Carries the time limit of the current offer from the prompt listener to the prompt's timer view.</summary>
public sealed class PromptTimerData : VersionedDataComponent
{
    private bool visible;
    private float timer;

    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            markDirty();
        }
    }

    /// <summary>When the offer runs out, in milliseconds; written as it comes, without refreshing the view.</summary>
    public long ExpirationMilliseconds { get; set; }

    /// <summary>The offer's length in seconds; 0 dismisses the timer.</summary>
    public float Timer
    {
        get => timer;
        set
        {
            timer = value;
            markDirty();
        }
    }
}
