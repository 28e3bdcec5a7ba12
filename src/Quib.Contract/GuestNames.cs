using System.Globalization;

namespace Quib.Contract;

/// <summary>
/// The server names a guest's account by a mark and a number until the player chooses a name, and no chosen name may begin with the
/// mark. The server stores and sends the name so; the client shows the mark in the reader's language.
/// </summary>
public static class GuestNames
{
    public const string Mark = "Guest-";

    public static string Numbered(long number) => Mark + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number of a guest's name; none for a chosen name.</summary>
    public static string? Number(string name) =>
        name.Length > Mark.Length && name.StartsWith(Mark, StringComparison.Ordinal) ? name[Mark.Length..] : null;
}
