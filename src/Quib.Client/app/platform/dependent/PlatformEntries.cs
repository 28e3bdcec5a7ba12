namespace fhw.core.platform;

/// <summary>What the platform-dependent components say when a scene gives them nothing for this platform.</summary>
internal static class PlatformEntries
{
    public static string DescribeMissingEntry(this Behaviour owner) =>
        $"{owner.Name} in {SceneLoader.ActiveScene} has no entry for {PlatformUtil.CurrentPlatformAsString} or "
        + $"{PlatformUtil.Platforms[PlatformUtil.DefaultPlatform]}";
}
