namespace jux.playmat;

/// <summary>
/// A card that answers clicks. One click can play the card or choose it, pull it back to open its abilities, put a pulled-back card
/// away, or take a choice back; which of these it means depends on where the card lies and on the open choice.
/// </summary>
public class ClickableObject : SelectableObject
{
    private InputManager? input;

    protected override void start()
    {
        base.start();
        Transform.AddListener<ClickedEvent>(onClicked);
        input = InputManager.Find();
        input.AddListener<PressEndedEvent>(onPressEnded);
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        Transform.RemoveListener<ClickedEvent>(onClicked);
        input?.RemoveListener<PressEndedEvent>(onPressEnded);
        playmatProvider?.optionsKeyHolds.Hold(this, false);
    }

    /// <summary>
    /// A card picked up by a click holds Escape from the options while it hangs on the pointer: Escape puts it back in its place and
    /// takes the offer back to its start, unless a zoom or a menu over the board takes the key first.
    /// </summary>
    protected override void update()
    {
        base.update();
        var holds = playmatProvider.optionsKeyHolds;
        var held = inputIsSticky && Model is not null && clickAndDragPile.EntityComponent == Model && clickAndDragPile.DragInProgress;
        if (
            held
            && Keyboard.WentDown(Key.Escape)
            && !holds.IsHeldBesides(this)
            && Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup is null
        )
        {
            deselectAndCancel();
            inputIsSticky = false;
            held = false;
        }
        holds.Hold(this, held);
    }

    /// <summary>
    /// A card picked up by a click stands under the pointer when each frame's presses are sampled, so the click that lets it go lands
    /// on it; one that no frame has placed under the pointer yet, as a card taken up before the mouse was seen, may have that click
    /// land on the slot or the card beside it instead. That click on the board is the second click all the same, and lets the held
    /// card go there; the card's own clicks reach it through <see cref="onClicked"/>. A player who drags the held card instead of
    /// clicking again lets it go where the drag ends: no click comes of a drag, and the card would otherwise hang on the pointer,
    /// with the turn's buttons away, until a click.
    /// </summary>
    private void onPressEnded(PressEndedEvent evt)
    {
        if (!inputIsSticky || Model is null || clickAndDragPile.EntityComponent != Model)
            return;
        if (evt.Press.Down.Hit is not { } hit || hit.Camera != clickAndDragPile.perspCamera)
            return;
        if (!evt.Press.IsClick(ClickDispatcher.Find()))
            dropAfterDrag(new UpEvent(evt.Press, Transform));
        else if (!hit.Contains(Transform))
            onClicked(new ClickedEvent(evt.Press, Transform, 1));
    }

    private void dropAfterDrag(UpEvent evt)
    {
        if (isMoving || coveredByReveal || game is { revealOpen: true } || !clickAndDragPile.DragInProgress)
            return;
        StartRoutine(handleInputEnded(evt));
        inputIsSticky = false;
    }

    private PlaymatGameModel? game => playmatProvider.model;

    // A reveal window covers the board until the player turns to the board.
    private bool coveredByReveal => game is { revealOpen: true, playmatShownDuringReveal: false };

    private void onClicked(ClickedEvent evt)
    {
        PlaymatUtil.CloseCannedChat(playmatProvider);
        if (Model is null || isMoving || evt.Consecutive % 2 == 0)
            return;
        if ((clickAndDragPile.DragInProgress && !inputIsSticky) || coveredByReveal)
            return;

        // A click that no tutorial script holds up runs to its end inside the call.
        StartRoutine(Click(evt));
    }

    /// <summary>The decision; it runs to its end inside the click.</summary>
    public IEnumerator Click(ClickedEvent evt)
    {
        if (Model is null)
            yield break;
        // Before anything else, so that a tutorial that refuses the card also keeps it from being zoomed or chosen.
        var selected = new EntitySelectedTrigger(Model, archID);
        foreach (var wait in ClientTriggerSignal.Signal(selected))
            yield return wait;
        if (selected.Denied && Model is { } held && refusedByTheRules(held))
            RuleRefusals.CardRefused(held);
        if (selected.Denied || Model is null)
            yield break;

        sequenceStack.Clear();
        var abilitySelect = pulledbackPos.DisplayedEntity;
        var primary = evt.Press is MousePress { Button: MouseButton.Left };
        var turnedToBoard = game is { revealOpen: true, playmatShownDuringReveal: true };
        if (clickAndDragPile.DragInProgress || !primary || turnedToBoard)
        {
            if (clickAndDragPile.DragInProgress && game is not { revealOpen: true })
            {
                // The second click drops the card that the first picked up.
                StartRoutine(handleInputEnded(evt));
                inputIsSticky = false;
            }
            else if (!clickAndDragPile.DragInProgress && !zoomRenderRequester.Zooming && Model.Introduced)
                Zoom(evt, overridden: false);
            yield break;
        }

        var card = Model;
        if (Data.TryGetOne<ZoomIndexData>() is { } zoomIndex)
            zoomRenderRequester.UpdateZoomedIndex(zoomIndex.Index, true);
        if (zoomRenderRequester.Zooming)
            yield break;
        if (!JuxSelectionNodeCommandFactory.AllowSingleClicks() && !JuxSelectionNodeCommandFactory.AllowClickAndDrag(card.EntityID))
        {
            if (EntityUtil.IsHand(card.Parent))
                RuleRefusals.CardRefused(card);
            else
                RuleRefusals.PressedWhileWaiting(card);
            yield break;
        }

        var list = selections.entityListSelection;
        var actionOpen = selections.actionSelection is not null;
        var available = selections.IsValidForListSelection(card.EntityID);

        if (card.OwningPlayerID == clickAndDragPile.PlayerID && EntityUtil.IsActiveVexling(card))
        {
            clickOwnActive(card, abilitySelect, list, available, actionOpen);
            yield break;
        }

        var benched = EntityUtil.IsVexling(card) && EntityUtil.IsBench(card.Parent);
        if (benched && available && (actionOpen || selections.NextNodeIsAbility(card.EntityID)))
        {
            selections.SelectAndAdvanceFromListIfValid(card.EntityID);
            yield break;
        }
        if (benched && actionOpen)
        {
            if (selections.WasPreviouslySelectedAsRoot(card.EntityID))
                selections.DeselectAndCancelIfAction();
            yield break;
        }

        var discarded = EntityUtil.IsDiscard(card.Parent) && !(game?.revealOpen ?? false);
        var choosable = selections.NextNodeIsAbility(card.EntityID) || (!actionOpen && available);
        var chosen = !actionOpen && selections.WasPreviouslySelected(card.EntityID);
        if (
            discarded
            && (choosable || chosen)
            && (EntityUtil.IsVexling(card) || EntityUtil.IsTessilHalf(card) || EntityUtil.IsTrainer(card))
        )
        {
            // A card already chosen in the viewer is given back by another click, as in the hand, rather than picked up.
            if (chosen)
            {
                if (game?.pileViewerOpen == true)
                    selections.DeselectFromList(card.EntityID);
                yield break;
            }
            // A choice of up to several cards keeps this one and waits for the others or for Done, as a choice in the hand does.
            if (game?.pileViewerOpen == true && !selections.DeselectAndCancelIfAction())
                selections.SelectAndAdvanceUnlessMoreMayFollow(card.EntityID);
            yield break;
        }

        if (JuxSelectionNodeCommandFactory.AllowClickAndDrag(card.EntityID) && !inStadiumPile())
        {
            pickUp(evt);
            yield break;
        }
        var inDiscard = EntityUtil.IsDiscard(card.Parent);
        if ((!JuxSelectionNodeCommandFactory.AllowSingleClicks() && !clickAndDragPile.inAttack() && !inStadiumPile()) || inDiscard)
        {
            if (clickAndDragPile.currentDragTargetID == card.EntityID && selections.DeselectAndCancelIfAction())
                yield break;
            if (game is not { revealOpen: true })
                pickUp(evt);
            yield break;
        }

        if (available && !playmatProvider.IsSuppressed(card.EntityID))
        {
            singleClick(card, list!);
            yield break;
        }
        if (selections.DeselectFromList(card.EntityID))
            yield break;
        if (selections.HasAnyChildForSelection(card))
        {
            pullBack(card, abilitySelect);
            yield break;
        }
        // A card of the hand that the open choice has no use for is not picked up: the guided games say why, as when it is dragged.
        if (EntityUtil.IsHand(card.Parent) && !selections.TargetIsValid(card))
            RuleRefusals.CardRefused(card);
        HintSelection();
    }

    /// <summary>
    /// A card of the hand that the open choice could not carry anywhere: a coach that holds it back has said its word, and the rule's
    /// word takes its place, so that the click hears why the card cannot be played, as a drag of the card does, which the rules stop
    /// before the coach is asked.
    /// </summary>
    private bool refusedByTheRules(EntityComponent card) =>
        EntityUtil.IsHand(card.Parent)
        && selections.selectionNode is not null
        && !JuxSelectionNodeCommandFactory.AllowClickAndDrag(card.EntityID);

    /// <summary>True while the player must choose an exact number of cards greater than one.</summary>
    public bool autoProgressUnallowed() =>
        selections.entityListSelection is { MaxToSelect: >= 2 } list && list.MinToSelect == list.MaxToSelect;

    /// <summary>A click on a stadium card.</summary>
    public void handleStadiumSelection()
    {
        var card = Model;
        if (selections.NextNodeIsAbility(card.EntityID))
        {
            selections.SelectAndAdvanceFromListIfValid(card.EntityID);
            selections.AutoSelectAndAdvanceAbility();
            return;
        }
        var prizeChoice = selections.selectionNode?.Kind == SelectionUtils.PrizeCardKind && card.Introduced;
        var playedStadium = EntityUtil.IsActiveStadium(card.Parent) && selections.entityListSelection?.MaxToSelect == 1;
        if (prizeChoice || playedStadium)
            selections.SelectAndAdvanceFromListIfValid(card.EntityID);
        else
            selections.SelectIfValid(card.EntityID);
    }

    private void clickOwnActive(
        EntityComponent card,
        DataComposition? abilitySelect,
        IEntityListSelection? list,
        bool available,
        bool actionOpen
    )
    {
        if (available)
        {
            if (selections.rootNode is SelectionWithTargetsAndActionsNode || list!.MaxToSelect == 1)
                ValidateActiveClick();
            else
                selections.SelectIfValid(card.EntityID);
            return;
        }
        if (selections.HasValidChildForSelection(card) && selections.CanSelectFromMultipleCards())
        {
            pullBack(card, abilitySelect);
            return;
        }
        if (Transform.Parent is { } parent && (parent == pulledbackPos.Transform || parent == secondaryPos.Transform))
            return;
        if (actionOpen)
        {
            if (selections.CurrentNodesEntityID(card.EntityID))
                selections.DeselectAndCancelIfAction();
        }
        else
            selections.DeselectFromList(card.EntityID);
    }

    private void singleClick(EntityComponent card, IEntityListSelection list)
    {
        var shown = pulledbackPos.DisplayedEntity?.TryGetOne<EntityComponent>();
        var partial = list.MinToSelect != -1 && list.MinToSelect != list.MaxToSelect && !inStadiumPile();
        if (list is RetreatCostEntityListTargetNode || partial)
        {
            selections.SelectIfValid(card.EntityID);
            if (shown is not null && playmatProvider.pipTray.Offscreen)
                ReturnPulledBackCard(shown);
            return;
        }
        if (EntityUtil.IsStadium(card))
        {
            handleStadiumSelection();
            return;
        }
        if (playmatProvider.pipTray.Visible())
        {
            selections.SelectIfValid(card.EntityID);
            return;
        }

        var attacker = game?.matchEntities?.Playmat?.GetAttribute(jux.cards.attributes.GameAttributes.AttackingEntities).Value
            is [var first, ..]
            ? first
            : null;
        if (shown is not null && shown.EntityID != attacker && selections.OneSelectionRemains())
            ReturnPulledBackCard(shown);
        if (autoProgressUnallowed())
            selections.SelectIfValid(card.EntityID);
        else
            selections.SelectAndAdvanceFromListIfValid(card.EntityID);
    }

    /// <summary>A click picks the card up; it follows the pointer until a second click drops it.</summary>
    private void pickUp(ClickedEvent evt)
    {
        if (clickAndDragPile.DragInProgress)
            return;
        handleInputStarted(evt, sticky: true);
        inputIsSticky = clickAndDragPile.DragInProgress;
    }

    private void pullBack(EntityComponent card, DataComposition? abilitySelect)
    {
        SelectionMotions.PlayPullBack(card, sequenceStack);
        SetOrClearAbilitySelectArea(abilitySelect);
    }
}
