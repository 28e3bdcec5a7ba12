namespace jux.playmat;

/// <summary>Marks a builder of one effect template for each type of energy that has effects of its own.</summary>
public sealed class TemplateForEachTypeAttribute(string pathFormat, params object?[] arguments)
    : TemplateFamilyAttribute(pathFormat, arguments)
{
    /// <summary>The types whose attacks and energies have effects in their own colours and symbols.</summary>
    public static readonly VexlingTypes[] Types =
    [
        VexlingTypes.Colorless,
        VexlingTypes.Darkness,
        VexlingTypes.Dragon,
        VexlingTypes.Fairy,
        VexlingTypes.Fighting,
        VexlingTypes.Fire,
        VexlingTypes.Grass,
        VexlingTypes.Lightning,
        VexlingTypes.Metal,
        VexlingTypes.Psychic,
        VexlingTypes.Water,
    ];

    protected override IEnumerable<object> Values => Types.Cast<object>();
}
