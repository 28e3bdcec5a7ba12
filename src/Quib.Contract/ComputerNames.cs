namespace Quib.Contract;

/// <summary>
/// A name under which the computer plays, a trainer's of the practice games or a simulated player's, carries a mark after it that
/// says so. The server stores and sends the name with its mark (the simulated players' accounts are kept under it); the client shows
/// the mark in the reader's language, and a simulated player's name in the form that the reader's language gives it
/// (<see cref="PlayerKey"/>).
/// </summary>
public static class ComputerNames
{
    public const string Mark = " (computer)";

    /// <summary>Begins the key of the text that writes a simulated player's name in a language.</summary>
    public const string PlayerKeyPrefix = "ai.player.";

    public static string Marked(string name) => name + Mark;

    /// <summary>
    /// The key of the text that writes a simulated player's name, by its letters and digits alone, from its unmarked name.
    /// </summary>
    public static string PlayerKey(string name) =>
        PlayerKeyPrefix + string.Concat(name.Where(char.IsAsciiLetterOrDigit)).ToLowerInvariant();

    /// <summary>The name without its mark; none for a name that carries none.</summary>
    public static string? Unmarked(string name) =>
        name.Length > Mark.Length && name.EndsWith(Mark, StringComparison.Ordinal) ? name[..^Mark.Length] : null;
}
