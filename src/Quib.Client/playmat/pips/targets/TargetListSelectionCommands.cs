using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>The default for a list of targets that is no pip tray.</summary>
public sealed class TargetListSelectionCommand(SelectionCommand? previous, bool fromCancel) : StagingSelectionCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance() => stage(PlaymatProvider.Find(), readKeepInPlace: true, requireNode: true);
}

/// <summary>A list of targets aligned with one another; the offer's keep-in-place wish is not read.</summary>
public sealed class AlignedTargetListSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : StagingSelectionCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance() => stage(PlaymatProvider.Find(), readKeepInPlace: false, requireNode: false);
}
