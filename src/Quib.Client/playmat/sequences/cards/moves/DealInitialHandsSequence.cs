namespace jux.playmat;

/// <summary>
/// Both opening hands are dealt at once, at a quicker pace than other grouped moves; whatever the deals left is played after them.
/// </summary>
[method: SequenceCommandConstructor(SequenceNames.DealInitialHands)]
public sealed class DealInitialHandsSequence(SequenceID id, string name, List<Command> sequence)
    : PlaymatSequenceCommand(id, name, sequence)
{
    /// <summary>The two markers of the players' coins that a new deal puts out.</summary>
    public static readonly string[] CoinMarkerParameters = [CoinParameters.HeadsResult, CoinParameters.CoinShown];

    private const float DealDelay = 0.1f;

    protected override IEnumerator executeSequence()
    {
        var provider = PlaymatProvider.Find();
        foreach (var coin in (JuxCoin[])[provider.player1Coin, provider.player2Coin])
        {
            foreach (var parameter in CoinMarkerParameters)
                CoinParameters.Set(coin, parameter, false);
        }
        // The choices are behind the players once the deal begins: words over the coin that still ask for one would stand over the
        // dealt hand, and over a redeal window, until the deal had played out.
        ChoiceMarking.Clear(provider);

        var deals = new List<GroupedMoveSequence>();
        foreach (var child in sequence)
        {
            if (child is not GroupedMoveSequence deal)
                continue;
            deal.MoveDelay = DealDelay;
            deal.DealsOpeningHand = true;
            deal.Execute();
            deals.Add(deal);
        }
        foreach (var deal in deals)
        {
            while (!deal.Completed)
                yield return null;
        }

        yield return runAllWithGroupedMoves(sequence);
    }
}
