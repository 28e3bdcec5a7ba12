using jux.bundles.bundlemanager.commands;

namespace jux.content;

/// <summary>
/// Asks the server for its content override, and switches to it if the content host has it. A server that cannot say keeps the
/// content as it is, as one without an override does.
/// </summary>
public sealed class ApplyGuidOverrideCommand : Command
{
    private bool answered;
    private CurrentGuidOverride? overrideMessage;

    protected override IEnumerator execute()
    {
        var center = MessageCenterBehaviour.Find();
        center.AddListener<NoGuidOverride>(noGuidOverrideMsg);
        center.AddListener<CurrentGuidOverride>(currentGuidOverrideMsg);
        center.AddListener<GuidOverrideFailed>(noGuidOverrideMsg);
        center.SendSimpleMessage(NoticeWire.GetGuidOverride);
        while (!answered)
            yield return null;

        center.RemoveListener<NoGuidOverride>(noGuidOverrideMsg);
        center.RemoveListener<CurrentGuidOverride>(currentGuidOverrideMsg);
        center.RemoveListener<GuidOverrideFailed>(noGuidOverrideMsg);
        if (overrideMessage is null)
            yield break;

        var assets = AssetManager.Find();
        var version = new LoadManifestVersion(assets.BundleConfig, overrideMessage.Guid);
        foreach (var wait in version)
            yield return wait;
        if (version.Success)
            assets.BundleManager.SetGuidOverride(overrideMessage.Guid);
    }

    private void noGuidOverrideMsg() => answered = true;

    private void currentGuidOverrideMsg(CurrentGuidOverride message) => (overrideMessage, answered) = (message, true);
}
