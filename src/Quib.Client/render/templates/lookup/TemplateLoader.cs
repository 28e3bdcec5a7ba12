/*
 * Binds LookupUtil to one authored table and one template type, so that callers need only a
 * matcher. Each method passes Lookup and WarnOnLookupFailure on and returns the result as it
 * comes, including null when nothing matches.
 */
namespace jux.render.templates;

/// <summary>Loads the templates of one table.</summary>
public abstract class TemplateLoader<TLookup, TMetadata, TTemplate> : Behaviour
    where TLookup : TemplateLookup<TMetadata>
    where TTemplate : Behaviour
{
    [Authored]
    public TLookup Lookup = null!;

    /// <summary>
    /// Governs the warning for a matcher that fits no entry, not the one for a template that fails
    /// to load.
    /// </summary>
    [Authored]
    public bool WarnOnLookupFailure = true;

    public TTemplate? GetTemplate(IMetadataMatcher<TMetadata> matcher, object? context = null) =>
        LookupUtil.GetTemplate<TMetadata, TTemplate>(Lookup, matcher, context, WarnOnLookupFailure);

    /// <summary>
    /// LookupUtil takes the flag before the context here, the other way round from GetTemplate.
    /// </summary>
    public TTemplate? GetAndInstantiateTemplate(
        IMetadataMatcher<TMetadata> matcher,
        Transform? parent,
        bool worldPositionStays = false,
        object? context = null
    ) =>
        LookupUtil.GetAndInstantiateTemplate<TMetadata, TTemplate>(
            Lookup,
            matcher,
            parent,
            worldPositionStays,
            WarnOnLookupFailure,
            context
        );

    public Task<TTemplate?> GetTemplateAsync(IMetadataMatcher<TMetadata> matcher, object? context = null) =>
        LookupUtil.GetTemplateAsync<TMetadata, TTemplate>(Lookup, matcher, context, WarnOnLookupFailure);
}
