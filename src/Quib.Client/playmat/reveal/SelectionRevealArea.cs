namespace jux.playmat;

/// <summary>
/// The reveal window in which the player chooses: a second row holds the chosen cards, Done is enabled only when the choice may be
/// sent, and two buttons turn from the window to the board and back.
/// </summary>
public sealed class SelectionRevealArea : RevealArea
{
    public enum SelectionCarouselCount
    {
        ZERO = 0,
        ONE = 1,
        TWO = 2,
        THREE = 3,
        OVERFLOW = 3,
    }

    [Authored]
    public SelectedAreaRenderRequester SelectedArea = null!;

    [Authored]
    public CommandListenableButton ShowPlaymatButton = null!;

    [Authored]
    public CommandListenableButton ShowSelectionRevealButtonTemplate = null!;

    private IHintedEntitySelection? currentNode;

    public bool RevealDisplayed { get; private set; } = true;

    public CommandListenableButton? ShowSelectionRevealButton { get; private set; }

    public SceneObject? ShowSelectionRevealButtonSceneObject => ShowSelectionRevealButton?.SceneObject;

    public override void Initialize(string prompt, EntityID? sourceCardId, EntityID[] pileEntityIds)
    {
        currentNode = selection.selectionNode as IHintedEntitySelection;
        base.Initialize(prompt, sourceCardId, pileEntityIds);
        SelectedArea.InitializeEmptySlots(GetCarouselCount(), maxToSelect, GetOrdered());
        PileContents.SortContentsBySelectable();
        ShowPlaymatButton.SetText(L.LT(ViewerTexts.ShowPlaymat) ?? "");
        ShowSelectionRevealButton = InstantiateUtil.Instantiate(
            ShowSelectionRevealButtonTemplate,
            playmatProvider.showDialogButtonAnchor,
            true
        );
        ShowSelectionRevealButton.SetText(L.LT(ViewerTexts.ReturnToCards) ?? "");
        ShowSelectionRevealButton.SceneObject.SetActive(false);
    }

    /// <summary>How many slots the chosen row shows: none when nothing can be chosen, else up to three.</summary>
    public SelectionCarouselCount GetCarouselCount() =>
        currentNode is not { AvailableSelections.Count: > 0 } ? SelectionCarouselCount.ZERO : GetCountByInt(maxToSelect);

    public static SelectionCarouselCount GetCountByInt(int n) =>
        (SelectionCarouselCount)Math.Clamp(n, 0, (int)SelectionCarouselCount.THREE);

    public bool GetOrdered() => currentNode is ICompositeRevealSelection { Ordered: true };

    public void AddSelected(EntityID entityID, int index)
    {
        matchSlotsToNode();
        if (card(entityID) is not { } pair)
            return;
        var (pile, chosen) = (PileContents.HoldDrawnCards(pair.Value), SelectedArea.HoldDrawnCards(pair.Value));
        SelectedArea.AddToContents(pair, index, forceInsert: false);
        PileContents.RemoveFromContents(pair, preserveContentsCount: false);
        PileContents.SlideToNewPlaces(pile);
        SelectedArea.SlideToNewPlaces(chosen);
        RefreshDoneButton();
    }

    public int RemoveSelected(EntityID entityID)
    {
        matchSlotsToNode();
        if (card(entityID) is not { } pair)
            return -1;
        var (pile, chosen) = (PileContents.HoldDrawnCards(pair.Value), SelectedArea.HoldDrawnCards(pair.Value));
        PileContents.AddToContents(pair, -1, forceInsert: false);
        var labelled = currentNode is ICompositeRevealSelection { HasLabeledSelectionSlots: true };
        var slot = SelectedArea.RemoveFromContents(pair, preserveContentsCount: labelled);
        PileContents.SlideToNewPlaces(pile);
        SelectedArea.SlideToNewPlaces(chosen);
        RefreshDoneButton();
        return slot;
    }

    public void RefreshDoneButton()
    {
        var mayAdvance = selection.selectionNode?.MayAdvance == true;
        if (DoneButton.IsEnabled != mayAdvance)
            DoneButton.SetIsEnabled(mayAdvance);
    }

    public void handleTogglePlaymatView(bool showPlaymat)
    {
        if (model is not null)
            model.playmatShownDuringReveal = showPlaymat;
        SceneObject.Transform.GetChild(0).SceneObject.SetActive(!showPlaymat);
        Blackout.SetBool(ViewerFlags.On, !showPlaymat);
        ShowSelectionRevealButton?.SceneObject.SetActive(showPlaymat);
        RevealDisplayed = !showPlaymat;
    }

    protected override void OnFrame()
    {
        if (ShowPlaymatButton.Clicked)
        {
            ShowPlaymatButton.ResetClick();
            handleTogglePlaymatView(true);
        }
        if (ShowSelectionRevealButton is { Clicked: true } back)
        {
            back.ResetClick();
            handleTogglePlaymatView(false);
        }
        RefreshDoneButton();
        base.OnFrame();
    }

    protected override void handleDoneClicked()
    {
        var chosen = SelectedArea.GetContents().SelectMany(stack => stack.entities).ToList();
        if (selection.NodeSelection is not null)
            selection.AdvanceNodeSelection();
        else
        {
            var shown = SelectedArea.GetContents().Where(stack => stack.entities.Count > 0).Select(stack => stack.entities[0].EntityID);
            (selection.compositeSelection)?.SwapPrevSelections([.. shown]);
            selection.EndSelectionAndSendOrderedList(reverse: !GetOrdered());
        }
        // The window goes at once, but the server's answer moves the chosen cards only later: until then they glide back to where
        // they lie, so that they are never missing from the board and the answer's flights take them up where they are seen.
        foreach (var card in chosen)
            SelectionMotions.PlayStandard(card);
        base.handleDoneClicked();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (model is not null)
            model.playmatShownDuringReveal = false;
        if (ShowSelectionRevealButton.OrNull() is { } back)
            back.SceneObject.Destroy();
    }

    // A node without limit may take every revealed card; its own number stays as the server sent it.
    private int maxToSelect => currentNode?.MaxToSelect is { } most and >= 0 ? most : pileEntities.Count;

    private void matchSlotsToNode()
    {
        if (SelectedArea.MaxToSelect == maxToSelect)
            return;
        SelectedArea.UpdateEmptySlots(GetCountByInt(maxToSelect), maxToSelect);
    }

    private KeyValuePair<ArchetypeID, EntityComponent>? card(EntityID id) =>
        model?.matchEntities is { } entities && entities.EntityExists(id)
            ? KeyValuePair.Create(EntityCardStack.ArchetypeOf(entities[id]), entities[id])
            : null;
}
