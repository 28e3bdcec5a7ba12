namespace jux.playmat;

/// <summary>
/// Turns the drag of one of the player's cards into selections of the current choice: the dragged card, the card or place it was
/// dropped on, or both, and advances the offer. A drop that makes no sense takes the choice back and sends the card home.
/// </summary>
public abstract class CardDragCommand : Command
{
    /// <summary>The flight of a card that a failed drop sends home.</summary>
    public const string ReturnPath = "DragReturn";

    protected readonly SelectionUtils selectionUtils;
    protected readonly JuxClickAndDragPile clickAndDragPile;
    private bool released;

    protected CardDragCommand(EntityComponent dragged)
    {
        Dragged = dragged;
        selectionUtils = Finder.FindOrThrow<SelectionUtils>();
        clickAndDragPile = Finder.FindOrThrow<JuxClickAndDragPile>();
    }

    public EntityComponent Dragged { get; }

    /// <summary>The actions of a card in the hand that it can use from there, when the drag is about them.</summary>
    public AbilityActionsNode? HandActivatableAbilityNode { get; protected set; }

    protected bool DragHasEnded => released;

    public void DragEnded(EntityComponent? target, Transform? hitTransform)
    {
        dragEnded(target, hitTransform);
        released = true;
    }

    protected virtual void dragEnded(EntityComponent? target, Transform? hitTransform) { }

    /// <summary>
    /// The drag ends without a drop to decide on: the card's object has already taken the choice back, so nothing is chosen and the
    /// command's routine ends.
    /// </summary>
    public void DragAbandoned()
    {
        if (released)
            return;
        released = true;
        dragAbandoned();
    }

    protected virtual void dragAbandoned() { }

    protected override IEnumerator execute()
    {
        yield break;
    }

    public bool SelectFromList(EntityComponent candidate)
    {
        if (selectionUtils.entityListSelection is not { } list || !list.AvailableSelections.Contains(candidate.EntityID))
            return false;
        list.Select(candidate.EntityID);
        return true;
    }

    public bool SelectAndAdvance(EntityComponent candidate)
    {
        if (!SelectFromList(candidate) || selectionUtils.selectionNode is not { MayAdvance: true })
            return false;
        selectionUtils.rootNode!.Advance();
        return true;
    }

    /// <summary>
    /// Chooses a card whose next step is its actions, and goes on as far as they lead without another choice of the player.
    /// </summary>
    public bool SelectAndAdvanceIfNotAbility(EntityComponent candidate)
    {
        if (!SelectFromList(candidate) || selectionUtils.selectionNode is not { MayAdvance: true } node)
            return false;
        if (node.NodeToAdvanceTo() is not IActionSelection)
            return false;

        var root = selectionUtils.rootNode!;
        root.Advance();
        if (selectionUtils.selectionNode is not IActionSelection actions)
            return false;
        if (actions.MayAdvance)
        {
            if (actions.NodeToAdvanceTo() is IEntityListSelection)
                return true;
            selectionUtils.CancelToStart();
            return false;
        }

        if (actions.AvailableAbilities.FirstOrDefault()?.ActionID is { } first)
            actions.Select(first);
        if (actions.MayAdvance)
        {
            if (actions.NodeToAdvanceTo() is { } next and not IActionSelection)
                return true;
            root.Cancel();
            SelectFromList(candidate);
            return false;
        }
        root.Cancel();
        return false;
    }

    public bool SelectAndAdvanceAbilityOnlyWithTargets()
    {
        if (IfKnockOut() || SelectAndAdvanceIfNotAbility(Dragged))
            return true;
        if (selectionUtils.selectionNode?.MayCancel == true)
            selectionUtils.rootNode?.Cancel();
        return false;
    }

    /// <summary>The current choice replaces a knocked-out active creature.</summary>
    public bool IfKnockOut() =>
        selectionUtils.rootNode is not null && selectionUtils.selectionNode?.Kind == SelectionWire.Kinds.ReplaceActive;

    /// <summary>The failed drop: the choice goes back to its start and the card flies home.</summary>
    public void DeselectAndClear(EntityID entityID)
    {
        selectionUtils.DeselectFromList(entityID);
        selectionUtils.CancelToStart();
        // Made while the pile still draws the card where it was let go, so that it flies home from there rather than appearing at home.
        var home = new EntityCurveMotionCommand(Dragged, ReturnPath);
        clickAndDragPile.ClearDragTarget(Dragged);
        home.Play().Execute();
    }
}

/// <summary>An energy card is chosen as soon as it is picked up, and dropping it on a creature attaches it there.</summary>
public sealed class EnergyDragCommand : CardDragCommand
{
    public EnergyDragCommand(EntityComponent dragged)
        : base(dragged)
    {
        var selection = Selection.Get();
        var offer = selection.CurrentOffer;
        var list = selectionUtils.entityListSelection;
        var energy = dragged.EntityID;
        // A choice of up to several cards after which nothing more is asked keeps the energy where it lies, chosen, and waits for the
        // others or for Done, as a click in the hand does; an energy that it holds already is given back the same way.
        var lastStep = list is not null && list.NodeToAdvanceTo() is null;
        if (lastStep && list!.PreviousSelections.Contains(energy) && selectionUtils.ListChoiceWaitsForMore())
        {
            list.Unselect(energy);
            ChosenInPlace = true;
            return;
        }
        if (list?.AvailableSelections.Contains(energy) == true)
            list.Select(energy);
        ChosenInPlace = lastStep && list!.PreviousSelections.Contains(energy) && selectionUtils.ListChoiceWaitsForMore();
        if (!ChosenInPlace && selectionUtils.selectionNode is { MayAdvance: true } && !selectionUtils.IsInDropCardsInPrizeNode())
            selectionUtils.rootNode!.Advance();
        AnsweredOnPickUp = offer is not null && selection.CurrentOffer != offer;
    }

    /// <summary>
    /// Choosing the card was the whole answer, as when energies are picked from the discard viewer: the offer has gone with it, and no
    /// drop is left to choose anything.
    /// </summary>
    public bool AnsweredOnPickUp { get; }

    /// <summary>
    /// The pick-up chose the energy, or took it back, in a choice of up to several cards that still waits for more: nothing is left to
    /// drop it on, so it stays where it lies, shown as chosen.
    /// </summary>
    public bool ChosenInPlace { get; }

    public bool SelectAndAdvanceEnergy(EntityComponent candidate) => SelectAndAdvance(candidate);

    protected override IEnumerator execute()
    {
        while (!DragHasEnded)
            yield return null;
    }

    protected override void dragEnded(EntityComponent? target, Transform? hitTransform)
    {
        if (target is not null && !EntityUtil.IsHand(target.Parent) && SelectAndAdvanceEnergy(target))
            return;
        RuleRefusals.DropRefused(Dragged, target, onActiveSpot: false);
        DeselectAndClear(Dragged.EntityID);
        clickAndDragPile.ClearDragTarget(Dragged);
    }
}

/// <summary>A creature is dropped on the active spot, on the bench, or on a creature that it evolves.</summary>
public sealed class CreatureDragCommand : CardDragCommand
{
    private readonly Transform activeTransform;
    private readonly Transform benchTransform;

    public CreatureDragCommand(EntityComponent dragged)
        : base(dragged)
    {
        var provider = Finder.FindOrThrow<PlaymatProvider>();
        (activeTransform, benchTransform) = (provider.activeTransform, provider.benchTransform);
        if (!handlingHandActivatableAbility())
            SelectAndAdvanceAbilityOnlyWithTargets();
    }

    /// <summary>A card in the hand whose actions include one that it uses from there waits for its drop with those actions open.</summary>
    public bool handlingHandActivatableAbility()
    {
        if (
            selectionUtils.GetNextActionSelectionNodeAsReadOnly(Dragged.EntityID)
            is not AbilityActionsNode { Kind: SelectionWire.Kinds.MixedAbilities or SelectionUtils.AbilityMenuKind } actions
        )
            return false;
        HandActivatableAbilityNode = actions;
        SelectFromList(Dragged);
        return true;
    }

    protected override IEnumerator execute()
    {
        while (!DragHasEnded)
            yield return null;
    }

    protected override void dragEnded(EntityComponent? target, Transform? hitTransform)
    {
        if (drop(target, hitTransform))
            return;
        RuleRefusals.DropRefused(Dragged, target, onActiveSpot: hitTransform == activeTransform);
        DeselectAndClear(Dragged.EntityID);
    }

    private bool drop(EntityComponent? target, Transform? hit)
    {
        var node = selectionUtils.selectionNode;
        if (node is null)
            return false;
        var onActive = hit == activeTransform;
        var onBench = hit == benchTransform;

        if (node is AbilityActionsNode actions && onBench)
        {
            var other = actions.AvailableAbilities.FirstOrDefault(action => action.SelectionType != SelectionUtils.AbilityMenuKind);
            if (other?.ActionID is { } id)
            {
                selectionUtils.SelectAndAdvanceSpecificAbility(id);
                if (target is not null)
                    SelectAndAdvance(target);
                return true;
            }
        }
        else if (node is AbilityActionsNode { OutOfPlayAbility: { } outOfPlay })
        {
            selectionUtils.SelectAndAdvanceSpecificAbility(outOfPlay);
            var placed =
                (target is not null && selectionUtils.SelectAndAdvanceFromListIfValid(target.EntityID))
                || selectionUtils.AdvanceAbilitySelection();
            if (!placed && selectionUtils.CurrentNodesEntityID(Dragged.EntityID))
                DeselectAndClear(Dragged.EntityID);
            return true;
        }

        if (node.Kind == SelectionWire.Kinds.InitialActive || IfKnockOut())
        {
            if (!onActive)
                return false;
            SelectAndAdvance(Dragged);
            if (selectionUtils.selectionNode is { MayAdvance: true })
                selectionUtils.rootNode!.Advance();
            return true;
        }

        var toBench = node.Kind == SelectionUtils.BenchTargetKind;
        if (onActive || onBench)
        {
            if (target is not null && SelectAndAdvance(target))
                return true;
            if (!toBench && SelectAndAdvance(Dragged))
                return true;
            if (toBench && onBench)
            {
                SelectAndAdvance(Dragged);
                return true;
            }
            if (node.NodeToAdvanceTo() is not null)
            {
                selectionUtils.rootNode!.Advance();
                return (target is not null && SelectAndAdvance(target)) || selectionUtils.selectionNode is IActionSelection;
            }
            return false;
        }

        if (target is not null && EntityUtil.IsVexling(target))
        {
            if (!toBench && SelectAndAdvance(target))
                return true;
            if (EntityUtil.IsBasicVexling(Dragged) && EntityUtil.IsBench(target.Parent))
                return (target.Parent is { } bench && SelectAndAdvance(bench)) || SelectAndAdvance(Dragged);
        }
        return false;
    }
}
