namespace Quib.Journeys.Harness;

/// <summary>What pressing every control of a screen found, and what it left unpressed and why.</summary>
public sealed class WalkReport
{
    private readonly List<(string Name, string Kind, string Reason)> skipped = [];

    public List<string> Answered { get; } = [];

    /// <summary>Controls that answered nothing.</summary>
    public List<string> Dead { get; } = [];

    /// <summary>
    /// The controls that were not pressed, each with why; the rows of a list that share a kind and a reason go on one line.
    /// </summary>
    public IEnumerable<string> Skipped =>
        skipped
            .GroupBy(entry => (Kind: entry.Kind.Length > 0 ? entry.Kind : entry.Name, entry.Reason))
            .Select(group =>
                $"{group.First().Name}{(group.Count() > 1 ? $" and {group.Count() - 1} more of its kind" : "")}: {group.Key.Reason}"
            );

    public void Skip(string name, string kind, string reason) => skipped.Add((name, kind, reason));

    public override string ToString() =>
        $"Dead:\n  {string.Join("\n  ", Dead)}\nAnswered:\n  {string.Join("\n  ", Answered)}\nNot pressed:\n  "
        + $"{string.Join("\n  ", Skipped)}";
}
