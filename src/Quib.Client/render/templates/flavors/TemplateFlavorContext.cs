namespace jux.render.templates;

/// <summary>The set of flavours that describes what a template is wanted for.</summary>
public struct TemplateFlavorContext(params IEnumerable<string> flavors) : IMetadataMatcher<TemplateFlavorsMetaData>
{
    private HashSet<string>? flavors = [.. flavors];

    public ICollection<string> Flavors => flavors ??= [];

    public TemplateFlavorContext WithFlavors(params IEnumerable<string> newFlavors) => new(Flavors.Concat(newFlavors));

    public bool Match(TemplateFlavorsMetaData metadata) => metadata.IsMatch(Flavors);

    public override string ToString() => string.Join(FlavorRules.Separator, Flavors);
}
