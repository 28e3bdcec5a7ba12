namespace jux.decks;

/// <summary>Turns the type in the name of an energy card into its symbol.</summary>
public static class EnergyIconSubstitution
{
    public static string Icon(VexlingTypes type) => $"<img=symbols/sm/{type}>";

    /// <summary>A text key stays as it is.</summary>
    public static string? SubstituteEnergyIcons(string? text) =>
        text is null || L.Has(text)
            ? text
            : SymbolTextUtil.EnergyTokens.Keys.Aggregate(
                text,
                (done, type) => done.Replace($"{type} Energy", $"{Icon(type)} Energy", StringComparison.Ordinal)
            );
}
