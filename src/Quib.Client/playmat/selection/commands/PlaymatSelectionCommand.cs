using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>The base of the game's selection commands: it tells the card objects whether a click or a drag may select now.</summary>
public abstract class PlaymatSelectionCommand(SelectionCommand? previous, bool fromCancel) : SelectionCommand(previous, fromCancel)
{
    public virtual bool AllowsSingleClicks => true;

    public virtual bool AllowsClickAndDrag => false;
}

/// <summary>A choice that neither clicks nor drags answer, such as the actions of a card that mix dropping with other actions.</summary>
public sealed class NoClickSelectionCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    public override bool AllowsSingleClicks => false;
}

/// <summary>A choice answered by dragging a card to the active spot, which stays hinted until the choice is left by advancing.</summary>
public sealed class ClickAndDragSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : PlaymatSelectionCommand(previous, fromCancel),
        IHintOverrideProvider
{
    private bool advanced;

    public override bool AllowsClickAndDrag => true;

    public HintOverride? GetHintOverride()
    {
        if (advanced)
            return null;
        var active = PlaymatProvider.Find().activeTransform;
        return new HintOverride(active.GetComponent<EntityObject>()?.Entity, new GlobalTransform(active));
    }

    protected override IEnumerator exitFromAdvance()
    {
        advanced = true;
        yield break;
    }
}
