namespace jux.playmat;

/// <summary>How many cards a renderer stands for, and from what count that number is shown.</summary>
public sealed class StackConfig : DataComponent
{
    public int Count { get; set; } = 1;

    public int Threshold { get; set; } = 1;

    public bool AboveThreshold => Threshold < Count;

    /// <summary>The threshold is the owner's choice and stays.</summary>
    public void Reset() => Count = 1;
}
