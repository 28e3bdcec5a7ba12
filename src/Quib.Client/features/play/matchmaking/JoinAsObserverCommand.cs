namespace jux.play;

/// <summary>Asks to watch the game of another player, through the matchmaking source, and waits for the server's answer.</summary>
public sealed class JoinAsObserverCommand(AccountID accountID) : Command
{
    /// <summary>The code of a refused request to watch.</summary>
    public const int ObserveRefused = 1;

    private NetworkMessageEvent? responseMsg;

    public LocalizableText? ErrorMsg { get; private set; }

    public ErrorInfo Status() => string.IsNullOrEmpty(ErrorMsg?.DisplayText) ? ErrorInfo.NONE : new ErrorInfo(ObserveRefused);

    protected override IEnumerator execute()
    {
        var session = Finder.FindOrThrow<SessionProvider>();
        var matchmaking = MatchmakingProvider.Find();
        session.AddListener<MatchFound>(answered);
        session.AddListener<ObserveGameError>(answered);
        matchmaking.RequestMatch(new ObserveGameForAccountID(accountID));
        while (responseMsg is null)
            yield return null;
        session.RemoveListener<MatchFound>(answered);
        session.RemoveListener<ObserveGameError>(answered);
        if (responseMsg is ObserveGameError refusal)
            ErrorMsg = refusal.Error;
    }

    private void answered(MatchFound message) => responseMsg ??= message;

    private void answered(ObserveGameError message) => responseMsg ??= message;
}
