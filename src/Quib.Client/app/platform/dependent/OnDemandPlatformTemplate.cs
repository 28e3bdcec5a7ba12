namespace fhw.core.platform;

/// <summary>A template for each platform, with the default platform's for those that have none.</summary>
public readonly record struct OnDemandPlatformTemplate(params OnDemandPlatformTemplate.Pair[] Entries)
{
    /// <summary>This platform's template when it has one, else the last one given for the default platform, even an empty one.</summary>
    public SceneObject? GetTemplate()
    {
        SceneObject? fallback = null;
        foreach (var entry in Entries ?? [])
        {
            if (entry.Platform == PlatformUtil.CurrentPlatform && entry.Template is not null)
                return entry.Template;
            if (entry.Platform == PlatformUtil.DefaultPlatform)
                fallback = entry.Template;
        }
        if (fallback is null)
            Log.Error($"There is no template for {PlatformUtil.CurrentPlatformAsString} or the default platform");
        return fallback;
    }

    public T? GetTemplate<T>()
        where T : class => GetTemplate()?.GetComponent<T>();

    /// <summary>One platform's template.</summary>
    public readonly record struct Pair([property: PlatformProperty] uint Platform, SceneObject? Template);
}
