namespace jux.playmat;

/// <summary>
/// What every card object that takes part in a selection shares: the card it shows, the playmat's services, and the small card actions
/// that clicks and drops combine: pull the card back to choose its abilities, put it back, send it home, choose it because it glows.
/// </summary>
public abstract class SelectableObject : VersionedSubscriber<EntityComponent>
{
    [Authored(Optional = true)]
    public bool logging;

    [Authored(Optional = true)]
    public BoxCollider? box;

    protected ArchetypeID? archID;
    protected JuxClickAndDragPile clickAndDragPile = null!;
    protected bool inputIsSticky;
    protected PlaymatProvider playmatProvider = null!;
    protected SingleCardArea pulledbackPos = null!;
    protected SingleCardArea secondaryPos = null!;
    protected SelectionUtils selections = null!;
    protected PlaymatView view = null!;
    protected ZoomRenderRequester zoomRenderRequester = null!;
    protected readonly Stack<string> sequenceStack = new();
    protected bool handlingInHandAbilitySelection;
    protected CardDragCommand? dragCommand;

    public EntityComponent? Card => Model;

    public CardDragCommand? DragCommand => dragCommand;

    public void ClearDragCommand() => forgetDragCommand();

    /// <summary>
    /// The choice was ended by force, as when the player's time ran out: a card held then glides home, its drag command ends, and a
    /// card picked up by a click counts as held no longer, or a later click on it would be taken for the drop of whatever is held then.
    /// </summary>
    public void LetGoByForce()
    {
        if (Model is not null && clickAndDragPile?.EntityComponent == Model)
            SelectionMotions.PlayStandard(Model);
        forgetDragCommand();
        inputIsSticky = false;
    }

    public bool DragCommandInProgress() => dragCommand is not null;

    /// <summary>A press that may lift the card: a card of the player's that the open choice can use starts its drag.</summary>
    public void handleInputStarted(TransformPressEvent evt, bool sticky)
    {
        var refused =
            !selections.TargetIsValid(Model) || EntityUtil.IsActiveStadium(Model.Parent) || EntityUtil.IsActiveVexling(Model) || isMoving;
        if (refused)
        {
            // A card of the hand that the rules keep out of the open choice: the guided games say why.
            if (!isMoving && !selections.TargetIsValid(Model))
                RuleRefusals.CardRefused(Model);
            handlingInHandAbilitySelection = false;
            return;
        }
        FireDragCommand();
        // A card whose pick-up was the whole answer is not lifted: it stays where it lies until the server's move flies it, rather
        // than following the pointer with nothing to be dropped on, and leaping wherever the pointer went once that move comes. One
        // that a choice of up to several cards took, or gave back, while it waits for more stays where it lies as well.
        if (dragCommand is EnergyDragCommand { AnsweredOnPickUp: true } or EnergyDragCommand { ChosenInPlace: true })
        {
            forgetDragCommand();
            handlingInHandAbilitySelection = false;
            clickAndDragPile.NoteChosenWithoutLifting(evt.Press);
            return;
        }
        handlingInHandAbilitySelection = dragCommand?.HandActivatableAbilityNode is not null;
        clickAndDragPile.SetDragTarget(Model, sticky, handlingInHandAbilitySelection, Transform);
    }

    /// <summary>Starts the drag command of the card's kind, which turns the drop into the choice.</summary>
    public void FireDragCommand()
    {
        forgetDragCommand();
        dragCommand =
            EntityUtil.IsTrainer(Model) ? new TrainerDragCommand(Model)
            : EntityUtil.IsEnergy(Model) ? new EnergyDragCommand(Model)
            : new CreatureDragCommand(Model);
        StartRoutine(dragCommand);
    }

    /// <summary>The drop: what lies under the pointer decides what the release means for the open choice.</summary>
    public IEnumerator handleInputEnded(TransformPressEvent evt)
    {
        if (evt.Press.Current.Hit is not { Transforms: [var first, ..] })
        {
            // The open table holds nothing that a ray can hit, yet a trainer let go over it is played as over any place that is no
            // target; its command decides by where the pointer is.
            if (
                EntityUtil.IsTrainer(Model)
                && dragCommand is { } loose
                && !handlingInHandAbilitySelection
                && !selections.IsInPrizeSelectionNode()
            )
            {
                clickAndDragPile.DragReleased();
                loose.DragEnded(null, null);
                dragCommand = null;
            }
            else
                deselectAndCancel();
            yield break;
        }
        var hit = first;
        if (inputIsSticky && box is not null)
        {
            box.Enabled = false;
            var under = RayUtil.RaycastNearest(clickAndDragPile.perspCamera, evt.Press.Current.Position, RayCast.DefaultMask);
            box.Enabled = true;
            if (under is { } found)
                hit = found.Transform;
        }

        if (selections.IsInPrizeSelectionNode())
            dropIntoPrizeSlot(hit, evt.Press.Current.Position);

        EntityComponent? target;
        if (hit.GetComponent<DragAndDropArea>() is not null)
        {
            if (handlingInHandAbilitySelection)
            {
                handleInHandAbilitySelection();
                yield break;
            }
            target = getPileEntityComponent(hit);
        }
        else
        {
            target = getCardEntityComponent(hit);
            if (target is not null)
            {
                var dropped = new SelectionStepTwoTrigger(archID, archetypeOf(target), target.EntityID);
                foreach (var wait in ClientTriggerSignal.Signal(dropped))
                    yield return wait;
                if (dropped.Denied)
                {
                    deselectAndCancel();
                    yield break;
                }
            }
            if (target is not null && handlingInHandAbilitySelection)
            {
                handleInHandAbilitySelection();
                yield break;
            }
        }

        if (target is null && !EntityUtil.IsTrainer(Model) && !selections.IsPlayFromHandAbility())
        {
            if (handlingInHandAbilitySelection)
                handleInHandAbilitySelection();
            else
                deselectAndCancel();
            yield break;
        }
        if (dragCommand is not { } drag)
        {
            deselectAndCancel();
            yield break;
        }

        clickAndDragPile.DragReleased();
        if (!selectedBenchInsteadOfCard(target))
        {
            if (handlingInHandAbilitySelection)
            {
                handleInHandAbilitySelection();
                yield break;
            }
            drag.DragEnded(target, hit);
        }
        dragCommand = null;
    }

    /// <summary>
    /// A card dragged while an ability of the hand is pending: released over the board, the ability's choice counts as made.
    /// </summary>
    public void handleInHandAbilitySelection()
    {
        if (!clickAndDragPile.isNorthOfMoat)
        {
            deselectAndCancel();
            return;
        }
        if (selections.selectionNode is { MayAdvance: true })
            selections.rootNode!.Advance();
        if (dragCommand?.HandActivatableAbilityNode is { AvailableAbilities.Count: > 1 })
            new HandAbilityBenchDropCommand(playmatProvider, this, selections).Execute();
    }

    /// <summary>A drop on a card that is no target but lies on a bench that is one counts as a drop on the bench.</summary>
    public bool selectedBenchInsteadOfCard(EntityComponent? target)
    {
        if (target is null || !EntityUtil.IsCard(target) || selections.TargetIsValid(target) || target.Parent is not { } bench)
            return false;
        if (!EntityUtil.IsBench(bench) || !selections.IsValidForListSelection(bench.EntityID) || dragCommand is not { } drag)
            return false;
        drag.DragEnded(bench, playmatProvider.benchTransform);
        return true;
    }

    private static ArchetypeID? archetypeOf(EntityComponent card) => card.Composition?.TryGetOne<CardKindLookup>()?.ArchID;

    /// <summary>
    /// In a choice of prize places, the card goes into the numbered place under the pointer, looking past a card that lies over it;
    /// let go anywhere else, it leaves the place it held.
    /// </summary>
    private void dropIntoPrizeSlot(Transform hit, Vector2 position)
    {
        var slot = hit.GetComponent<PrizePileDropTarget>();
        if (slot is null && hit.GetComponent<BaseCardRenderer>() is not null && hit.GetComponent<Collider>() is { } over)
        {
            over.Enabled = false;
            var sticky = inputIsSticky ? box : null;
            sticky?.Enabled = false;
            var under = RayUtil.RaycastNearest(clickAndDragPile.perspCamera, position, RayCast.DefaultMask);
            over.Enabled = true;
            sticky?.Enabled = true;
            slot = under?.Transform.GetComponent<PrizePileDropTarget>();
        }
        if (playmatProvider.prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>() is not { } slots)
            return;
        if (slot is not null)
            slots.AddCard(slot.PrizeNumber, Model);
        else
            slots.RemoveCard(Model);
    }

    public static EntityComponent? getPileEntityComponent(Transform hit) => hit.GetComponent<PlaymatDropTargetPile>()?.GetEntityComponent();

    protected void deselectAndCancel()
    {
        selections.DeselectAny(Model.EntityID);
        CancelWithInvalidDragTarget();
    }

    protected override void start()
    {
        box ??= GetComponent<BoxCollider>();
        clickAndDragPile = Finder.FindOrThrow<JuxClickAndDragPile>();
        zoomRenderRequester = Finder.FindOrThrow<ZoomRenderRequester>();
        playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
        (pulledbackPos, secondaryPos) = (playmatProvider.abilitySelectArea, playmatProvider.targetSelectArea);
        selections = Finder.FindOrThrow<SelectionUtils>();
        view = playmatProvider.view;
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        forgetDragCommand();
    }

    // A drag command that no drop will end is ended here, or its routine and its listeners would outlive the drag.
    private void forgetDragCommand()
    {
        dragCommand?.DragAbandoned();
        dragCommand = null;
    }

    protected override void dataChanged()
    {
        base.dataChanged();
        if (Data.TryGetOne<CardKindLookup>() is { } kind)
            archID = kind.ArchID;
        if (Model is not null)
            dirtyUpdate();
    }

    protected override void dirtyUpdate() { }

    /// <summary>A drop or a press that came to nothing: the offer goes back to its start and the card glides home.</summary>
    public void CancelWithInvalidDragTarget()
    {
        forgetDragCommand();
        selections.CancelToStart();
        // The flight home is made while the pile still draws the card where it was let go, so that it sets off from there.
        if (Model is not null)
            SelectionMotions.PlayStandard(Model);
        clickAndDragPile.ClearDragTarget(Model);
    }

    /// <summary>
    /// Given what the ability-select area showed before the click: the same card is put away, another card leaves, and otherwise this
    /// card is shown pulled back.
    /// </summary>
    public void SetOrClearAbilitySelectArea(DataComposition? abilitySelect)
    {
        if (abilitySelect is not null && abilitySelect == Data)
        {
            playmatProvider.cancelClickShield.Enabled = false;
            pulledbackPos.SetDisplayedEntity(null);
            return;
        }
        if (abilitySelect?.TryGetOne<EntityComponent>() is { } other)
        {
            SelectionMotions.PlaySwapOut(other);
            pulledbackPos.SetDisplayedEntity(null);
        }
        pulledbackPos.SetDisplayedEntity(Data);
    }

    /// <summary>A click on a card that glows or that an optional choice may take.</summary>
    public void HintSelection()
    {
        var returned = false;
        if (pulledbackPos.DisplayedEntity?.TryGetOne<EntityComponent>() is { } shown)
        {
            selections.DeselectAndCancelIfAction();
            if (selections.IsValidForListSelection(Model.EntityID))
            {
                ReturnPulledBackCard(shown);
                returned = true;
            }
        }
        if (!returned && selections.entityListSelection is { MinToSelect: < 1 })
        {
            selections.SelectIfValid(Model.EntityID);
            return;
        }
        if (Data is not null && Finder.TryFind<JuxHinter>()?.IsHinted(Data) == true)
            selections.SelectAndAdvanceFromListIfValid(Model.EntityID);
    }

    /// <summary>The pulled-back card flies back to its zone and the shield behind it stops catching clicks.</summary>
    protected void ReturnPulledBackCard(EntityComponent shown)
    {
        playmatProvider.cancelClickShield.Enabled = false;
        SelectionMotions.PlayReturn(shown, sequenceStack);
        pulledbackPos.SetDisplayedEntity(null);
    }

    /// <summary>A secondary click opens the zoom view on the card, a card of two halves together with its top half.</summary>
    public void Zoom(TransformPressEvent evt, bool overridden)
    {
        if (!overridden && evt.Press is not MousePress { Button: not MouseButton.Left })
            return;
        if (EntityUtil.IsTessilVexling(Model) && !EntityUtil.IsTessilHalf(Model))
            CommandUtil.Execute(new ZoomEntityCommand(Model, GetComponentInChildren<TessilaryCardRenderer>()?.GetTopEntity()));
        else
            CommandUtil.Execute(new ZoomEntityCommand(Model));
    }

    public bool inStadiumPile() => EntityUtil.IsStadium(Model) && EntityUtil.IsActiveStadium(Model.Parent);

    public static EntityComponent? getCardEntityComponent(Transform hit) =>
        hit.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<EntityComponent>();

    public bool ValidateActiveClick() => selections.SelectAndAdvanceFromListIfValid(Model.EntityID);

    /// <summary>
    /// The card flies between places, and takes no press or click. One that only slides aside in its pile, as the hand makes room for a
    /// card coming into it, is not flying: the player aims at it where it is drawn, and a click on it is theirs.
    /// </summary>
    protected bool isMoving =>
        Data is { } shown && shown.TryGetOne<InMotionData>()?.Moving == true && !EntityCurveMotionCommand.OnlySlides(shown);

    protected void log(string str)
    {
        if (logging)
            Log.Info(str);
    }
}
