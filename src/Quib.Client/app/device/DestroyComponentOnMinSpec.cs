/*
 * Checks the device once, on creation; desktops keep the component even when MinSpecUtil is forced
 * to report low memory.
 */
namespace jux.code.jux.gameModules;

/// <summary>Removes a costly component on a weak handheld.</summary>
public sealed class DestroyComponentOnMinSpec : Behaviour
{
    [Authored(Optional = true)]
    public EngineObject? Component;

    protected override void OnCreate()
    {
        var device = Finder.FindOrThrow<MinSpecUtil>();
        if (Device.IsMobile && (device.IsLowRAMMinSpecDevice() || device.BelowCpuMinSpec()))
            Component?.Destroy();
    }
}
