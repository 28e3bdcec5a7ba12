using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Prize cards are taken. When the player takes them from the opened prizes, each taken card lifts, turns over as it is introduced and
/// settles again; then the taken cards fly to where they go and the others back into the prize pile. The opponent's taking, or one
/// from prizes that are not open, plays as grouped moves.
/// </summary>
public sealed class DrawPrizeCardSequence : PlaymatSequenceCommand
{
    private const float RevealPause = 0.3f;

    /// <summary>How far a revealed card is held above its place while it turns over, in units of its own up direction.</summary>
    private const float RevealLift = 2f;

    private const float TurnOverDegrees = -180f;

    /// <summary>Where prizes that stay open are laid out again, so that a row of them sits in the middle.</summary>
    private const int PresentOffset = 3;

    /// <summary>Return flights take one of this many paths in turn, so that neighbours do not fly as one.</summary>
    private const int ReturnPaths = 4;

    private readonly PlaymatGameModel playmatModel;
    private readonly List<EntityIntroducedCommand> introducedCommands;
    private readonly List<EntityMovedCommand> prizeMoves;
    private readonly EntityComponent? prizePile;
    private readonly SceneObject presentArea;
    private readonly PrizeCardClickHandler? prizeClickHandler;
    private readonly Animator prizeCountAnimator;
    private EntityComponent? targetedPrize;

    [SequenceCommandConstructor(SequenceNames.DrawPrizeCard)]
    public DrawPrizeCardSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        playmatModel = provider.model ?? throw new InvalidOperationException("Prizes are taken without a match.");
        introducedCommands = [.. sequence.OfType<EntityIntroducedCommand>()];
        prizeMoves = [.. sequence.OfType<EntityMovedCommand>()];
        prizePile = matchEntities.Player1Zones.PrizePile;
        presentArea = provider.prizePilePresentArea;
        prizeClickHandler = provider.P1PrizeClickHandler;
        prizeCountAnimator = provider.player1PrizeCount;
    }

    protected override IEnumerator executeSequence()
    {
        var closing = closePrizePiles().AsCommand();
        CommandUtil.Execute(closing);
        while (!closing.Completed)
            yield return null;

        targetedPrize = dataEntities.GetValueOrDefault(SequenceDataKeys.TargetedPrize);
        var closeAfterDraw =
            !dataStrings.TryGetValue(SequenceDataKeys.CloseAfterDraw, out var close) || close == SequenceDataKeys.CloseAfterDrawMarker;

        if (prizeMoves.Count == 0 && targetedPrize is null)
        {
            yield return runAllWithGroupedMoves(sequence);
            yield break;
        }

        var grid = presentArea.GetComponent<SlottedGridLayout>();
        var positions = capturePositions();
        var opponentTakes = prizeMoves.Any(move => isOpponents(matchEntities[move.EntityID]));
        if (opponentTakes && grid is not null && grid.Contents.Any(isOpponents) && prizeClickHandler is not null)
            yield return prizeClickHandler.cancelExploreCommand();
        if (opponentTakes || grid is null || grid.IsEmpty())
        {
            yield return runAllWithGroupedMoves(sequence);
            yield break;
        }

        foreach (var move in prizeMoves)
            move.primaryMotionHandled = true;
        provider.prizePresentBlackout.SetBool(PrizeTags.BlackoutParameter, false);
        prizeClickHandler?.SetCurrentPrizeIndex(0);
        yield return new WaitForSeconds(RevealPause);

        foreach (var introduction in introducedCommands)
            yield return reveal(introduction, positions);

        var closingMotions = new List<EntityCurveMotionCommand>();
        var untaken = 0;
        foreach (var card in prizePile?.Children.ToList() ?? [])
        {
            if (prizeMoves.Any(move => move.EntityID == card.EntityID))
                closingMotions.Add(new EntityCurveMotionCommand(card, new Stack<string>([PrizeTags.PrizeDraw, PrizeTags.Taken])));
            else if (closeAfterDraw)
                closingMotions.Add(
                    new EntityCurveMotionCommand(
                        card,
                        new Stack<string>([
                            PrizeTags.PrizeDraw,
                            PrizeTags.BackToPile,
                            PrizeTags.ReturnSlotPrefix + (untaken++ % ReturnPaths).ToString(CultureInfo.InvariantCulture),
                        ])
                    )
                );
        }
        yield return null;

        if (targetedPrize is not null)
            yield return presentPrizeForTargetingIfNeeded();
        if (closeAfterDraw)
        {
            grid.ClearContents();
            (grid as SlotAssociatedAreaRenderRequester)?.SetHorizontal(false);
        }

        foreach (var child in WrapSequence(sequence))
        {
            if (child is RevealCardToAllCommand reveal)
                reveal.suppressReveal = true;
            foreach (var step in child)
                yield return step;
        }

        if (!closeAfterDraw && prizePile is not null)
        {
            var empty = prizePile.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
            grid.SetContents([.. prizePile.Children], empty, PresentOffset);
        }

        foreach (var motion in closingMotions)
            motion.Play();
        foreach (var motion in closingMotions)
        {
            foreach (var step in motion)
                yield return step;
        }

        if (closeAfterDraw)
        {
            prizeClickHandler?.SetPrizesDisplayed(false);
            prizeCountAnimator.SetBool(PrizeTags.PrizeCountParameter, true);
        }
    }

    /// <summary>Any browsing of either prize pile ends.</summary>
    public IEnumerator closePrizePiles() => PrizeCardClickHandler.CloseBothViewers(provider);

    /// <summary>The targeted prize flies from where it lies into the target-select area.</summary>
    public IEnumerator presentPrizeForTargetingIfNeeded()
    {
        if (targetedPrize is not { Composition: { } shown } prize)
            yield break;

        var from = string.Format(
            CultureInfo.InvariantCulture,
            PathTags.FromLocationTagFormat,
            CurveMotionProvider.GetLocationNameFor(prize)
        );
        var motion = new EntityCurveMotionCommand(prize, new Stack<string>([from, PrizeTags.TargetPresent])).Play();
        provider.targetSelectArea.SetDisplayedEntity(shown);
        foreach (var step in motion)
            yield return step;
    }

    /// <summary>
    /// The card lifts while it is still unknown, its back up. At the top its face becomes known: the known card is held turned over,
    /// so that its back still lies up while its picture loads, and it then turns over once and settles face up.
    /// </summary>
    private IEnumerator reveal(EntityIntroducedCommand introduction, IReadOnlyDictionary<EntityID, GlobalTransform> positions)
    {
        if (!matchEntities.All.TryGetValue(introduction.EntityID, out var card))
        {
            foreach (var step in introduction)
                yield return step;
            yield break;
        }

        var lift = new EntityCurveMotionCommand(card, new Stack<string>([PrizeTags.PrizeReveal, PrizeTags.RevealLift])).Play();
        yield return null;

        var at = positions.GetValueOrDefault(introduction.EntityID, GlobalTransform.IdentityTransform);
        var lifted = at with { Position = at.Position + at.Rotation * Vector3.Up * RevealLift };
        var held = lifted with { Rotation = at.Rotation * Quaternion.Euler(0f, 0f, TurnOverDegrees) };
        var placement = new EntityPlacementRequester(card, lifted, Layer.Reveal);
        try
        {
            foreach (var step in lift)
                yield return step;

            // An unknown card shows its back face up, a known one its face: turned over, the known card looks just as it did.
            placement.Dispose();
            placement = new EntityPlacementRequester(card, held, Layer.Reveal);
            foreach (var step in introduction)
                yield return step;

            var turnOver = new EntityCurveMotionCommand(card, new Stack<string>([PrizeTags.PrizeReveal, PrizeTags.RevealTurnOver])).Play();
            placement.Dispose();
            foreach (var step in turnOver)
                yield return step;
        }
        finally
        {
            placement.Dispose();
        }
        yield return new WaitForSeconds(RevealPause);
    }

    /// <summary>
    /// The positions of the cards as they are drawn now; the renderer manager reuses its map, so the transforms are copied.
    /// </summary>
    private static Dictionary<EntityID, GlobalTransform> capturePositions()
    {
        var copied = new Dictionary<EntityID, GlobalTransform>();
        foreach (var (data, configuration) in RendererManager.Get().GetCards((int)Layer.MAX))
        {
            if (data.TryGetOne<EntityComponent>() is { } entity)
                copied[entity.EntityID] = configuration.Transform;
        }
        return copied;
    }

    private bool isOpponents(EntityComponent card) => card.OwningPlayerID is { } owner && owner != playmatModel.player1Account;
}
