namespace jux.content;

/// <summary>Marks an effect template with the moments that it is for.</summary>
public sealed class JuxZovudur : Behaviour, ITemplateMetadata<FlavoredEffectTemplateMetadata>, ISceneObject
{
    [Authored]
    public FlavoredEffectTemplateMetadata Metadata;

    public FlavoredEffectTemplateMetadata GetMetadata() => Metadata;
}

/// <summary>Effect templates with the most specific first.</summary>
public sealed class JuxZovudurLookup : TemplateLookup<FlavoredEffectTemplateMetadata, JuxZovudur>
{
    protected override IComparer<FlavoredEffectTemplateMetadata> ranking => FlavoredEffectTemplateMetadataComparer.Instance;
}

/// <summary>Loads the best effect template for a moment.</summary>
public sealed class JuxZovudurFarm : TemplateLoader<JuxZovudurLookup, FlavoredEffectTemplateMetadata, JuxZovudur>
{
    /// <summary>Instantiates the best effect. It is an error if none matches.</summary>
    public T? Get<T>(FlavoredEffectTemplateContext context)
        where T : class =>
        (GetTemplate(context) ?? throw new InvalidOperationException($"There is no effect {context}.")).Instantiate().GetComponent<T>();
}
