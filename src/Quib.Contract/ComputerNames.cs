namespace Quib.Contract;

/// <summary>
/// A name under which the computer plays, a trainer's of the practice games or a simulated player's, carries a mark after it that
/// says so. The server stores and sends the name with its mark (the simulated players' accounts are kept under it); the client shows
/// the mark in the reader's language.
/// </summary>
public static class ComputerNames
{
    public const string Mark = " (computer)";

    public static string Marked(string name) => name + Mark;

    /// <summary>The name without its mark; none for a name that carries none.</summary>
    public static string? Unmarked(string name) =>
        name.Length > Mark.Length && name.EndsWith(Mark, StringComparison.Ordinal) ? name[..^Mark.Length] : null;
}
