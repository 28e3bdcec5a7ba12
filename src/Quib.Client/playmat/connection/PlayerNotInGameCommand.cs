namespace jux.playmat;

/// <summary>
/// The server no longer counts the player in the match; on the match board that is said in a dialog, elsewhere it means nothing.
/// </summary>
[method: MessageCommandConstructor]
public sealed class PlayerNotInGameCommand(PlayerNotInGame message) : Command
{
    protected override IEnumerator execute()
    {
        if (SceneLoader.ActiveScene != SceneNames.Playmat)
            yield break;
        yield return new PlayerNotInGameDialogCommand(message);
    }
}
