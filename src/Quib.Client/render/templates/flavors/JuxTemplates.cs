namespace jux.render.templates;

/// <summary>Marks one of the game's templates with its flavours.</summary>
public sealed class JuxTemplateByFlavorsMetaData : Behaviour, ITemplateMetadata<FlavorListMetadata>, ISceneObject
{
    [Authored]
    public FlavorListMetadata Metadata;

    public FlavorListMetadata GetMetadata() => Metadata;

    public void SetMetadata(IEnumerable<string> flavors) => Metadata = new(flavors);

    public void SetMetadata(FlavorListMetadata metadata) => Metadata = metadata;
}

/// <summary>The game's templates with the longest flavour list first.</summary>
public sealed class JuxTemplateLookup : TemplateLookup<FlavorListMetadata, JuxTemplateByFlavorsMetaData>
{
    protected override IComparer<FlavorListMetadata> ranking => FlavorRules.MostFirst<FlavorListMetadata>(each => each.FlavorCount);
}

/// <summary>Loads the most specific of the game's templates for a list of flavours.</summary>
public sealed class JuxTemplateLoader : TemplateLoader<JuxTemplateLookup, FlavorListMetadata, JuxTemplateByFlavorsMetaData>
{
    public JuxTemplateLookup GetLookup() => Lookup;
}
