using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Something happens while the player's prize cards lie open, such as taking one into the hand or putting new cards among them. The
/// prizes are laid out face up over a darkened board, newly introduced ones arrive and turn over one by one, the moves play together,
/// and then the taken cards fly to where they went and the others back into the pile. For the opponent's prizes only the
/// introductions and the moves play.
/// </summary>
public sealed class WithOpenPrizeCardsSequence : PlaymatSequenceCommand, INonDamagingEffect
{
    private const float PauseSeconds = 0.3f;
    private const float StaggerSeconds = 0.2f;

    /// <summary>Flights into and out of the present area take one of this many paths in turn.</summary>
    private const int SlotPaths = 4;

    /// <summary>How far an arriving card is held above its place while it is introduced, in units of its own up direction.</summary>
    private const float ArrivalLift = 2f;

    private const float TurnOverDegrees = -180f;

    private readonly PlaymatGameModel model;
    private readonly bool player1Prizes = true;
    private readonly EntityComponent? target;
    private readonly List<EntityComponent> introducedEntities = [];
    private readonly List<EntityIntroducedCommand> introductions = [];
    private readonly List<EntityID> movedEntityIDs = [];

    [SequenceCommandConstructor(SequenceNames.WithOpenPrizeCards)]
    public WithOpenPrizeCardsSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        model = provider.model ?? throw new InvalidOperationException("Prizes are opened without a match.");
        foreach (var child in sequence)
        {
            if (child is EntityMovedCommand move)
            {
                movedEntityIDs.Add(move.EntityID);
                player1Prizes = ownedByPlayer1(matchEntities[move.EntityID]);
                // The opponent's cards are not laid out, so the scan has nothing more to learn.
                if (!player1Prizes)
                    break;
                move.primaryMotionHandled = true;
            }
            else if (child is RevealCardToAllCommand revealed)
            {
                var card = matchEntities[revealed.EntityID];
                player1Prizes = ownedByPlayer1(card);
                if (!player1Prizes)
                {
                    revealed.suppressReveal = true;
                    break;
                }
                target = card;
            }
            else if (child is RevealCardsToAllCommand shown)
            {
                foreach (var card in shown.Cards)
                {
                    player1Prizes = ownedByPlayer1(matchEntities[card]);
                    if (!player1Prizes)
                        break;
                }
            }
            else if (child is EntityIntroducedCommand introduction)
            {
                introductions.Add(introduction);
                introducedEntities.Add(matchEntities[introduction.EntityID]);
                target = ownedByPlayer1(introducedEntities[0])
                    ? matchEntities.Player1Zones.PrizePile
                    : matchEntities.Player2Zones.PrizePile;
            }
        }
        target ??= player1Prizes ? matchEntities.Player1Zones.PrizePile : matchEntities.Player2Zones.PrizePile;
    }

    /// <summary>The prize pile that the sequence works on.</summary>
    public EntityComponent? Target => target;

    public bool Player1Prizes => player1Prizes;

    public EntityID[]? GetNonDamagingEffectTargets() => target is null ? null : [target.EntityID];

    protected override IEnumerator executeSequence()
    {
        var closing = closePrizePiles().AsCommand();
        CommandUtil.Execute(closing);
        while (!closing.Completed)
            yield return null;

        var counter = 0;
        var curves = new List<EntityCurveMotionCommand>();
        var opponents = target is not null && target == matchEntities.Player2Zones.PrizePile;
        var pile = opponents ? matchEntities.Player2Zones.PrizePile : matchEntities.Player1Zones.PrizePile;
        var handler = opponents ? provider.P2PrizeClickHandler : provider.P1PrizeClickHandler;
        var prizeCount = opponents ? provider.player2PrizeCount : provider.player1PrizeCount;
        var layout =
            provider.prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>()
            ?? throw new InvalidOperationException("The prize present area has no slots to lay prizes into.");

        if (player1Prizes)
        {
            var aside = new MoveToTargetSelectAreaCommand(sequenceStack ?? new());
            CommandUtil.Execute(aside);
            while (!aside.Completed)
                yield return null;
        }

        if (layout.IsEmpty() && player1Prizes && pile is not null)
        {
            prizeCount.SetBool(PrizeTags.PrizeCountParameter, true);
            foreach (var card in pile.Children)
                curves.Add(new EntityCurveMotionCommand(card, new Stack<string>([.. PrizeTags.PrizeOpenTags[..^1], slotTag(counter++)])));
            layout.SetContents([.. pile.Children]);
            foreach (var curve in curves)
            {
                curve.Play();
                yield return new WaitForSeconds(StaggerSeconds);
            }
            foreach (var curve in curves)
            {
                foreach (var step in curve)
                    yield return step;
            }
            provider.prizePresentBlackout.SetBool(PrizeTags.BlackoutParameter, true);
            handler?.SetPrizesDisplayed(true);
            yield return new WaitForSeconds(PauseSeconds);
        }

        yield return introduceAndFlipPrizeIfNeeded();

        var grouped = new GroupedMovesCommand(sequence, sequenceStack ?? new(), GroupedMoveDelay);
        CommandUtil.Execute(grouped);
        while (!grouped.Completed)
            yield return null;

        if (!player1Prizes)
            yield break;

        var selectedPrizeCurves = new List<EntityCurveMotionCommand>();
        var horizontal = layout.isHorizontal();
        foreach (var card in layout.Contents.ToList())
        {
            if (movedEntityIDs.Contains(card.EntityID))
            {
                var destination = PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(card);
                selectedPrizeCurves.Add(new EntityCurveMotionCommand(card, new Stack<string>([PrizeTags.PrizeCloseTags[0], destination])));
            }
            else if (!horizontal)
                curves.Add(new EntityCurveMotionCommand(card, new Stack<string>([.. PrizeTags.PrizeCloseTags, slotTag(counter--)])));
        }
        layout.ClearContents();
        provider.prizePresentBlackout.SetBool(PrizeTags.BlackoutParameter, false);
        yield return new WaitForSeconds(PauseSeconds);

        playCurves(curves, selectedPrizeCurves);
        yield return waitForCurves(curves, selectedPrizeCurves);

        handler?.SetPrizesDisplayed(false);
        provider.player1PrizeCount.SetBool(PrizeTags.PrizeCountParameter, true);
    }

    /// <summary>
    /// Starts every flight of both lists, in order, without waiting. The flights of the laying out have ended and stay so.
    /// </summary>
    public static void playCurves(List<EntityCurveMotionCommand> first, List<EntityCurveMotionCommand> second)
    {
        foreach (var curve in first.Concat(second).Where(curve => !curve.Completed && !curve.Cancelled))
            curve.Play();
    }

    public static IEnumerator waitForCurves(List<EntityCurveMotionCommand> first, List<EntityCurveMotionCommand> second)
    {
        foreach (var curve in first.Concat(second))
        {
            foreach (var step in curve)
                yield return step;
        }
    }

    /// <summary>Any browsing of either prize pile ends.</summary>
    public IEnumerator closePrizePiles() => PrizeCardClickHandler.CloseBothViewers(provider);

    /// <summary>Each introduced card arrives held turned over above its place, becomes known, and then turns face up.</summary>
    public IEnumerator introduceAndFlipPrizeIfNeeded()
    {
        for (var index = 0; index < introducedEntities.Count; index++)
        {
            var card = introducedEntities[index];
            // The renderer manager reuses its map at the next collection, so the pose is copied before the frame passes.
            var positions = RendererManager.Get().GetCards((int)Layer.MAX);
            var at =
                card.Composition is { } shown && positions.TryGetValue(shown, out var configuration)
                    ? configuration.Transform
                    : GlobalTransform.IdentityTransform;
            var arrival = new EntityCurveMotionCommand(
                card,
                new Stack<string>([PrizeTags.PrizeIntroduceTags[0], PrizeTags.PrizeIntroduceTags[1]])
            ).Play();
            yield return null;

            var placement = new EntityPlacementRequester(
                card,
                new GlobalTransform(
                    at.Position + at.Rotation * Vector3.Up * ArrivalLift,
                    at.Scale,
                    at.Rotation * Quaternion.Euler(0f, 0f, TurnOverDegrees)
                ),
                Layer.Reveal
            );
            try
            {
                foreach (var step in introductions[index])
                    yield return step;
                foreach (var step in arrival)
                    yield return step;

                var flip = new EntityCurveMotionCommand(
                    card,
                    new Stack<string>([PrizeTags.PrizeIntroduceTags[0], PrizeTags.PrizeIntroduceTags[2]])
                ).Play();
                placement.Dispose();
                foreach (var step in flip)
                    yield return step;
            }
            finally
            {
                placement.Dispose();
            }
            yield return new WaitForSeconds(PauseSeconds);
        }
    }

    /// <summary>The slot tag of a flight; the remainder keeps the counter's sign, so counting down past zero gives -1, -2, -3, 0.</summary>
    public static string slotTag(int counter) => PrizeTags.PrizeOpenTags[^1] + (counter % SlotPaths).ToString(CultureInfo.InvariantCulture);

    private bool ownedByPlayer1(EntityComponent card) => card.OwningPlayerID is { } owner && owner == model.player1Account;
}
