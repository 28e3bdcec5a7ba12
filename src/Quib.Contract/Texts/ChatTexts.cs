namespace Quib.Contract;

/// <summary>
/// What the chat filter looks for in a line, and the keys of ready-made lines, which every reader shows in their language.
/// </summary>
public static class ChatTexts
{
    /// <summary>A line holding a control character, other than the zero-width space that the filter itself puts in, is dropped.</summary>
    public const string InvalidPattern = @"[\p{Cc}\p{Cf}-[\u200B]]";

    /// <summary>A line is made of letters, marks, digits, punctuation, symbols, spaces and zero-width spaces, and nothing else.</summary>
    public const string ValidPattern = @"^[\p{L}\p{M}\p{N}\p{P}\p{S}\p{Zs}\u200B]+$";

    /// <summary>
    /// The opening of a markup tag, which gets a zero-width space after its bracket so that the renderer shows it as text. The admin
    /// marker and emoticon tokens are left whole.
    /// </summary>
    public const string SpacingPattern = "<(?!admin[0-9A-Za-z]{10}>)";

    public const string AdminPrefix = "<admin";

    /// <summary>Begins a line that the server's staff says; the marker is replaced before it is shown.</summary>
    public const string AdminMarker = "<adminQ7r2Lx9Kp4>";

    /// <summary>Begins every key of a ready-made line.</summary>
    public const string CannedPrefix = "chat.canned.";

    /// <summary>Begins every line that is a key to be shown in the reader's language.</summary>
    public const string TranslatablePrefix = "chat.";

    /// <summary>Begins the display names of the categories of ready-made lines.</summary>
    public const string CategoryPrefix = "chat.category.";
}
