using System.Globalization;

namespace jux.cards.items;

/// <summary>The rarity rows of one pack: how many cards of each rarity it holds.</summary>
public sealed class PackRarityListData(IEnumerable<PackRarityData> rows) : DataComponent
{
    public const string Prefix = "Pack rarities:";
    public const string RowFormat = " [{0}]";

    public IReadOnlyList<PackRarityData> Rows { get; } = [.. rows];

    public override string ToString() =>
        Prefix + string.Concat(Rows.Select(row => string.Format(CultureInfo.InvariantCulture, RowFormat, row)));
}
