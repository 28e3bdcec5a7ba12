/*
 * Destroys the bundle manager first, then calls CleanCache once per step, without limit, until it
 * reports success, and only then quits.
 */
using fhw.core.client;

namespace jux.content;

/// <summary>Empties the bundle cache and ends the game.</summary>
public sealed class CleanCacheHandler : Behaviour
{
    protected override IEnumerator OnStartRoutine()
    {
        Finder.FindOrThrow<AssetBundleManager>().Destroy();
        while (!BundleCache.CleanCache())
            yield return null;

        Log.Info("CleanCacheHandler exiting");
        ExitApplicationControl.GlobalForceQuit();
    }
}
