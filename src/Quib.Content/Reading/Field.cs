/*
 * Converts the words of a line into numbers, enum members and energy types, and reports a word
 * that does not fit as a mistake at that line.
 */
using System.Globalization;

namespace Quib.Content.Reading;

/// <summary>One line of a content file: a keyword and the rest.</summary>
public sealed record Field(string Key, string Text, SourceLine Source)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public int Number() => Number(Text);

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign, a space or a value above int.MaxValue is a
    /// mistake and the result is never negative.
    /// </summary>
    public int Number(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Source.Mistake($"'{word}' is not a number");

    public T Member<T>()
        where T : struct, Enum => Member<T>(Text);

    public T Member<T>(string word)
        where T : struct, Enum =>
        Find<T>(word)
        ?? throw Source.Mistake(
            $"unknown {Key} '{word}'; use one of {string.Join(", ", Enum.GetNames<T>().Where(name => name != "UNSET"))}"
        );

    public VexlingTypes EnergyType() =>
        Find<VexlingTypes>(Text) is { } type && EnergyTypes.All.Contains(type)
            ? type
            : throw Source.Mistake($"unknown energy type '{Text}'");

    public VexlingTypes[] EnergyLetters(string letters) =>
        [.. letters.Select(letter => EnergyTypes.FromLetter(letter) ?? throw Source.Mistake($"unknown energy letter '{letter}'"))];

    /// <summary>
    /// Enum.TryParse also accepts numerals such as "1" and comma-separated lists; comparing the
    /// word with the member's name turns those away.
    /// </summary>
    internal static T? Find<T>(string word)
        where T : struct, Enum =>
        Enum.TryParse<T>(word, ignoreCase: true, out var member)
        && word != "UNSET"
        && word.Equals(Enum.GetName(member), StringComparison.OrdinalIgnoreCase)
            ? member
            : null;
}
