namespace jux.playmat;

/// <summary>
/// The game ends in sudden death: the next game state is taken as a fresh game, the log says so, and the coins and tokens go back to rest.
/// </summary>
[method: MessageCommandConstructor]
public sealed class SuddenDeathCommand(SuddenDeathGameMessage message) : Command
{
    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public int SuddenDeathRound { get; } = message.SuddenDeathRound;

    protected override IEnumerator execute()
    {
        var model = provider.model ?? throw new InvalidOperationException("A sudden death arrives before the playmat has a match.");
        model.suddenDeathPending = true;
        provider.gameLog.SuddenDeath();
        CoinParameters.Set(provider.player1Coin, CoinParameters.CoinShown, false);
        CoinParameters.Set(provider.player1Coin, CoinParameters.CoinFlipDisplay, false);
        CoinParameters.Set(provider.player2Coin, CoinParameters.CoinShown, false);
        CoinParameters.Set(provider.player2Coin, CoinParameters.CoinFlipDisplay, false);
        foreach (
            var token in (JuxPowerToken[])
                [provider.player1ZOToken, provider.player2ZOToken, provider.player1BROLMToken, provider.player2BROLMToken]
        )
            token.SetFlip(false);
        yield break;
    }
}
