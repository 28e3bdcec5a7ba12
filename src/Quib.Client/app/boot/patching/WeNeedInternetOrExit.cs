/*
 * Checks the connection once, at the start: without one it shows a dialog whose callback requests
 * a quit, and otherwise it does nothing.
 */
namespace jux.app;

/// <summary>Offers only to quit when the device has no connection.</summary>
public sealed class WeNeedInternetOrExit : Behaviour
{
    protected override void OnStart()
    {
        if (Device.Reachability == Reachability.None)
            StandardDialog.DefaultDialog(
                L.LT(CheckForPatchBehavior.FailedTitleKey),
                L.LT("patch.offline"),
                L.LT(QuitTexts.Quit),
                ExitApplication
            );
    }

    private void ExitApplication(object? sender, EventArgs arguments) => AppLifetime.RequestQuit();
}
