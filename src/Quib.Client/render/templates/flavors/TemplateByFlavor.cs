namespace jux.render.templates;

/// <summary>Marks a template with its flavours.</summary>
public sealed class TemplateByFlavorMetadata : Behaviour, ITemplateMetadata<TemplateFlavorsMetaData>, ISceneObject
{
    [Authored]
    public TemplateFlavorsMetaData Metadata;

    public TemplateFlavorsMetaData GetMetadata() => Metadata;
}

/// <summary>Templates with the longest flavour list first.</summary>
public sealed class TemplateByFlavorLookup : TemplateLookup<TemplateFlavorsMetaData, TemplateByFlavorMetadata>
{
    protected override IComparer<TemplateFlavorsMetaData> ranking =>
        FlavorRules.MostFirst<TemplateFlavorsMetaData>(each => each.FlavorCount);
}

/// <summary>Loads the most specific template for a set of flavours.</summary>
public sealed class TemplateByFlavorLoader : TemplateLoader<TemplateByFlavorLookup, TemplateFlavorsMetaData, TemplateByFlavorMetadata>;
