namespace jux.playmat;

/// <summary>The game log lines of one <see cref="IHoldsLog"/>: written as they come, or kept while it holds them.</summary>
public sealed class HeldLogLines
{
    private readonly List<Action> held = [];

    public bool Holding { get; set; }

    public void Write(Action line)
    {
        if (Holding)
            held.Add(line);
        else
            line();
    }

    /// <summary>Writes every kept line in the order they came, and keeps none of them for another time.</summary>
    public void Release()
    {
        var lines = held.ToList();
        held.Clear();
        foreach (var line in lines)
            line();
    }
}
