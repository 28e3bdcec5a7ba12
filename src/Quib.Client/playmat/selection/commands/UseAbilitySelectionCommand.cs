namespace jux.playmat;

/// <summary>
/// The actions of a card that are played by dragging it: the first one is chosen by itself, and the player goes straight on to its targets.
/// </summary>
public sealed class UseAbilitySelectionCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance()
    {
        if (Node is AbilityActionsNode actions)
        {
            if (actions.SelectedAbility is null && actions.AvailableAbilities.FirstOrDefault()?.ActionID is { } first)
                actions.Select(first);
            if (actions.MayAdvance && actions.NodeToAdvanceTo() is IEntityListSelection and not ICompositeRevealSelection)
                actions.Root.Advance();
        }
        return base.enterFromAdvance();
    }
}
