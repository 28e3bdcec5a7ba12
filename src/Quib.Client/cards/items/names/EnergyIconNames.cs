using System.Globalization;

namespace jux.cards.items;

/// <summary>The text icons of the energy types in weakness, resistance and retreat displays.</summary>
public static class EnergyIconNames
{
    public static string energyIcon(VexlingTypes type) =>
        string.Format(CultureInfo.InvariantCulture, CardFaces.EnergyIconFormat, type.ToString().ToLowerInvariant());
}
