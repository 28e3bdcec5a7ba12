using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Puts an association of revealed cards with target cards on screen: the revealed cards in the window's row, the targets in the row
/// of places under it, each target showing the cards already given to it as pips. The window's drags and clicks do the rest.
/// </summary>
public class RevealAssociationCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    /// <summary>At most this many targets show at once; more scroll.</summary>
    public const int ShownTargets = 3;

    protected RevealAssociatedEntityListTargetNode? node;
    protected readonly PlaymatProvider provider = PlaymatProvider.Find();

    protected override IEnumerator enterFromAdvance()
    {
        node = selection.CurrentChoice as RevealAssociatedEntityListTargetNode;
        if (node is null)
            yield break;
        // The viewers' cards fly home first: under a window already open they would cross it above its veil.
        yield return executor.Execute(CompositeRevealWindow.CloseViewers(provider, executor).AsCommand());
        var window = openWindow(node, revealedCards(node));
        var targets = node.Targets.Count;
        window.SelectedArea.UpdateEmptySlots(SelectionRevealArea.GetCountByInt(Math.Min(targets, ShownTargets)), targets);
        fillTargets(window, node);
        provider.targetSelectArea.SetDisplayedEntity(null);
        provider.abilitySelectArea.SetDisplayedEntity(null);
    }

    /// <summary>The candidates of every list of the node, in the order of the lists.</summary>
    protected virtual EntityID[] revealedCards(RevealAssociatedEntityListTargetNode association) =>
        [.. association.RevealedCandidates.SelectMany(list => list.ValidTargets)];

    /// <summary>Targets join the row one by one, each as the row's own add places it.</summary>
    protected virtual void fillTargets(SelectionRevealArea window, RevealAssociatedEntityListTargetNode association)
    {
        var entities = provider.model?.matchEntities;
        foreach (var target in association.Targets)
        {
            if (entities?.EntityExists(target.Target) != true)
                continue;
            var card = entities[target.Target];
            window.SelectedArea.AddToContents(KeyValuePair.Create(EntityCardStack.ArchetypeOf(card), card), -1, forceInsert: false);
        }
    }

    private SelectionRevealArea openWindow(RevealAssociatedEntityListTargetNode association, EntityID[] pile)
    {
        var window =
            provider.revealAssociatedEntitySelectionAreaTemplate.InstantiateAndZero(
                provider.revealAreaAnchor,
                autoMatchRectSizeDeltas: true
            ) ?? throw new InvalidOperationException("The playmat has no association window to open.");
        provider.selectionRevealArea = window;
        window.Initialize(((ISelectionNode)association).Prompt?.DisplayText ?? "", null, pile);
        return window;
    }
}
