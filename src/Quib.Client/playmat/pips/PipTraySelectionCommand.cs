using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Presents a choice of energy attached to a creature: the creature comes into the ability-select area, and while the player taps
/// energy cards the node's chosen cards are mirrored into the pip tray, a newly chosen one flying in and an unchosen one flying back.
/// </summary>
public abstract class PipTraySelectionCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    /// <summary>The bottom tag of a card's flight into the ability-select area is this and the place it leaves.</summary>
    public const string PresentFromPrefix = "From";

    public const string SelectAreaSequence = "PresentInSelectArea";
    public const string LeaveSelectAreaSequence = "LeaveSelectArea";

    protected readonly PlaymatProvider provider = PlaymatProvider.Find();
    protected readonly PipTrayArea pipTray = PlaymatProvider.Find().pipTray;
    protected IEntityListSelection? node;
    private readonly List<EntityID> mirrored = [];

    /// <summary>
    /// The outermost creature that holds the first offered card that hangs on a creature goes into the ability-select area.
    /// </summary>
    protected void presentCreature()
    {
        if (node is null || provider.model?.matchEntities is not { } entities)
            return;

        var creature = node
            .AvailableSelections.Select(id => entities.All.TryGetValue(id, out var card) ? card.Parent : null)
            .FirstOrDefault(EntityUtil.IsVexling);
        if (creature is null)
            return;
        while (EntityUtil.IsVexling(creature.Parent))
            creature = creature.Parent!;

        PresentInSelectArea(creature, provider);
    }

    /// <summary>Starts the card's flight into the ability-select area without waiting for it, and shows it there.</summary>
    public static EntityCurveMotionCommand PresentInSelectArea(EntityComponent card, PlaymatProvider provider)
    {
        var motion = new EntityCurveMotionCommand(
            card,
            ViewerPaths.Stack(PresentFromPrefix + CurveMotionProvider.GetLocationNameFor(card), SelectAreaSequence)
        ).Play();
        provider.abilitySelectArea.SetDisplayedEntity(card.Composition);
        return motion;
    }

    /// <summary>Takes the node's chosen cards out of the tray or puts them in, in the node's order.</summary>
    protected void updatePips()
    {
        if (node is null)
            return;

        // Run in every frame of the choice, so by index, without enumerators or closures.
        var chosen = node.PreviousSelections;
        for (var i = 0; i < mirrored.Count; i++)
            if (!chosen.Contains(mirrored[i]))
                pipTray.Remove(mirrored[i]);
        for (var i = 0; i < chosen.Count; i++)
            if (!mirrored.Contains(chosen[i]))
                pipTray.Add(chosen[i]);
        mirrored.Clear();
        mirrored.AddRange(chosen);
    }

    protected override IEnumerator idle()
    {
        while (!Finished)
        {
            updatePips();
            if (advancesItself && node is { MayAdvance: true } && !pipTray.Visible())
                selection.CurrentOffer?.Advance();
            yield return null;
        }
    }

    protected virtual bool advancesItself => false;
}
