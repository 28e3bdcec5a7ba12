namespace jux.playmat;

/// <summary>
/// Tidies the board after an action: the cards still shown in the select areas, and the trainer being played, fly back to where
/// they belong, a fifth of a second apart; then the pip tray empties.
/// </summary>
[method: MessageCommandConstructor]
public sealed class PostActionPhaseCommand(PostActionPhaseEffect message) : Command, ISequenceStackHolder
{
    public const string FromSelectAreaPrefix = "Tidy";
    public const string ToZonePrefix = "Back";

    private const float FlightPitch = 0.2f;

    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public PostActionPhaseEffect Message { get; } = message;

    public Stack<string>? SequenceStack { get; set; }

    protected override IEnumerator execute()
    {
        var flights = new List<EntityCurveMotionCommand>();
        foreach (var area in (SingleCardArea[])[provider.abilitySelectArea, provider.targetSelectArea, provider.opponentTargetSelectArea])
        {
            if (entityShownIn(area) is not { } shown)
                continue;
            flights.Add(CreateCurve(shown));
            area.SetDisplayedEntity(null);
        }
        var trainers = provider.GetComponentInChildren<TrainerCardPileRenderer>();
        if (trainers?.trainerBeingPlayed is { } trainer)
        {
            flights.Add(CreateCurve(trainer));
            trainers.trainerBeingPlayed = null;
        }

        foreach (var flight in flights)
        {
            flight.Play().Execute();
            yield return new WaitForSeconds(FlightPitch);
        }
        foreach (var flight in flights)
        {
            while (!flight.Completed)
                yield return null;
        }

        provider.pipTray.Clear();
        CoinParameters.Set(provider.player1Coin, CoinParameters.CoinFlipDisplay, false);
        CoinParameters.Set(provider.player2Coin, CoinParameters.CoinFlipDisplay, false);
    }

    /// <summary>The flight of a card from the area that shows it back to its zone, not yet played.</summary>
    public EntityCurveMotionCommand CreateCurve(EntityComponent entity)
    {
        var stack = SequenceStack ??= new();
        stack.Push(FromSelectAreaPrefix + CurveMotionProvider.GetLocationNameFor(entity));
        stack.Push(ToZonePrefix + (entity.Parent is { } zone ? CurveMotionProvider.GetLocationNameFor(zone) : ""));
        try
        {
            return new EntityCurveMotionCommand(entity, stack);
        }
        finally
        {
            stack.Pop();
            stack.Pop();
        }
    }

    private EntityComponent? entityShownIn(SingleCardArea area) =>
        area.DisplayedEntity is { } shown
            ? provider.model?.matchEntities?.All.Values.FirstOrDefault(entity => entity.Composition == shown)
            : null;
}
