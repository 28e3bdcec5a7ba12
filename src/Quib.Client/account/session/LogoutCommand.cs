namespace jux.account;

/// <summary>Ends the session at the player's wish, so without a notice.</summary>
public sealed class LogoutCommand : Command
{
    private const float MusicFadeSeconds = 1f;

    protected override IEnumerator execute()
    {
        NetworkStatusMediator.Find().HandleUserDisconnecting(SceneNames.Login);
        MessageCenterBehaviour.Find().Disconnect();
        Sounds.StopMusic(MusicFadeSeconds);
        yield break;
    }
}
