namespace jux.playmat;

/// <summary>
/// The row of chosen cards under a reveal window's pile: one to three slots, centred among the empty-slot objects, each numbered when
/// the order counts, scrolling when more may be chosen than slots show.
/// </summary>
public sealed class SelectedAreaRenderRequester : CarouselRenderRequester
{
    [Authored]
    public SceneObject[] SelectionEmptySlots = [];

    private bool ordered;
    private SelectionRevealArea.SelectionCarouselCount countType;

    public int MaxToSelect { get; private set; }

    /// <summary>Set while a card is swapped out, so that its replacement does not scroll the row.</summary>
    public bool IsSwitchingOutCards { get; set; }

    public void InitializeEmptySlots(SelectionRevealArea.SelectionCarouselCount count, int maxToSelect, bool ordered)
    {
        (countType, MaxToSelect, this.ordered) = (count, maxToSelect, ordered);
        SetContents([]);
        foreach (var slot in SelectionEmptySlots)
            if (slot.GetComponentInChildren<DropIndicatorRenderer>(includeInactive: true)?.topLabel is { } top)
                top.Text = L.LT(PlaymatTexts.FirstSeatOnTop) ?? "";
        UpdateSlotCounts();
    }

    public void UpdateEmptySlots(SelectionRevealArea.SelectionCarouselCount count, int maxToSelect)
    {
        (countType, MaxToSelect) = (count, maxToSelect);
        UpdateSlotCounts();
    }

    /// <summary>Shows the slots of the count in the middle of the row: slot 2 alone, 1 and 3, or 0, 2 and 4.</summary>
    public void UpdateSlotCounts()
    {
        foreach (var slot in SelectionEmptySlots)
            slot.SetActive(false);
        var shown = (int)countType;
        carouselAnchors = new Transform[shown];
        var offset = shown == 0 ? 0 : SelectionEmptySlots.Length % shown;
        for (var k = 0; k < shown; k++)
        {
            var slot = SelectionEmptySlots[2 - offset + 2 * k];
            slot.SetActive(true);
            carouselAnchors[k] = slot.Transform;
            if (slot.GetComponentInChildren<DropIndicatorRenderer>(includeInactive: true) is { } indicator)
            {
                if (indicator.numberLabel is { } number)
                {
                    number.SceneObject.SetActive(ordered);
                    number.Text = (currentIndex + k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                indicator.topLabel?.SceneObject.SetActive(ordered && k == 0 && currentIndex == 0);
            }
        }
    }

    // The bounds may cross when more slots show than may be chosen; the row then stays at its start.
    public override void SetCurrentIndex(int i)
    {
        var upper = Math.Max(0, MaxToSelect - (int)countType);
        currentIndex = Math.Max(0, Math.Min(i, upper));
        UpdateSlotCounts();
    }

    public override int GetStartIndex() => 0;

    /// <summary>Each chosen card stands on its own place, however few are chosen.</summary>
    protected override bool centresRowsThatFit => false;

    public override void AddToContents(KeyValuePair<ArchetypeID, EntityComponent> card, int index, bool forceInsert)
    {
        AddStackItem(card, index, forceInsert: false);
        var stacks = cardStackContents.Count;
        var scrolls =
            countType == SelectionRevealArea.SelectionCarouselCount.THREE
            && (currentIndex <= stacks - carouselAnchors.Length || currentIndex >= stacks);
        if (scrolls && !IsSwitchingOutCards)
            SetCurrentIndex(stacks - 1);
        IsSwitchingOutCards = false;
        UpdateScrollButtonDisplay();
    }

    /// <summary>A chosen card dropped left of the first place goes to the front, right of the last to the back.</summary>
    public void ReorderSelected(EntityID entityID, float cardXPosition)
    {
        if (selection.compositeSelection is { HasLabeledSelectionSlots: true } || SelectionEmptySlots.Length == 0)
            return;
        if (cardXPosition < SelectionEmptySlots[0].Transform.Position.X)
            BringToFront(entityID);
        else if (cardXPosition > SelectionEmptySlots[^1].Transform.Position.X)
            SendToBack(entityID);
    }

    public void BringToFront(EntityID cardID)
    {
        if (stackOf(cardID) is not { } stack)
            return;
        cardStackContents.Remove(stack);
        cardStackContents.Insert(0, stack);
    }

    public void SendToBack(EntityID cardID)
    {
        if (stackOf(cardID) is not { } stack)
            return;
        cardStackContents.Remove(stack);
        cardStackContents.Add(stack);
    }

    /// <summary>Two chosen cards of the same inner list change places.</summary>
    public void SwapContents(EntityID cardID, EntityID targetCardID)
    {
        if (selection.compositeSelection is not { HasLabeledSelectionSlots: false } node)
            return;
        if (stackOf(cardID) is not { } first || stackOf(targetCardID) is not { } second)
            return;
        if (!node.InSameTargetInfo(first.entities[0].EntityID, second.entities[0].EntityID))
            return;
        var (a, b) = (cardStackContents.IndexOf(first), cardStackContents.IndexOf(second));
        (cardStackContents[a], cardStackContents[b]) = (second, first);
    }

    private EntityCardStack? stackOf(EntityID card) =>
        cardStackContents.FirstOrDefault(stack => stack.entities.Any(entity => entity.EntityID == card));

    public override void UpdateScrollButtonDisplay()
    {
        scrollLeft.SceneObject.SetActive(currentIndex > 0);
        var more = MaxToSelect - carouselAnchors.Length;
        var open = selection.compositeSelection is not { } node || node.AllAvailableSelections.Any() || cardStackContents.Count > 0;
        scrollRight.SceneObject.SetActive(more > 0 && currentIndex < more && open);
    }
}
