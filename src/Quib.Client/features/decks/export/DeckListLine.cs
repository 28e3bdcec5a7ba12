using System.Globalization;

namespace jux.decks;

/// <summary>An accepted card line of a pasted deck list: the copies still to place, the set and the collection number.</summary>
public sealed class DeckListLine
{
    public int count { get; set; }
    public string set { get; set; } = "";
    public int? number { get; set; }

    public bool IsPromo => set.ToLowerInvariant().StartsWith(DeckListFormat.PromoPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The card lines of a pasted deck list whose count, known set and collection number could be read; others are skipped.
    /// </summary>
    public static List<DeckListLine> ReadAll(string? text)
    {
        var lines = new List<DeckListLine>();
        foreach (var raw in (text ?? "").Split(DeckListFormat.LineSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var cleaned = DeckListFormat
                .IgnoredSequences.Aggregate(raw, (line, part) => line.Replace(part, "", StringComparison.Ordinal))
                .Trim();
            if (cleaned.Length == 0 || !char.IsAsciiDigit(cleaned[0]) || !char.IsAsciiDigit(cleaned[^1]))
                continue;

            var tokens = cleaned.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var line = new DeckListLine();
            for (var index = 0; index < tokens.Length; index++)
            {
                var token = tokens[index];
                if (index == 0 && isNumber(token, out var count))
                    line.count = count;
                else if (index == tokens.Length - 1 && isNumber(token, out var number))
                    line.number = number;
                else if (CardConstants.SetInfo.SetCodesByExternalId.TryGetValue(token, out var code))
                    line.set = code;
            }
            if (line.count >= 1 && line.number is not null && line.set.Length > 0)
                lines.Add(line);
        }
        return lines;
    }

    /// <summary>Only ASCII digits, so that no other script's numerals or signs are read as a count.</summary>
    private static bool isNumber(string token, out int value)
    {
        value = 0;
        return token.All(char.IsAsciiDigit) && int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    public override string ToString() => $"{count} {set} {number} {(IsPromo ? "promo" : "")}";
}
