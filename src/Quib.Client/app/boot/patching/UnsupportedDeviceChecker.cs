/*
 * Compares the device's model with a list before the store patch check. An unlisted device goes
 * straight to that check; a listed one waits for the server's configuration, which decides between
 * blocking, warning and letting it pass.
 */
namespace jux.app;

/// <summary>Stops or warns the owner of a device that is known to be too weak, before the patch check.</summary>
public sealed class UnsupportedDeviceChecker : Behaviour
{
    [Authored]
    public iOSCheckForPatchBehaviour PatchBehaviour = null!;

    [Authored]
    public string[] UnsupportedDevices = ["iPhone3,1", "iPhone4,1", "iPad1,1", "iPad2,1", "iPod4,1", "iPod5,1"];

    /// <summary>
    /// Kept as a field because the dialog's callback needs it later. It stays empty for unlisted
    /// devices, which therefore see no dialog.
    /// </summary>
    private string policy = "";

    protected override IEnumerator OnStartRoutine()
    {
        if (UnsupportedDevices.Contains(Device.Model))
        {
            // Offline, the routine ends before the wait for a configuration.
            if (Device.Reachability == Reachability.None)
                yield break;
            while (JuxDynamicConfig.Current is null)
                yield return null;
            policy = JuxDynamicConfig.Current.UnsupportedDeviceAction;
        }

        // Any other policy value counts as permission to continue.
        if (policy is WebWire.UnsupportedDeviceBlocked or WebWire.UnsupportedDeviceWarned)
            StandardDialog.MoreInfoDialog(
                "device.title",
                $"device.{policy}",
                "device.moreinfo",
                policy == WebWire.UnsupportedDeviceBlocked ? QuitTexts.Quit : CommonTexts.Continue,
                confirmed,
                showRequirementsIfAsked
            );
        else
            StartRoutine(PatchBehaviour.CheckForPatch());
    }

    private void showRequirementsIfAsked(object? sender, EventArgs arguments)
    {
        if ((sender as DataComposition)?.TryGetOne<PopupDialogModel>() is not { Result: > 0 } model)
            return;

        // The page that says what Quib needs of a device.
        model.CloseAllowed = false;
        HelpPages.OpenSupport();
    }

    /// <summary>
    /// A blocked device quits; a warned one resumes the patch check that the dialog held up.
    /// </summary>
    private void confirmed(object? sender, EventArgs arguments)
    {
        if (policy == WebWire.UnsupportedDeviceBlocked)
            AppLifetime.RequestQuit();
        else
            StartRoutine(PatchBehaviour.CheckForPatch());
    }
}
