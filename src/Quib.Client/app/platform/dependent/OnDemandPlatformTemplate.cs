namespace fhw.core.platform;

/// <summary>A template for each platform, with the default platform's for those that have none.</summary>
public readonly record struct OnDemandPlatformTemplate(Dictionary<uint, SceneObject> Entries)
{
    public SceneObject? GetTemplate()
    {
        var template = Entries?.ForThisPlatform();
        if (template is null)
            Log.Error($"There is no template for {PlatformUtil.CurrentPlatformAsString} or the default platform");
        return template;
    }

    public T? GetTemplate<T>()
        where T : class => GetTemplate()?.GetComponent<T>();
}
