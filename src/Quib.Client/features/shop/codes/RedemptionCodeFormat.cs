using System.Globalization;
using System.Text.RegularExpressions;

namespace jux.shop;

/// <summary>The shapes that a code may have, and the ways it is written: grouped for showing and sending, bare for comparing.</summary>
public static class RedemptionCodeFormat
{
    private const int TwelveLength = 12;
    private const int ThirteenLength = 13;

    private static readonly Regex twelve = new(CodeRedemptionWire.TwelvePattern, RegexOptions.Compiled);
    private static readonly Regex thirteen = new(CodeRedemptionWire.ThirteenPattern, RegexOptions.Compiled);

    public static bool IsValidCodeFormat(string code) => twelve.IsMatch(code) || thirteen.IsMatch(code);

    /// <summary>A code of twelve or thirteen characters in its groups; any other is returned as it is.</summary>
    public static string FormatCode(string code) =>
        code.Length switch
        {
            ThirteenLength => string.Format(
                CultureInfo.InvariantCulture,
                CodeRedemptionWire.ThirteenFormat,
                code[..3],
                code[3..7],
                code[7..10],
                code[10..13]
            ),
            TwelveLength => string.Format(
                CultureInfo.InvariantCulture,
                CodeRedemptionWire.TwelveFormat,
                code[..4],
                code[4..8],
                code[8..12]
            ),
            _ => code,
        };

    /// <summary>
    /// The code text of what the player typed: the separators and any spaces left out, the rest in its groups. A code copied
    /// from a letter often comes with spaces between its groups, and a blank entry is no code at all, so both leave nothing behind.
    /// </summary>
    public static string FromTyped(string text) =>
        FormatCode(
            string.Concat(text.Replace(CodeRedemptionWire.Separator, "", StringComparison.Ordinal).Where(each => !char.IsWhiteSpace(each)))
        );

    /// <summary>Without separators and in lower case, so that a code matches however it was typed.</summary>
    public static string UnformatCode(string code) =>
        code.Replace(CodeRedemptionWire.Separator, "", StringComparison.Ordinal).ToLower(CultureInfo.CurrentCulture);
}
