namespace jux.playmat;

/// <summary>Whether the name of an anchor or animator fits the sequences that are running.</summary>
public static class SequenceStackMatch
{
    /// <summary>
    /// Every word of the name must be among the enclosing sequences, the last word innermost, with any others in between. Case is ignored.
    /// </summary>
    /// <param name="sequences">The running sequences, innermost on top.</param>
    public static bool Matches(string name, Stack<string> sequences)
    {
        var words = new Stack<string>(name.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (words.Count == 0)
            throw new ArgumentException("An anchor or animator needs a name of at least one sequence.", nameof(name));

        // Enumerating a stack runs from its top, innermost first, and leaves it as it was.
        foreach (var sequence in sequences)
        {
            if (string.Equals(sequence, words.Peek(), StringComparison.OrdinalIgnoreCase))
                words.Pop();
            if (words.Count == 0)
                return true;
        }
        return false;
    }

    /// <summary>The sequences outermost first, for messages.</summary>
    public static string Describe(Stack<string> sequences) => string.Join(" > ", sequences.Reverse());
}
