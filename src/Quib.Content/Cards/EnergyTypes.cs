/*
 * Maps energy types to letters and names and back through one small table, which every lookup
 * searches from the top.
 */
namespace Quib.Content.Cards;

/// <summary>The letter by which costs and rules texts write each energy type, and the name that players know it by.</summary>
public static class EnergyTypes
{
    /// <summary>
    /// The row order is also the order of `All`. This field must stay above `All`, because static
    /// initializers run in textual order and `All` reads the table.
    /// </summary>
    private static readonly (VexlingTypes Type, char Letter, string Name)[] Table =
    [
        (VexlingTypes.Grass, 'G', "Fern"),
        (VexlingTypes.Fire, 'R', "Ember"),
        (VexlingTypes.Water, 'W', "Tide"),
        (VexlingTypes.Lightning, 'L', "Spark"),
        (VexlingTypes.Psychic, 'P', "Dream"),
        (VexlingTypes.Fighting, 'F', "Crag"),
        (VexlingTypes.Darkness, 'D', "Dusk"),
        (VexlingTypes.Metal, 'M', "Ore"),
        (VexlingTypes.Fairy, 'Y', "Bloom"),
        (VexlingTypes.Dragon, 'N', "Wyrm"),
        (VexlingTypes.Colorless, 'C', "Wild"),
    ];

    public static IReadOnlyList<VexlingTypes> All { get; } = [.. Table.Select(row => row.Type)];

    /// <summary>
    /// The outer braces are part of the result: Water gives "{W}". A type without a row makes
    /// `First` throw.
    /// </summary>
    public static string Token(this VexlingTypes type) => $"{{{Table.First(row => row.Type == type).Letter}}}";

    public static string DisplayName(this VexlingTypes type) => Table.First(row => row.Type == type).Name;

    /// <summary>
    /// `FindIndex` gives -1 for an unknown letter, which becomes null here rather than an
    /// exception. The match is case-sensitive, so 'W' finds Water and 'w' finds nothing.
    /// </summary>
    public static VexlingTypes? FromLetter(char letter) =>
        Array.FindIndex(Table, row => row.Letter == letter) is >= 0 and var index ? Table[index].Type : null;
}
