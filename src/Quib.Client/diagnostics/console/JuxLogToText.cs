namespace jux.console;

/// <summary>Shows only the newest log entry on weak and mobile devices.</summary>
public sealed class JuxLogToText : LogToText
{
    protected override void handleLog()
    {
        if (!Device.IsMobile && !(Finder.TryFind<MinSpecUtil>(out var spec) && (spec.IsLowRAMMinSpecDevice() || spec.IsCpuMinSpecDevice())))
            return;

        foreach (var row in rows.SkipLast(1))
            row.SceneObject.SetActive(false);
    }
}
