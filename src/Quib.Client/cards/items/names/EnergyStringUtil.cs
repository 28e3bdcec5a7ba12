using System.Globalization;
using System.Text;

namespace jux.cards.items;

/// <summary>Writes an energy cost as one symbol per energy, for the text areas that draw symbols.</summary>
public static class EnergyStringUtil
{
    public static string EnergyString(IEnumerable<VexlingTypes>? types)
    {
        if (types is null)
            return "";

        var text = new StringBuilder();
        foreach (var type in types)
            text.AppendFormat(
                CultureInfo.InvariantCulture,
                CardFaces.EnergyTokenFormat,
                CardConstants.EnergyTypeNames[type].ToLowerInvariant()
            );
        return text.ToString();
    }
}
