namespace fhw.core.input;

/// <summary>A press as the interpreter that owns it sees it. Reading it brings the frame's sampling up to date.</summary>
public abstract class MutablePress(Action updatePresses, InputSample down)
{
    private InputSample? up;

    public InputSample Down { get; } = down;

    public InputSample Current
    {
        get => Up ?? LastSampled;
        set => LastSampled = up is null ? value : throw alreadyEnded();
    }

    /// <summary>Nothing while the press lasts.</summary>
    public InputSample? Up
    {
        get
        {
            if (up is null)
                updatePresses();
            return up;
        }
        set => up = up is null ? value : throw alreadyEnded();
    }

    /// <summary>Unlike <see cref="Current"/>, this never samples, so reading it cannot end the press.</summary>
    internal InputSample LastSampled { get; private set; } = down;

    private static InvalidOperationException alreadyEnded() => new("A press that has ended cannot change.");
}

/// <summary>A held mouse button.</summary>
public sealed class MutableMousePress(Action updatePresses, InputSample down, MouseButton button) : MutablePress(updatePresses, down)
{
    public MouseButton Button => button;

    public MousePress AsReadOnly => field ??= new(this);
}

/// <summary>A finger on the screen.</summary>
public sealed class MutableTouchPress(Action updatePresses, InputSample down, int fingerID) : MutablePress(updatePresses, down)
{
    public int FingerID => fingerID;

    public TouchPress AsReadOnly => field ??= new(this);
}
