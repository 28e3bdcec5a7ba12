using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Puts an association of cards that the offer itself reveals on screen: the cards are introduced while the window is open, all the
/// targets take the row of places at once, and the cards go back to unknown when the choice is left either way.
/// </summary>
public sealed class CompositeRevealAssociationCommand(SelectionCommand? previous, bool fromCancel)
    : RevealAssociationCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance()
    {
        (selection.CurrentChoice as CompositeRevealAssociatedEntityListTargetNode)?.Introduce();
        return base.enterFromAdvance();
    }

    /// <summary>The revealed cards in the order of the offer's map.</summary>
    protected override EntityID[] revealedCards(RevealAssociatedEntityListTargetNode association) =>
        association is CompositeRevealAssociatedEntityListTargetNode composite ? [.. composite.RevealedEntities.Keys] : [];

    protected override void fillTargets(SelectionRevealArea window, RevealAssociatedEntityListTargetNode association)
    {
        var entities = provider.model?.matchEntities;
        window.SelectedArea.SetContents(
            association.Targets.Where(target => entities?.EntityExists(target.Target) == true).Select(target => entities![target.Target])
        );
    }

    protected override IEnumerator exitFromAdvance()
    {
        (node as CompositeRevealAssociatedEntityListTargetNode)?.Unintroduce();
        yield break;
    }

    protected override IEnumerator exitFromCancel() => exitFromAdvance();
}
