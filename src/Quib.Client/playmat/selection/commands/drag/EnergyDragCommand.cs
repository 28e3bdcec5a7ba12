namespace jux.playmat;

/// <summary>An energy card is chosen as soon as it is picked up, and dropping it on a creature attaches it there.</summary>
public sealed class EnergyDragCommand : CardDragCommand
{
    public EnergyDragCommand(EntityComponent dragged)
        : base(dragged)
    {
        var selection = Selection.Get();
        var offer = selection.CurrentOffer;
        var list = selectionUtils.entityListSelection;
        var energy = dragged.EntityID;
        // A choice of up to several cards after which nothing more is asked keeps the energy where it lies, chosen, and waits for the
        // others or for Done, as a click in the hand does; an energy that it holds already is given back the same way.
        var lastStep = list is not null && list.NodeToAdvanceTo() is null;
        if (lastStep && list!.PreviousSelections.Contains(energy) && selectionUtils.ListChoiceWaitsForMore())
        {
            list.Unselect(energy);
            ChosenInPlace = true;
            return;
        }
        if (list?.AvailableSelections.Contains(energy) == true)
            list.Select(energy);
        ChosenInPlace = lastStep && list!.PreviousSelections.Contains(energy) && selectionUtils.ListChoiceWaitsForMore();
        if (!ChosenInPlace && selectionUtils.selectionNode is { MayAdvance: true } && !selectionUtils.IsInDropCardsInPrizeNode())
            selectionUtils.rootNode!.Advance();
        AnsweredOnPickUp = offer is not null && selection.CurrentOffer != offer;
    }

    /// <summary>
    /// Choosing the card was the whole answer, as when energies are picked from the discard viewer: the offer has gone with it, and no
    /// drop is left to choose anything.
    /// </summary>
    public bool AnsweredOnPickUp { get; }

    /// <summary>
    /// The pick-up chose the energy, or took it back, in a choice of up to several cards that still waits for more: nothing is left to
    /// drop it on, so it stays where it lies, shown as chosen.
    /// </summary>
    public bool ChosenInPlace { get; }

    public bool SelectAndAdvanceEnergy(EntityComponent candidate) => SelectAndAdvance(candidate);

    protected override IEnumerator execute()
    {
        while (!DragHasEnded)
            yield return null;
    }

    protected override void dragEnded(EntityComponent? target, Transform? hitTransform)
    {
        if (target is not null && !EntityUtil.IsHand(target.Parent) && SelectAndAdvanceEnergy(target))
            return;
        RuleRefusals.DropRefused(Dragged, target, onActiveSpot: false);
        DeselectAndClear(Dragged.EntityID);
        clickAndDragPile.ClearDragTarget(Dragged);
    }
}
