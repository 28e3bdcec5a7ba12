using jux.ui;

namespace jux.app;

/// <summary>
/// Shows a text from the server: a plain announcement at once, and a sign-in notice only once the player has left the sign-in
/// and agreement screens, in the language in force then.
/// </summary>
public sealed class SystemMessageCommand : Command
{
    private readonly Func<string> text;
    private readonly bool waitsPastSignIn;

    [MessageCommandConstructor]
    public SystemMessageCommand(SystemMessage message)
    {
        var shown = message.Message.DisplayText;
        text = () => shown;
    }

    [MessageCommandConstructor]
    public SystemMessageCommand(SystemMessageULB message) => (text, waitsPastSignIn) = (() => message.Message.Text, true);

    protected override IEnumerator execute()
    {
        while (waitsPastSignIn && SceneLoader.ActiveScene is SceneNames.Login or SceneNames.EULAPage)
            yield return null;
        StandardDialog.DefaultDialog(L.LT(SignInTexts.NoticeTitle), text(), null);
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
