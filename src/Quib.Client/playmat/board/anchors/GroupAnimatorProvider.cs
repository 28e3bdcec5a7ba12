namespace jux.playmat;

/// <summary>A group animator template, named by the sequences that it animates.</summary>
[Authored]
public sealed class GroupAnimatorEntry : IComparable<GroupAnimatorEntry>
{
    [Authored]
    public string Name = "";

    [Authored]
    public GroupAnimator Animator = null!;

    public int WordCount => 1 + Name.Count(letter => letter == ' ');

    /// <summary>More words first; the same number by name.</summary>
    public int CompareTo(GroupAnimatorEntry? other) =>
        other is null ? -1
        : WordCount != other.WordCount ? other.WordCount.CompareTo(WordCount)
        : string.Compare(Name, other.Name, StringComparison.CurrentCulture);
}

/// <summary>Makes the most specific group animator for the sequences that are running.</summary>
public sealed class GroupAnimatorProvider : Behaviour
{
    private const string NameOpening = " (";
    private const string NameClosing = ")";

    [Authored]
    public bool logging;

    [Authored]
    public List<GroupAnimatorEntry> groupAnimators = [];

    /// <summary>Throws when no entry fits: an animator's end is awaited, so a missing one would hang the match.</summary>
    public GroupAnimator GetAnimatorFor(Stack<string> sequences)
    {
        if (logging)
            Log.Warning($"A group animator is wanted for {SequenceStackMatch.Describe(sequences)}.", this);
        foreach (var entry in groupAnimators)
        {
            if (!SequenceStackMatch.Matches(entry.Name, sequences))
                continue;
            if (logging)
                Log.Warning($"The group animator {entry.Animator.SceneObject.Name} is taken.", this);
            return Factory(entry.Animator, sequences);
        }
        throw new InvalidOperationException($"No group animator fits the sequences {SequenceStackMatch.Describe(sequences)}.");
    }

    public GroupAnimator Factory(GroupAnimator template, Stack<string> sequences)
    {
        var copy = template.Instantiate(Transform);
        copy.SceneObject.Name = $"{copy.SceneObject.Name}{NameOpening}{SequenceStackMatch.Describe(sequences)}{NameClosing}";
        return copy;
    }

    protected override void OnCreate()
    {
        // A stable sort, so that entries that compare alike keep the order of the scene.
        var sorted = groupAnimators.Order().ToList();
        groupAnimators.Clear();
        groupAnimators.AddRange(sorted);
    }
}
