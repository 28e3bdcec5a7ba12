namespace fhw.core.platform;

/// <summary>Chooses among entries that are keyed by platform.</summary>
public static class PlatformEntries
{
    public static T? ForThisPlatform<T>(this Dictionary<uint, T> entries)
        where T : class =>
        entries.GetValueOrDefault(PlatformUtil.CurrentPlatform) ?? entries.GetValueOrDefault(PlatformUtil.DefaultPlatform);

    internal static string DescribeMissingEntry(this Behaviour owner) =>
        $"{owner.Name} in {SceneLoader.ActiveScene} has no entry for {PlatformUtil.CurrentPlatformAsString} or {PlatformUtil.Platforms[PlatformUtil.DefaultPlatform]}";
}
