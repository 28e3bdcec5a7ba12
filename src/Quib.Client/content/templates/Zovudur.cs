namespace jux.content;

/// <summary>Marks an effect template with the moments that it is for.</summary>
public sealed class Zovudur : Behaviour, ITemplateMetadata<EffectTemplateMetadata>, ISceneObject
{
    [Authored]
    public EffectTemplateMetadata Metadata;

    public EffectTemplateMetadata GetMetadata() => Metadata;
}

/// <summary>Effect templates with the most specific first.</summary>
public sealed class ZovudurLookup : TemplateLookup<EffectTemplateMetadata, Zovudur>
{
    protected override IComparer<EffectTemplateMetadata> ranking => EffectTemplateMetadataComparer.Instance;
}

/// <summary>Loads the best effect template for a moment.</summary>
public sealed class ZovudurFarm : TemplateLoader<ZovudurLookup, EffectTemplateMetadata, Zovudur>;
