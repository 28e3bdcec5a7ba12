namespace fhw.core.input;

/// <summary>One contact of a pointer, from going down to coming up. Each has one such view, so presses compare by identity.</summary>
public abstract class Press(MutablePress source) : IComparable<Press>
{
    public InputSample Down => source.Down;

    public InputSample Current => source.Current;

    /// <summary>Nothing while the press lasts.</summary>
    public InputSample? Up => source.Up;

    /// <summary>Earlier starts first, then earlier ends.</summary>
    public int CompareTo(Press? other) => other is null ? 1 : span.CompareTo(other.span);

    private (float Start, float End) span => (Down.UnscaledTime, Up?.UnscaledTime ?? float.PositiveInfinity);
}

/// <summary>A press of a mouse button.</summary>
public sealed class MousePress(MutableMousePress source) : Press(source)
{
    public MouseButton Button { get; } = source.Button;
}

/// <summary>A press of a finger.</summary>
public sealed class TouchPress(MutableTouchPress source) : Press(source)
{
    public int FingerID { get; } = source.FingerID;
}

/// <summary>The start or the end of a press.</summary>
public readonly record struct PressAction(bool Down, Press Press);
