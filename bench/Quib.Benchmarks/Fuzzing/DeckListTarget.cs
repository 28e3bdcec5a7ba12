using System.Globalization;
using Quib.Content.Cards;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>A deck list pasted from the clipboard, read into card lines as the import does; nothing around the import catches.</summary>
internal sealed class DeckListTarget : FuzzTarget
{
    private const int CardsInList = 12;

    public override string Name => "decklists";

    public override IReadOnlyList<byte[]> Tokens => Utf8("\n", "\r\n", "\u00a0", " 4 ", "99999999999", "promo", "0", "## ", "** ");

    /// <summary>The sets of the real card list, so that a line can name a known one.</summary>
    public override void Prepare() =>
        CardConstants.SetInfo.Load(
            ContentSamples.Catalog.Sets.Select(set => new CardConstants.SetInfo
            {
                Name = set.Code,
                ExternalId = set.Abbreviation,
                Number = set.Number,
            })
        );

    /// <summary>Lists in the layout that the export writes, with real cards.</summary>
    public override IReadOnlyList<byte[]> Samples() =>
        Utf8([.. Enumerable.Range(0, 3).Select(part => list(ContentSamples.Catalog.Cards.Skip(part * CardsInList).Take(CardsInList)))]);

    public override bool Read(byte[] input) => DeckListLine.ReadAll(Text(input)).Count > 0;

    private static string list(IEnumerable<Card> cards)
    {
        var lines = cards.Select(card =>
            format(DeckListFormat.CardLineFormat, 1 + (card.Number % 4), card.Name, card.Set.Abbreviation, card.Number)
        );
        return format(DeckListFormat.TitleFormat, "Ember Tide")
            + format(DeckListFormat.HeaderFormat, "Creatures", CardsInList)
            + string.Concat(lines)
            + format(DeckListFormat.TotalFormat, "Total cards", 60)
            + format(DeckListFormat.ClosingFormat, "Good luck");
    }

    private static string format(string layout, params object[] values) => string.Format(CultureInfo.InvariantCulture, layout, values);
}
