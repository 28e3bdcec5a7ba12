namespace jux.decks;

/// <summary>Turns the type in the name of an energy card into its symbol.</summary>
public static class EnergyIconSubstitution
{
    /// <summary>The small symbol of an energy type, as the text engine draws it; a type without a symbol keeps its name.</summary>
    public static string Icon(VexlingTypes type) =>
        SymbolTextUtil.EnergyTokens.TryGetValue(type, out var token)
            ? SymbolTextUtil.ReplaceEnergySymbolText(token, SymbolTextUtil.SymbolTextTypes.Small)
            : type.ToString();

    /// <summary>A text key stays as it is.</summary>
    public static string? SubstituteEnergyIcons(string? text) =>
        text is null || L.Has(text)
            ? text
            : SymbolTextUtil.EnergyTokens.Keys.Aggregate(
                text,
                (done, type) => done.Replace($"{type} Energy", $"{Icon(type)} Energy", StringComparison.Ordinal)
            );
}
