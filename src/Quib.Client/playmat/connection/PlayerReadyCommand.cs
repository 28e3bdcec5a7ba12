namespace jux.playmat;

/// <summary>
/// Tells the server that the player is ready, once the match scene is the active one, with the board covered until the game's state
/// comes, and shows the tokens that the decks can spend.
/// </summary>
public sealed class PlayerReadyCommand(GameID gameID, AccountID accountID, bool hasZOToken, bool hasBROLMToken) : Command
{
    public GameID GameID { get; } = gameID;
    public AccountID AccountID { get; } = accountID;
    public bool HasZOToken { get; } = hasZOToken;
    public bool HasBROLMToken { get; } = hasBROLMToken;

    protected override IEnumerator execute()
    {
        while (SceneLoader.ActiveScene != SceneNames.Playmat)
            yield return null;

        // The board has nothing to show until the game's state answers.
        World.FindComponent<BoardSetUpCover>()?.Show();
        MessageCenterBehaviour.Find().SendMessage(OutgoingGameMessages.PlayerReady(GameID, AccountID));
        if (Finder.TryFind<PlaymatProvider>() is not { } provider)
            yield break;
        provider.player1ZOToken.SceneObject.SetActive(HasZOToken);
        provider.player2ZOToken.SceneObject.SetActive(HasZOToken);
        provider.player1BROLMToken.SceneObject.SetActive(HasBROLMToken);
        provider.player2BROLMToken.SceneObject.SetActive(HasBROLMToken);
    }
}
