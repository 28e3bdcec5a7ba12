using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>Paying an energy or retreat cost: the creature is shown on every entry, and a cancel sends the pips back one by one.</summary>
public sealed class PipTrayCostSelectionCommand(SelectionCommand? previous, bool fromCancel) : PipTraySelectionCommand(previous, fromCancel)
{
    private const float ReturnGapSeconds = 0.2f;

    protected override bool advancesItself => true;

    protected override IEnumerator enterFromAdvance()
    {
        node = selection.CurrentChoice as IEntityListSelection;
        presentCreature();
        yield break;
    }

    protected override IEnumerator exitFromCancel()
    {
        foreach (var card in pipTray.Contents.ToList())
        {
            pipTray.Remove(card.EntityID);
            yield return new WaitForSeconds(ReturnGapSeconds);
        }
    }
}

/// <summary>
/// Choosing several attached cards: the creature is shown only when every offered card hangs below it; otherwise a card left in the
/// ability-select area goes back.
/// </summary>
public sealed class PipTrayListSelectionCommand(SelectionCommand? previous, bool fromCancel) : PipTraySelectionCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance()
    {
        node = selection.CurrentChoice as IEntityListSelection;
        if (node is { AvailableSelections.Count: > 0 } && SelectionUtils.Find().ShouldPresentTargetRoot())
        {
            presentCreature();
            yield break;
        }
        if (
            node is { AvailableSelections.Count: > 0 }
            && provider.abilitySelectArea.DisplayedEntity?.TryGetOne<EntityComponent>() is { } shown
        )
        {
            new EntityCurveMotionCommand(shown, ViewerPaths.Stack(CurveMotionProvider.PipTrayLocation, LeaveSelectAreaSequence)).Play();
            provider.abilitySelectArea.SetDisplayedEntity(null);
        }
    }
}
