namespace jux.playmat;

/// <summary>
/// The turn passes: the opening coin flip is put away, the players' coins are reset, and the rest plays as grouped moves.
/// </summary>
[method: SequenceCommandConstructor(SequenceNames.ActivePlayerSet)]
public sealed class ActivePlayerSetSequence(SequenceID id, string name, List<Command> sequence) : PlaymatSequenceCommand(id, name, sequence)
{
    /// <summary>The opening dialog's parameters: the flip is shown, and it is over.</summary>
    public const string CoinFlipShownParameter = "CoinFlipShown";
    public const string CoinFlipDoneParameter = "CoinFlipDone";

    protected override IEnumerator executeSequence()
    {
        var opening = provider.initialCoinFlipAnimator;
        CoinParameters.Set(opening, CoinFlipShownParameter, false);
        CoinParameters.Set(opening, CoinFlipDoneParameter, true);
        var coins = (JuxCoin[])[provider.player1Coin, provider.player2Coin];
        if (provider.model?.suddenDeathPending == true)
        {
            foreach (var coin in coins)
            {
                CoinParameters.Set(coin, CoinParameters.HeadsResult, false);
                CoinParameters.Set(coin, CoinParameters.CoinFlipDisplay, false);
            }
        }
        foreach (var coin in coins)
            CoinParameters.Set(coin, CoinParameters.CoinShown, false);

        yield return runAllWithGroupedMoves(WrapSequence(sequence));

        opening.SceneObject.SetActive(false);
    }
}
