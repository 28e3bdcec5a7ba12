/*
 * Starts choosing a creature card as its drag begins and turns the place of its release into
 * selections on the choice it shares with the other commands through selectionUtils. The
 * constructor either leaves the card's own actions open or tries to step on to its targets, so the
 * node that the drop meets depends on what the pick-up did. On release the base class calls
 * dragEnded, where drop tries its cases in order; a false result takes the choice back and sends
 * the card home.
 */
namespace jux.playmat;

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
        // Selects without advancing, so drop decides which of the actions the place of release
        // calls for.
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

        // On the bench the first action that is not of the menu kind is taken. Without one the
        // later checks decide, and OutOfPlayAbility is not tried, as its branch is the else of
        // this one.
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
            // With neither a target nor a plain advance accepted, the card is sent home here. The
            // result is still true, so dragEnded does not refuse and clear a second time.
            if (!placed && selectionUtils.CurrentNodesEntityID(Dragged.EntityID))
                DeselectAndClear(Dragged.EntityID);
            return true;
        }

        if (node.Kind == SelectionWire.Kinds.InitialActive || IfKnockOut())
        {
            if (!onActive)
                return false;
            SelectAndAdvance(Dragged);
            // Reads the node again, because SelectAndAdvance may have moved the choice on to one
            // that needs a further advance.
            if (selectionUtils.selectionNode is { MayAdvance: true })
                selectionUtils.rootNode!.Advance();
            return true;
        }

        var toBench = node.Kind == SelectionUtils.BenchTargetKind;
        if (onActive || onBench)
        {
            if (target is not null && SelectAndAdvance(target))
                return true;
            // The dragged card stands in for a refused target, except at a bench-target node,
            // where that needs a release on the bench itself. Such a node with a release on the
            // active spot goes on to the advance below.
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
            // A basic creature let go over a benched one counts as dropped on the bench: the bench
            // is tried first, then the dragged card.
            if (EntityUtil.IsBasicVexling(Dragged) && EntityUtil.IsBench(target.Parent))
                return (target.Parent is { } bench && SelectAndAdvance(bench)) || SelectAndAdvance(Dragged);
        }
        return false;
    }
}
