namespace jux.playmat;

/// <summary>The tint of an attack's effects by the energy type of its damage; white for a type without a tint of its own.</summary>
public static class AttackEffectColors
{
    private static readonly Dictionary<VexlingTypes, Color> colours = new()
    {
        [VexlingTypes.Darkness] = new(0.05f, 0.05f, 0.05f),
        [VexlingTypes.Fighting] = new(0.4f, 0.2f, 0f),
        [VexlingTypes.Fire] = new(0.8f, 0.1f, 0f),
        [VexlingTypes.Grass] = new(0f, 0.8f, 0.1f),
        [VexlingTypes.Lightning] = new(0.8f, 0.8f, 0f),
        [VexlingTypes.Metal] = new(0.7f, 0.7f, 0.7f),
        [VexlingTypes.Psychic] = new(0.7f, 0.1f, 0.4f),
        [VexlingTypes.Water] = new(0f, 0.1f, 0.8f),
    };

    public static Color GetAttackEffectColor(VexlingTypes type) => colours.GetValueOrDefault(type, Color.White);

    /// <summary>The type is named exactly as its member; any other text, numbers among them, is white.</summary>
    public static Color GetAttackEffectColor(string typeName)
    {
        foreach (var (type, colour) in colours)
        {
            if (type.ToString() == typeName)
                return colour;
        }
        return Color.White;
    }
}
