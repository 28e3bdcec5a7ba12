using jux.ui;

namespace jux.app;

/// <summary>Shows a text from the server at once.</summary>
[method: MessageCommandConstructor]
public sealed class SystemMessageCommand(SystemMessage message) : Command
{
    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT(SignInTexts.NoticeTitle), message.Message.DisplayText, null);
        yield break;
    }
}

/// <summary>Shows a text from the server when the player is past signing in.</summary>
[method: MessageCommandConstructor]
public sealed class LocalizedSystemMessageCommand(LocalizedSystemMessage message) : Command
{
    protected override IEnumerator execute()
    {
        while (SceneLoader.ActiveScene is SceneNames.Login or SceneNames.EULAPage)
            yield return null;
        StandardDialog.DefaultDialog(L.LT(SignInTexts.NoticeTitle), message.Message.DisplayText, null);
    }
}
