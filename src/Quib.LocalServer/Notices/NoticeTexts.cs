using System.Globalization;
using Quib.Content.Texts;

namespace Quib.LocalServer.Notices;

/// <summary>
/// The words of an event notice. A notice may come at sign-in, before the player's own texts have, so each of its texts travels in
/// every language with its key.
/// </summary>
public static class NoticeTexts
{
    /// <summary>
    /// The text of <paramref name="key"/> as a notice carries it; <paramref name="shape"/> fills in each language's text.
    /// </summary>
    public static object InEveryLocale(TextLibrary texts, string key, Func<string, string, string>? shape = null) =>
        new { token = key, bundle = texts.InEveryLocale(key, shape) };

    /// <summary>
    /// The notice of a game that ended with no board left to tell it on: its message names the opponent, and it gives nothing.
    /// </summary>
    public static object OfGameEnded(TextLibrary texts, string eventName, string titleKey, string messageKey, string opponent) =>
        new
        {
            eventName,
            title = InEveryLocale(texts, titleKey),
            message = InEveryLocale(texts, messageKey, (_, text) => string.Format(CultureInfo.InvariantCulture, text, opponent)),
            items = Array.Empty<object>(),
        };
}
