namespace jux.code.jux.util;

/// <summary>Keeps errors from opening the log panel when the configuration says so.</summary>
public sealed class DisableConsole : Behaviour
{
    protected override IEnumerator OnStartRoutine()
    {
        // The configuration is read during start-up.
        yield return new WaitForSeconds(1);
        var config = Finder.FindOrThrow<FHWDataManager>().Get(GlobalConfigModel.Name) as GlobalConfigModel;
        if (bool.TryParse(config?.Get(ConfigKeys.ConsoleOff), out var off) && off)
            Finder.FindOrThrow<LogAutoOpen>().Enabled = false;
    }
}
