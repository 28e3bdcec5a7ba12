using System.Globalization;

namespace jux.cards;

/// <summary>Reads attribute values from plain JSON maps.</summary>
public static class AttributeExtensions
{
    /// <summary>Each energy type of the map, repeated by its count.</summary>
    public static VexlingTypes[] ParseCost(IReadOnlyDictionary<string, object> json)
    {
        List<VexlingTypes> cost = [];
        foreach (var (name, count) in json)
            if (EnumUtil.TryParse(name, out VexlingTypes type))
                cost.AddRange(Enumerable.Repeat(type, Convert.ToInt32(count, CultureInfo.InvariantCulture)));
            else
                Log.Error($"Unrecognized Energy type {name}");
        return [.. cost];
    }
}
