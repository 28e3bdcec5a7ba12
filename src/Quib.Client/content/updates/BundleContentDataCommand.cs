/*
 * Settles the content override before it starts the manifest reload, because the reload reads the
 * bundle manager's override to decide which content to load.
 */
namespace jux.content;

/// <summary>Moves on to newly published bundles.</summary>
[method: MessageCommandConstructor]
public sealed class BundleContentDataCommand(BundleContentData message) : Command
{
    protected override IEnumerator execute()
    {
        Log.Info($"Revision {message.Revision} of {message.ContentType} has been published.");
        foreach (var wait in new ApplyGuidOverrideCommand())
            yield return wait;
        new ReloadManifestCommand(shouldSceneCheck: true).Execute();
    }
}
