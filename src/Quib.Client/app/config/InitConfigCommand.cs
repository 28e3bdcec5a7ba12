/*
 * Runs LoadConfigCommand to its end, then files its model, which JuxDynamicConfig and others look
 * up by name.
 */
namespace jux.app;

/// <summary>Loads the configuration and files it.</summary>
public sealed class InitConfigCommand : Command
{
    protected override IEnumerator execute()
    {
        var load = new LoadConfigCommand();
        foreach (var wait in load)
            yield return wait;
        Finder.FindOrThrow<FHWDataManager>().Add(load.Config!);
    }
}
