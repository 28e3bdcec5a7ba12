namespace fhw.core.platform;

/// <summary>Shows an object on one of the game's platforms only, or on all the others.</summary>
public sealed class PlatformDependentToggle : Behaviour
{
    [Authored, PlatformProperty]
    public uint Platform;

    [Authored(Optional = true)]
    public SceneObject? EnabledObject;

    [Authored]
    public bool DisableInstead;

    protected override void OnCreate() => EnabledObject?.SetActive((Platform == PlatformUtil.CurrentPlatform) != DisableInstead);
}

/// <summary>Shows an object on some operating systems only, or on all the others.</summary>
public sealed class ToggleByPlatforms : Behaviour
{
    [Authored]
    public PlatformKind[] Platforms = [];

    [Authored(Optional = true)]
    public SceneObject? EnabledObject;

    [Authored]
    public bool DisableInstead;

    protected override void OnCreate() => EnabledObject?.SetActive(Platforms.Contains(Device.Platform) != DisableInstead);
}

/// <summary>Removes its object on some operating systems.</summary>
public class RemoveByPlatform : Behaviour
{
    [Authored]
    public PlatformKind[] RemoveFrom = [];

    protected override void OnCreate()
    {
        if (!RemoveFrom.Contains(Device.Platform))
            return;

        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}

/// <summary>Removes its object on iOS, where an application offers no way to quit.</summary>
public sealed class HideMeIfOnIOS : RemoveByPlatform
{
    public HideMeIfOnIOS() => RemoveFrom = [PlatformKind.IOS];
}
