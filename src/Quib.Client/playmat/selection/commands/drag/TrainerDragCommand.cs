/*
 * Chooses a trainer card as its drag begins and, on release, starts MoveEarly as a routine of its
 * own that flies the card and then advances the offer. Meanwhile execute waits for two flags, the
 * release and earlyMoveFinished, so a path out of a drop that leaves the second unset would keep
 * the command running. Failed drops and abandoned drags set it at once. A ForceSelectionFinished
 * message that arrives before the flight ends stops the advance.
 */
namespace jux.playmat;

/// <summary>
/// A trainer card is chosen as soon as it is picked up; let go over the board, it flies to its place before the server answers, and
/// the offer advances once it has landed, unless the server has ended the choice in the meantime.
/// </summary>
public sealed class TrainerDragCommand : CardDragCommand
{
    public const string TrainerPath = "PlayTrainer";
    public const string TrainerPathFrom = "PlayTrainerFromHand";
    public const string StadiumPath = "PlayStadium";
    public const string StadiumPathFrom = "PlayStadiumFromHand";
    public const string StadiumChoicePath = "PlayStadiumChoice";
    public const string StadiumInPlacePath = "PlayStadiumInPlace";
    public const string StadiumLeavesPath = "StadiumLeaves";

    /// <summary>How long a stadium waits after the active creature has stopped moving.</summary>
    private const float AfterActiveSettles = 0.1f;

    private readonly SessionProvider sessionProvider;
    private readonly Transform trainerTransform;
    private bool selectionFinished;
    private bool earlyMoveFinished;
    /// <summary>
    /// Set by dragEnded before it starts MoveEarly. If MoveEarly runs without it, the card still
    /// flies but the offer stays where it is.
    /// </summary>
    private bool advanceAfterMove;

    public TrainerDragCommand(EntityComponent dragged)
        : base(dragged)
    {
        sessionProvider = Finder.FindOrThrow<SessionProvider>();
        // Subscribed before the card is selected, so that a message arriving from then on is
        // heard. The listener is removed when execute finishes or the drag is abandoned.
        sessionProvider.AddListener<ForceSelectionFinished>(handleSelectionFinished);
        trainerTransform = Finder.FindOrThrow<PlaymatProvider>().trainerTransform;
        if (selectionUtils.entityListSelection is { } list && list.AvailableSelections.Contains(dragged.EntityID))
            list.Select(dragged.EntityID);
        // Does not depend on the selection above: a node that may already advance does so even if
        // the list did not offer the card.
        if (selectionUtils.selectionNode is { MayAdvance: true } && !selectionUtils.IsInDropCardsInPrizeNode())
            selectionUtils.rootNode!.Advance();
    }

    public void handleSelectionFinished(ForceSelectionFinished message) => selectionFinished = true;

    protected override IEnumerator execute()
    {
        // The finally block also runs when the iterator is disposed while waiting here, so the
        // provider does not keep a listener for a stopped command.
        try
        {
            while (!DragHasEnded || !earlyMoveFinished)
                yield return null;
        }
        finally
        {
            sessionProvider.RemoveListener<ForceSelectionFinished>(handleSelectionFinished);
        }
    }

    protected override void dragEnded(EntityComponent? target, Transform? hitTransform)
    {
        var tool = EntityUtil.IsVexlingTool(Dragged) || EntityUtil.IsVexlingToolF(Dragged);
        // These drops need a target outside the hand that the list accepts. A tool let go north of
        // the moat over nothing therefore fails, while another trainer there goes on to the code
        // below.
        if (!clickAndDragPile.isNorthOfMoat || tool || selectionUtils.IsInPrizeSelectionNode())
        {
            if (target is not null && !EntityUtil.IsHand(target.Parent) && selectionUtils.IsValidForListSelection(target.EntityID))
            {
                if (SelectFromList(target))
                {
                    Finder.TryFind<JuxPromptListener>()?.SuppressPromptForCurrentNode(selectionUtils.selectionNode);
                    advanceAfterMove = true;
                    CommandUtil.Execute(MoveEarly());
                }
                else
                    earlyMoveFinished = true;
                return;
            }
            fail();
            return;
        }

        if (target is not null && SelectFromList(target))
            Finder.TryFind<JuxPromptListener>()?.SuppressPromptForCurrentNode(selectionUtils.selectionNode);
        else if (!SelectFromList(Dragged) && selectionUtils.selectionNode is not null && selectionUtils.rootNode?.MayAdvance != true)
        {
            fail();
            return;
        }
        advanceAfterMove = true;
        CommandUtil.Execute(MoveEarly());
    }

    // Nothing flies early for a drag that came to nothing, and the listener goes now, as the card's object may be going too.
    protected override void dragAbandoned()
    {
        earlyMoveFinished = true;
        sessionProvider.RemoveListener<ForceSelectionFinished>(handleSelectionFinished);
    }

    /// <summary>Plays the card before the server confirms it.</summary>
    public IEnumerator MoveEarly()
    {
        yield return new WaitForEndOfFrame();
        if (EntityUtil.IsStadium(Dragged))
        {
            // An active creature with motion data brings the short pause even if it is already
            // still; without such data the stadium starts at once.
            if (getP1ActiveMoveConfig(Finder.FindOrThrow<PlaymatProvider>()) is { } active)
            {
                while (active.Moving)
                    yield return null;
                yield return new WaitForSeconds(AfterActiveSettles);
            }
            yield return playStadium();
        }
        else if (!(EntityUtil.IsVexlingTool(Dragged) || EntityUtil.IsVexlingToolF(Dragged)))
        {
            // A Stack built from a list has the last entry on top, so TrainerPath is popped before
            // TrainerPathFrom.
            var motion = new EntityCurveMotionCommand(Dragged, new Stack<string>([TrainerPathFrom, TrainerPath])).Play();
            trainerTransform.GetComponent<TrainerCardPileRenderer>()?.trainerBeingPlayed = Dragged;
            yield return motion.Execute();
            earlyMoveFinished = true;
        }

        // Frames have passed during the flight, so the choice is looked at afresh: it may have
        // been ended or have no node left, and then there is nothing to advance. Tools arrive here
        // without a flight.
        if (selectionFinished || selectionUtils.selectionNode is null)
        {
            earlyMoveFinished = true;
            yield break;
        }
        if (advanceAfterMove && selectionUtils.selectionNode.MayAdvance)
            selectionUtils.rootNode!.Advance();
        earlyMoveFinished = true;
    }

    /// <summary>How player 1's active creature is moving, when there is one.</summary>
    public static InMotionData? getP1ActiveMoveConfig(PlaymatProvider provider) =>
        provider.model?.matchEntities?.Player1Zones.ActiveVexling is { Children: [var active, ..] }
            ? active.Composition?.TryGetOne<InMotionData>()
            : null;

    private IEnumerator playStadium()
    {
        var provider = Finder.FindOrThrow<PlaymatProvider>();
        // When a custom choice comes next, the card flies with the choice path in its stack and is
        // shown in the ability area, and a stadium already in play is left alone.
        if (selectionUtils.selectionNode?.NodeToAdvanceTo() is CustomChoiceInfoNode)
        {
            var motion = new EntityCurveMotionCommand(
                Dragged,
                new Stack<string>([StadiumChoicePath, TrainerPath, StadiumPath, StadiumPathFrom])
            ).Play();
            provider.abilitySelectArea.SetDisplayedEntity(Dragged.Composition);
            yield return motion.Execute();
        }
        else
        {
            var stadiums = provider.manager.StadiumLayout.GetComponent<StadiumRequester>();
            if (stadiums?.GetExistingStadium() is { } existing)
                new EntityCurveMotionCommand(existing, new Stack<string>([StadiumLeavesPath, StadiumLeavesPath])).Play().Execute();
            // Popped from the top, this gives StadiumPathFrom, StadiumPath, TrainerPath and then
            // StadiumInPlacePath; the last is what differs from the choice case.
            var motion = new EntityCurveMotionCommand(
                Dragged,
                new Stack<string>([StadiumInPlacePath, TrainerPath, StadiumPath, StadiumPathFrom])
            ).Play();
            yield return motion.Execute();
        }
        earlyMoveFinished = true;
    }

    /// <summary>The failed drop: nothing will fly early, so the command ends with the release.</summary>
    private void fail()
    {
        // Runs inside dragEnded, before the base class marks the release, so execute finds both
        // flags set when it next looks.
        DeselectAndClear(Dragged.EntityID);
        earlyMoveFinished = true;
    }
}
