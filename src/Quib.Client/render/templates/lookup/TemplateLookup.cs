using System.Diagnostics.CodeAnalysis;

namespace jux.render.templates;

/// <summary>A table of interchangeable templates, best first.</summary>
public abstract class TemplateLookup
{
    /// <summary>The resource folder that holds the templates.</summary>
    public string Folder { get; init; } = "";

    public string[] Folders => [Folder];
    public virtual string PathRoot => "resources";
    public abstract int EntryCount { get; }
    public abstract Type GetBehaviourType { get; }
    public abstract Type GetMetaType { get; }
}

/// <summary>A table of templates that is searched by their metadata.</summary>
public abstract class TemplateLookup<T> : TemplateLookup
{
    public override Type GetMetaType => typeof(T);

    protected abstract IEnumerable<TemplateLookupEntry<T>> baseEntries { get; }

    public bool TryGetFirst(IMetadataMatcher<T> matcher, [NotNullWhen(true)] out TemplateLookupEntry<T>? entry) =>
        (entry = baseEntries.FirstOrDefault(each => matcher.Match(each.Metadata))) is not null;

    public void GetAll(IMetadataMatcher<T> matcher, List<TemplateLookupEntry<T>> matches) =>
        matches.AddRange(baseEntries.Where(each => matcher.Match(each.Metadata)));
}

/// <summary>
/// A table of the templates that carry a certain behaviour. Unless it is given its entries, it lists those in its folder.
/// </summary>
public abstract class TemplateLookup<TMetadata, TBehaviour> : TemplateLookup<TMetadata>
    where TBehaviour : class, ITemplateMetadata<TMetadata>
{
    private List<TemplateLookupEntry<TMetadata>>? entries;

    public override Type GetBehaviourType => typeof(TBehaviour);
    public override int EntryCount => baseEntries.Count();

    protected override IEnumerable<TemplateLookupEntry<TMetadata>> baseEntries => entries ??= sorted(inFolder());

    /// <summary>Puts the better template first. Equals keep the order in which they were given.</summary>
    protected abstract IComparer<TMetadata> ranking { get; }

    public void SetEntries(IEnumerable<(TBehaviour Behaviour, string ResourcePath)> newEntries) => entries = sorted(newEntries);

    private List<TemplateLookupEntry<TMetadata>> sorted(IEnumerable<(TBehaviour Behaviour, string ResourcePath)> templates) =>
        [
            .. templates
                .Select(each => new TemplateLookupEntry<TMetadata>(each.Behaviour.GetMetadata(), each.ResourcePath))
                .OrderBy(entry => entry.Metadata, ranking),
        ];

    private IEnumerable<(TBehaviour, string)> inFolder()
    {
        foreach (var path in Folder == "" ? [] : Resources.Paths<SceneObject>(Folder))
        {
            if (Resources.Load<SceneObject>(path)?.GetComponent<TBehaviour>() is { } behaviour)
                yield return (behaviour, path);
        }
    }
}
