using jux.ui;

namespace jux.app;

/// <summary>Asks for the message of the day, and shows it once the landing page is free of popups.</summary>
public sealed class MotdCommand : Command
{
    protected override IEnumerator execute()
    {
        var request = new WriteToSessionAndAwaitResponse<Motd, NoMotdSet>(
            SessionProvider.Find(),
            SessionProvider.GenerateSimpleMessage(NoticeWire.GetMotd)
        );
        yield return request;
        if (request.SuccessResponse is not { } motd)
            yield break;

        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        while (SceneLoader.ActiveScene != SceneNames.LandingPage || popups.CurrentPopup is not null)
            yield return null;
        StandardDialog.DefaultDialog(motd.Title.Text, motd.Message.Text, null);
    }
}
