namespace jux.playmat;

/// <summary>
/// The prize cards are dealt: the grouped moves run together at a closer spacing, and each counter shows once its pile holds a card.
/// </summary>
public sealed class DealInitialPrizeCardsSequence : PlaymatSequenceCommand
{
    public const float DealSpacing = 0.1f;
    public const string PrizeCounterFlag = PrizeTags.PrizeCountParameter;

    [SequenceCommandConstructor(SequenceNames.DealInitialPrizeCards)]
    public DealInitialPrizeCardsSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        var dealt = new List<GroupedMoveSequence>();
        foreach (var grouped in sequence.OfType<GroupedMoveSequence>())
        {
            grouped.MoveDelay = DealSpacing;
            CommandUtil.Execute(grouped);
            dealt.Add(grouped);
        }
        foreach (var grouped in dealt)
        {
            while (!grouped.Completed)
                yield return null;
        }

        yield return new GroupedMovesCommand(sequence, sequenceStack ?? new(), DealSpacing);

        showCounter(matchEntities.Player1Zones.PrizePile, provider.player1PrizeCount);
        showCounter(matchEntities.Player2Zones.PrizePile, provider.player2PrizeCount);
    }

    private static void showCounter(EntityComponent? prizes, Animator counter)
    {
        if (prizes is { Children.Count: > 0 })
            counter.SetBool(PrizeCounterFlag, true);
    }
}

/// <summary>An open prize pile closes: its children with grouped moves.</summary>
public sealed class ClosePrizePileSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.ClosePrizePile)]
    public ClosePrizePileSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        yield return runAllWithGroupedMoves(sequence);
    }
}
