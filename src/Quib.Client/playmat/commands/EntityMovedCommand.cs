using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A card changes its parent: both mirrors of the match follow, the move's sounds play, the card flies along the path that the
/// surrounding sequences choose, and the cards beside it make room or close the gap.
/// </summary>
public sealed class EntityMovedCommand : Command, ISequenceStackHolder, INonDamagingEffect, IHoldsLog
{
    /// <summary>The format of the single tag with which a neighbour slides along.</summary>
    public const string SecondaryTagFormat = "Secondary{0}";

    /// <summary>Pushed twice for the stadium that leaves its slot to a new one.</summary>
    public const string StadiumLeavesTag = "StadiumLeaves";

    private const float MillisecondsPerSecond = 1000f;

    private readonly PlaymatProvider provider;
    private readonly PlaymatGameModel model;
    private readonly CommandExecutor executor;
    private readonly Queue<EntityCurveMotionCommand> motions = [];
    private readonly int animDuration;

    [MessageCommandConstructor]
    public EntityMovedCommand(EntityMoved message)
    {
        EntityID = message.EntityID ?? throw new ArgumentException("A move names no entity.", nameof(message));
        DestinationID = message.DestinationID;
        PositionInParent = message.PositionInParent;
        animDuration = message.AnimDuration;
        provider = PlaymatProvider.Find();
        model = provider.model ?? throw new InvalidOperationException("A card moves before the playmat has a match.");
        executor = CommandExecutor.Get();
    }

    /// <summary>Another command plays the card's own flight; this one only moves it in the mirrors and moves its neighbours.</summary>
    public bool primaryMotionHandled { get; set; }

    public bool moveSiblings { get; set; } = true;

    /// <summary>
    /// Whether a creature that lands on the bench or in front is logged as put there. An evolution tells of its card in its own line,
    /// since that card is laid on a creature already in play.
    /// </summary>
    public bool logsPlay { get; set; } = true;

    /// <summary>
    /// Whether an energy or a tool that lands on a creature is logged as attached. A devolve brings the top card's energy and tool
    /// down onto the stage left in its place: nothing is attached then, and the log tells only of the devolve.
    /// </summary>
    public bool logsAttach { get; set; } = true;

    /// <summary>
    /// Whether an energy that leaves a creature for its owner's discard pile is logged as discarded. A knockout sheds the creature's
    /// energy with it: the knockout's own line tells of that.
    /// </summary>
    public bool logsDiscard { get; set; } = true;

    /// <summary>
    /// Set by the attack that moves the card, as a search of the deck, a mill, a card sent to the lost zone, a card taken back from the
    /// discard pile or an energy attached by the attack does: the attack writes its own line once its children have played, and the
    /// card's line follows it there rather than standing before the attack.
    /// </summary>
    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    private readonly HeldLogLines heldLog = new();

    /// <summary>The lines that this move keeps while it holds them, for its sequence to join with its other moves' lines.</summary>
    public HeldLogLines HeldLog => heldLog;

    /// <summary>Writes the line that <see cref="HoldsLog"/> kept back, once; nothing when the move wrote none.</summary>
    public void WriteHeldLog() => heldLog.Release();

    /// <summary>
    /// Set by the sequence of the move when that sequence first showed the card to both players: a card so taken out of a deck was
    /// searched for and found, not drawn, and the log says so.
    /// </summary>
    public bool Searched { get; set; }

    public EntityID EntityID { get; }
    public EntityID DestinationID { get; }
    public int PositionInParent { get; }

    public Stack<string>? SequenceStack { get; set; }

    public EntityID[]? GetNonDamagingEffectTargets() => [EntityID];

    public override string ToString() => $"{nameof(EntityMovedCommand)} {EntityID} to {DestinationID} at {PositionInParent}";

    protected override IEnumerator execute()
    {
        var nodes = model.nodeRegistry.nodes;
        if (!nodes.TryGetValue((Guid)EntityID, out var node))
            yield break;
        var destinationNode =
            nodes.GetValueOrDefault((Guid)DestinationID)
            ?? throw new InvalidOperationException($"The destination {DestinationID} of a move has no node.");
        destinationNode.AddChild(node);

        var entities = model.matchEntities ?? throw new InvalidOperationException("A card moves before the match has entities.");
        var entity = entities[EntityID];
        var oldParent = entity.Parent;
        var newParent = entities[DestinationID];
        entity.Composition?.TryGetOne<LastMovedData>()?.Reset();

        if (!EntityUtil.IsPlaymat(oldParent) && !EntityUtil.IsPlaymat(newParent))
        {
            var move = executor.Execute(MoveEntity(entity, oldParent, newParent, animDuration / MillisecondsPerSecond));
            while (!move.IsDone)
                yield return null;
            newParent.AddChild(entity, indexIn(newParent, entity, PositionInParent));
            entity.Composition?.TryGetOne<SlotIndexData>()?.SetLocalSlotIndex(PositionInParent);
        }

        if (
            EntityUtil.IsStadium(entity)
            && EntityUtil.IsActiveStadium(newParent)
            && provider.GetComponentInChildren<StadiumRequester>() is { } stadium
        )
        {
            var shown = stadium.GetExistingStadium();
            if (shown != entity)
            {
                if (shown is not null)
                {
                    var leaving = new EntityCurveMotionCommand(shown, new Stack<string>([StadiumLeavesTag, StadiumLeavesTag])).Play();
                    foreach (var step in leaving)
                        yield return step;
                }
                stadium.NewStadiumCard = entity;
            }
        }

        while (motions.TryPeek(out var motion))
        {
            foreach (var step in motion)
                yield return step;
            motions.Dequeue();
        }
    }

    /// <summary>
    /// Where the card goes among the new parent's children. On the bench the position sent is the card's slot, and the bench keeps
    /// slots that its creatures have left empty: the card goes before the first card of a later slot, so that the children keep the
    /// order of their slots, as the server's board has them. A card whose slot is not known counts as lying in the slot of its place.
    /// </summary>
    private static int indexIn(EntityComponent parent, EntityComponent entity, int position)
    {
        if (!EntityUtil.IsBench(parent) || position < 0)
            return position;
        var index = 0;
        foreach (var child in parent.Children)
        {
            if (child == entity)
                continue;
            var slot = child.Composition?.TryGetOne<SlotIndexData>()?.SlotIndex is >= 0 and var known ? known : index;
            if (slot >= position)
                break;
            index++;
        }
        return index;
    }

    /// <summary>The card's way from its old parent to its new one. The mirrors are changed by the caller afterwards.</summary>
    public IEnumerator MoveEntity(EntityComponent entity, EntityComponent? oldParent, EntityComponent newParent, float duration)
    {
        playSounds(entity, oldParent, newParent);
        if (EntityUtil.IsPrizePile(oldParent) && EntityUtil.IsHand(newParent))
        {
            var remaining = oldParent!.Children.Count - 1;
            if (isPlayer1(entity))
                provider.playmatPlayAudio.SetPlayerPrizeCardAmount(remaining);
            else
                provider.playmatPlayAudio.SetOpponentPrizeCardAmount(remaining);
        }
        if (entity.Parent == newParent)
            yield break;

        if (
            EntityUtil.IsDiscard(newParent)
            || EntityUtil.IsPrizePile(newParent)
            || EntityUtil.IsPrizePile(oldParent)
            || EntityUtil.IsDiscard(oldParent)
        )
            entity.Composition?.TryGetOne<ParentEntityData>()?.SetParent(newParent);

        var stack = SequenceStack ??= new();
        stack.Push(
            string.Format(CultureInfo.InvariantCulture, PathTags.FromLocationTagFormat, CurveMotionProvider.GetLocationNameFor(entity))
        );
        stack.Push(
            string.Format(CultureInfo.InvariantCulture, PathTags.ToLocationTagFormat, CurveMotionProvider.GetLocationNameFor(newParent))
        );
        try
        {
            clearSelectAreas(entity);
            if (primaryMotionHandled)
            {
                if (moveSiblings)
                    moveSecondaryEntities(entity, newParent, oldParent, RendererManager.Get().GetCards((int)Layer.MAX));
                yield break;
            }

            var positions = RendererManager.Get().GetCards((int)Layer.MAX);
            if (isPlayer1(entity) && EntityUtil.IsPrizePile(oldParent) && EntityUtil.IsHand(newParent))
            {
                var prize = new EntityCurveMotionCommand(entity, positions, stack, isAttachment: false).Play();
                var flight = executor.Execute(prize);
                while (!flight.IsDone)
                    yield return null;
                yield break;
            }

            moveEntityAndChildren(entity, positions);
            if (moveSiblings)
                moveSecondaryEntities(entity, newParent, oldParent, positions);
        }
        finally
        {
            stack.Pop();
            stack.Pop();
        }
    }

    private void clearSelectAreas(EntityComponent entity)
    {
        if (entity.Composition is not { } shown)
            return;
        if (provider.abilitySelectArea.DisplayedEntity == shown)
            provider.abilitySelectArea.SetDisplayedEntity(null);
        if (provider.targetSelectArea.DisplayedEntity == shown)
            provider.targetSelectArea.SetDisplayedEntity(null);
    }

    /// <summary>The moved card itself, with what is attached to it.</summary>
    private void moveEntityAndChildren(EntityComponent entity, Dictionary<DataComposition, VisibilityConfiguration> positions) =>
        moveEntity(entity, positions, primary: true);

    private void moveEntity(EntityComponent entity, Dictionary<DataComposition, VisibilityConfiguration> positions, bool primary)
    {
        if (primary)
        {
            motions.Enqueue(new EntityCurveMotionCommand(entity, positions, SequenceStack!, isAttachment: false).Play());
            return;
        }

        var tag = string.Format(CultureInfo.InvariantCulture, SecondaryTagFormat, CurveMotionProvider.GetLocationNameFor(entity));
        new EntityCurveMotionCommand(entity, positions, new Stack<string>([tag]), isAttachment: false) { IsSecondary = true }.Play();
    }

    /// <summary>
    /// Taken before the card changes parent: in the new parent the others make room, in the old one they close the gap. A card that a
    /// flight above the slides still carries there, such as an energy that has just come off its creature, flies on: that flight ends
    /// where the layers below put the card, and a slide beneath it would move that end from under it in mid-air.
    /// </summary>
    private void moveSecondaryEntities(
        EntityComponent primary,
        EntityComponent newParent,
        EntityComponent? oldParent,
        Dictionary<DataComposition, VisibilityConfiguration> positions
    )
    {
        moveAllWithExclusion(primary, newParent, positions);
        if (oldParent is not null)
            moveAllWithExclusion(primary, oldParent, positions);
    }

    private void moveAllWithExclusion(
        EntityComponent exclusion,
        EntityComponent parent,
        Dictionary<DataComposition, VisibilityConfiguration> positions
    )
    {
        foreach (var child in parent.Children.ToList())
        {
            if (
                child != exclusion
                && child.Composition is { } shown
                && positions.TryGetValue(shown, out var config)
                && config.Show
                && !flownAboveSlides(shown)
                && moveSiblings
            )
                moveEntity(child, positions, primary: false);
        }
    }

    private static bool flownAboveSlides(DataComposition card) =>
        card.TryGetOne<InMotionData>() is { Moving: true }
        && World
            .FindComponents<CurveMotion>()
            .Any(flight =>
                flight is { Started: true, Completed: false } && flight.DataToAnimate == card && flight.Layer > (int)Layer.GameplayAnimation
            );

    private bool isPlayer1(EntityComponent entity) => entity.OwningPlayerID is { } owner && owner == model.player1Account;

    /// <summary>
    /// Each rule is tested on its own, in this order: an opponent's creature that comes forward from the bench sounds twice.
    /// </summary>
    private void playSounds(EntityComponent entity, EntityComponent? oldParent, EntityComponent newParent)
    {
        var log = provider.gameLog;
        var creature = EntityUtil.IsVexling(entity);
        if (creature && EntityUtil.IsActiveArea(newParent) && !isPlayer1(entity))
            Sounds.Play(MoveSounds.PlayToActive);
        if (EntityUtil.IsStadium(entity) && EntityUtil.IsActiveStadium(newParent))
            Sounds.Play(MoveSounds.StadiumOrTrainer);
        if (EntityUtil.IsDeck(oldParent) && EntityUtil.IsHand(newParent))
        {
            heldLog.Write(log, Searched ? () => log.SearchToHand(entity) : () => log.DrawCard(entity));
            Sounds.Play(MoveSounds.Draw);
        }
        var fromActiveCard = EntityUtil.IsCard(oldParent) && EntityUtil.IsActiveArea(oldParent?.Parent);
        if (
            creature
            && EntityUtil.IsActiveArea(newParent)
            && (EntityUtil.IsBench(oldParent) || EntityUtil.IsHand(oldParent) || fromActiveCard)
        )
        {
            if (logsPlay)
                log.PlayToActive(entity);
            Sounds.Play(MoveSounds.PlayToActive);
        }
        var fromBenchCard = EntityUtil.IsCard(oldParent) && EntityUtil.IsBench(oldParent?.Parent);
        if (
            creature
            && EntityUtil.IsBench(newParent)
            && (EntityUtil.IsHand(oldParent) || EntityUtil.IsBench(oldParent) || fromBenchCard || EntityUtil.IsDeck(oldParent))
        )
        {
            if (logsPlay)
                heldLog.Write(
                    log,
                    Searched && EntityUtil.IsDeck(oldParent) ? () => log.SearchToBench(entity) : () => log.PlayToBench(entity)
                );
            Sounds.Play(MoveSounds.PlayToBench);
        }
        if (EntityUtil.IsDeck(oldParent) && EntityUtil.IsDiscard(newParent))
            heldLog.Write(log, () => log.DiscardFromDeck(entity));
        if (EntityUtil.IsDiscard(oldParent) && EntityUtil.IsHand(newParent))
            heldLog.Write(log, () => log.RecoverFromDiscard(entity));
        // A played trainer goes to the discard pile by way of the trainer's spot, so a card straight from the hand was discarded.
        if (EntityUtil.IsHand(oldParent) && EntityUtil.IsDiscard(newParent))
            heldLog.Write(log, () => log.DiscardFromHand(entity));
        // What a recalled creature held goes to the hand before it, off the card and not off the bench: the creature's is the one line.
        if (creature && EntityUtil.IsBench(oldParent) && EntityUtil.IsHand(newParent))
            heldLog.Write(log, () => log.ReturnFromBench(entity));
        if (logsDiscard && EntityUtil.IsEnergy(entity) && EntityUtil.IsCard(oldParent) && EntityUtil.IsDiscard(newParent))
            heldLog.Write(log, () => log.DiscardEnergy(entity));
        if (EntityUtil.IsDiscard(newParent) || EntityUtil.IsDeck(newParent) || EntityUtil.IsPrizePile(newParent))
            Sounds.Play(MoveSounds.ToPile);
        if (EntityUtil.IsLostZone(newParent))
            heldLog.Write(log, () => log.MoveToLostZone(entity));
        if (EntityUtil.IsPrizePile(oldParent) && (EntityUtil.IsHand(newParent) || EntityUtil.IsActiveTrainer(newParent)))
        {
            log.DrawPrizeCard(entity);
            if (EntityUtil.IsActiveTrainer(newParent))
                log.PlayTrainer(entity);
            Sounds.Play(MoveSounds.Prize);
        }
        if (EntityUtil.IsTrainer(entity) && EntityUtil.IsDiscard(newParent))
            Sounds.Play(MoveSounds.StadiumOrTrainer);
        // An evolution puts the creature beneath the new card, then carries its energy and tool up onto it: nothing is attached
        // then, so the log says only that it evolved.
        var attached = logsAttach && !(oldParent is not null && oldParent.Parent == newParent);
        if (EntityUtil.IsEnergy(entity) && EntityUtil.IsCard(newParent))
        {
            // An energy taken off one creature onto another, as an ability moves it, was attached before: it is only moved.
            if (attached && oldParent is not null && EntityUtil.IsVexling(oldParent))
                heldLog.Write(log, () => log.MoveEnergy(oldParent, newParent, nameOf(entity)));
            else if (attached)
                heldLog.Write(log, () => log.AttachEnergy(newParent, nameOf(entity)));
            Sounds.Play(MoveSounds.AttachEnergy);
        }
        if (EntityUtil.IsVexlingTool(entity) && EntityUtil.IsVexling(newParent) && attached)
            heldLog.Write(log, () => log.AttachVexlingTool(newParent, nameOf(entity)));
    }

    private static string nameOf(EntityComponent card) => card.GetAttribute(GameAttributes.Name).Value?.DisplayText ?? "";
}
