namespace jux.playmat;

/// <summary>A card that starts the open choice's drag when the player drags it, and drops it where the drag ends.</summary>
public sealed class DraggableObject : SelectableObject
{
    protected override void start()
    {
        base.start();
        Transform.AddListener<DragStartedEvent>(onDragStarted);
        Transform.AddListener<DragEndedEvent>(onDragEnded);
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        Transform.RemoveListener<DragStartedEvent>(onDragStarted);
        Transform.RemoveListener<DragEndedEvent>(onDragEnded);
    }

    private void onDragStarted(DragStartedEvent evt)
    {
        PlaymatUtil.CloseCannedChat(playmatProvider);
        if (Model is null || EntityUtil.IsActiveVexling(Model))
            return;
        if (selections.selectionNode is null)
        {
            StartRoutine(dragOnceAsked(evt));
            return;
        }
        if (pulledbackPos.DisplayedEntity is not null || secondaryPos.DisplayedEntity is not null || clickAndDragPile.DragInProgress)
            return;
        StartRoutine(dragStart(evt));
    }

    /// <summary>
    /// A drag begun while the board still waits for the server's next question, as the last play lands, lifts its card once the
    /// question comes, if the button is still held by then: a quick player's drag takes the card that lay under the pointer when it
    /// was pressed, rather than nothing. One let go first is refused, as any press on a card that nothing asks for.
    /// </summary>
    private IEnumerator dragOnceAsked(DragStartedEvent evt)
    {
        while (true)
        {
            if (evt.Press.Up is not null || Model is null)
            {
                if (Model is not null)
                    RuleRefusals.CardRefused(Model);
                yield break;
            }
            if (selections.selectionNode is not null)
                break;
            yield return null;
        }
        if (
            Model is null
            || EntityUtil.IsActiveVexling(Model)
            || pulledbackPos.DisplayedEntity is not null
            || secondaryPos.DisplayedEntity is not null
            || clickAndDragPile.DragInProgress
        )
            yield break;
        yield return dragStart(evt);
    }

    private void onDragEnded(DragEndedEvent evt)
    {
        if (!clickAndDragPile.DragInProgress || dragCommand is null || selections.selectionNode is null)
            return;
        if (clickAndDragPile.currentDragTargetID != Model.EntityID)
            return;
        log($"The drag of {Model.EntityID} ends");
        StartRoutine(handleInputEnded(evt));
    }

    private IEnumerator dragStart(DragStartedEvent evt)
    {
        if (EntityUtil.IsDiscard(Model.Parent))
            yield break;
        if (!JuxSelectionNodeCommandFactory.AllowClickAndDrag(Model.EntityID))
        {
            RuleRefusals.CardRefused(Model);
            yield break;
        }
        if (EntityUtil.IsActiveStadium(Model.Parent) || onSelectArea)
            yield break;
        var game = playmatProvider.model;
        var coveredByReveal = game is { revealOpen: true, playmatShownDuringReveal: false };
        if ((clickAndDragPile.currentDragTargetID == Model.EntityID && dragCommand is not null) || coveredByReveal)
            yield break;
        if (EntityUtil.IsBench(Model.Parent) && selections.NextNodeIsAbility(Model.EntityID))
        {
            log($"{Model.EntityID} leads to its abilities and is not dragged");
            yield break;
        }
        var selected = new EntitySelectedTrigger(Model, archID);
        var stadium = playmatProvider.manager.StadiumLayout.GetComponent<StadiumRequester>()?.GetExistingStadium();
        foreach (var wait in ClientTriggerSignal.Signal(selected))
            yield return wait;
        if (selected.Denied)
        {
            log($"The tutorial keeps {Model.EntityID} from being dragged");
            yield break;
        }
        // A tutorial that took its time may have let the choice move on, taken the card aside or played it meanwhile.
        var shownAside = pulledbackPos.DisplayedEntity == Data || secondaryPos.DisplayedEntity == Data;
        if (!JuxSelectionNodeCommandFactory.AllowClickAndDrag(Model.EntityID) || shownAside || stadium == Model)
            yield break;
        log($"The drag of {Model.EntityID} starts");
        handleInputStarted(evt, sticky: false);
        inputIsSticky = false;
    }

    private bool onSelectArea => Transform.Parent is { } parent && (parent == pulledbackPos.Transform || parent == secondaryPos.Transform);
}
