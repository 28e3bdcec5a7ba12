namespace fhw.core.platform;

/// <summary>Makes one child from this platform's template, else the default platform's.</summary>
public abstract class PlatformDependentInstantiator : Behaviour, ITriggeredInstantiator, ISceneObject
{
    /// <summary>The templates by platform, filled from the authored list when the component comes to life.</summary>
    [NotCopied]
    public Dictionary<uint, PlatformDependentTemplate> Templates { get; } = [];

    [Authored]
    public bool CreateOnCreate;

    protected SceneObject? instance;

    public virtual bool Instantiated => instance.StillExists();

    public virtual SceneObject? Instantiate()
    {
        if (
            !Templates.TryGetValue(PlatformUtil.CurrentPlatform, out var template)
            && !Templates.TryGetValue(PlatformUtil.DefaultPlatform, out template)
        )
            throw new KeyNotFoundException(this.DescribeMissingEntry());
        return instance = instance.OrNull() ?? template.Instantiate(Transform);
    }

    public virtual T? Instantiate<T>()
        where T : class => Instantiate()?.GetComponent<T>();

    public virtual void Instantiate<T>(out T? component)
        where T : class => component = Instantiate<T>();

    public void Event_Instantiate() => Instantiate();

    public void ClearInstance()
    {
        instance.OrNull()?.Destroy();
        instance = null;
    }

    public virtual void DestroyInstance()
    {
        if (instance.OrNull() is not { } doomed)
            return;
        cleanupInstance(doomed);
        doomed.Destroy();
        instance = null;
    }

    /// <summary>Writes <see cref="Templates"/> back to the authored list, one pair for each platform.</summary>
    public abstract void OnBeforeSave();

    /// <summary>
    /// Fills <see cref="Templates"/> from the authored list; a platform that comes again is stored as the unassigned one.
    /// </summary>
    public abstract void OnAfterLoad();

    protected virtual void cleanupInstance(SceneObject doomed) { }

    protected void load<TTemplate>(IEnumerable<(uint Platform, TTemplate Template)> pairs)
        where TTemplate : PlatformDependentTemplate
    {
        Templates.Clear();
        foreach (var (platform, template) in pairs)
            // A second repeat overwrites the first one's place under the unassigned platform: the last one kept wins.
            Templates[Templates.ContainsKey(platform) ? 0u : platform] = template;
    }

    protected override void OnCreate()
    {
        OnAfterLoad();
        if (CreateOnCreate)
            Instantiate();
    }
}

/// <summary>One platform's template.</summary>
public sealed class PlatformTransformTemplatePair
{
    [PlatformProperty]
    public uint Platform;

    public PlatformDependentTemplate Template = new(null);
}

/// <summary>One platform's template, with the rectangle of its copy.</summary>
public sealed class PlatformRectTransformTemplatePair
{
    [PlatformProperty]
    public uint Platform;

    public PlatformDependentRectTransformTemplate Template = new(null);
}

public sealed class PlatformDependentTransformInstantiator : PlatformDependentInstantiator
{
    [Authored]
    public List<PlatformTransformTemplatePair> PlatformTemplates = [];

    public override void OnBeforeSave() =>
        PlatformTemplates = [
            .. Templates.Select(entry => new PlatformTransformTemplatePair { Platform = entry.Key, Template = entry.Value }),
        ];

    public override void OnAfterLoad() => load(PlatformTemplates.Select(pair => (pair.Platform, pair.Template)));
}

public sealed class PlatformDependentRectTransformInstantiator : PlatformDependentInstantiator
{
    [Authored]
    public List<PlatformRectTransformTemplatePair> PlatformTemplates = [];

    public override void OnBeforeSave() =>
        PlatformTemplates = [
            .. Templates.Select(entry => new PlatformRectTransformTemplatePair
            {
                Platform = entry.Key,
                Template = (PlatformDependentRectTransformTemplate)entry.Value,
            }),
        ];

    public override void OnAfterLoad() => load(PlatformTemplates.Select(pair => (pair.Platform, pair.Template)));
}
