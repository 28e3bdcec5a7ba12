using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// A choice answered by dragging a card onto a spot of the board: the hinter marks that spot while a card is dragged, until the
/// command has left the screen.
/// </summary>
public abstract class DropSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : PlaymatSelectionCommand(previous, fromCancel),
        IHintOverrideProvider
{
    private bool exited;

    public override bool AllowsClickAndDrag => true;

    /// <summary>Read anew at each call, so that the mark follows the spot.</summary>
    public HintOverride? GetHintOverride()
    {
        if (exited)
            return null;
        var spot = hintSpot(PlaymatProvider.Find());
        return new HintOverride(entityAt(spot), new GlobalTransform(spot));
    }

    protected abstract Transform hintSpot(PlaymatProvider provider);

    protected abstract EntityComponent? entityAt(Transform spot);

    protected override IEnumerator exitFromAdvance()
    {
        exited = true;
        yield break;
    }
}

/// <summary>Put a basic creature onto the bench.</summary>
public sealed class BenchDropSelectionCommand(SelectionCommand? previous, bool fromCancel) : DropSelectionCommand(previous, fromCancel)
{
    protected override Transform hintSpot(PlaymatProvider provider) => provider.benchTransform;

    protected override EntityComponent? entityAt(Transform spot) => spot.GetComponent<EntityObjectRenderer>()?.Entity;
}

/// <summary>Put a basic creature into the active spot.</summary>
public sealed class ActiveDropSelectionCommand(SelectionCommand? previous, bool fromCancel) : DropSelectionCommand(previous, fromCancel)
{
    protected override Transform hintSpot(PlaymatProvider provider) => provider.activeTransform;

    protected override EntityComponent? entityAt(Transform spot) => spot.GetComponent<EntityObject>()?.Entity;
}
