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
