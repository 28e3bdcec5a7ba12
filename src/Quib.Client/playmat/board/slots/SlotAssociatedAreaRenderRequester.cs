namespace jux.playmat;

/// <summary>
/// The prize present area while the player puts cards into empty prize places: it keeps which card lies in which prize place,
/// numbers the drop targets, lights the places already filled and tells the selection of every placement. Laid out in a row, the
/// six prize places sit in the grid's slots from the fourth on.
/// </summary>
public sealed class SlotAssociatedAreaRenderRequester : SlottedGridLayout
{
    /// <summary>How many prize places the row shows.</summary>
    public const int horizontalViewablePrizeCount = 6;

    /// <summary>The grid slot of the row's first place.</summary>
    public const int horizontalPrizeCountOffset = 3;

    /// <summary>A card pushed out of its place by another flies back along this path.</summary>
    public static readonly string[] SendBackPath = [ViewerPaths.Viewer, "PrizeSlotSendBack"];

    /// <summary>One for each place of the row, in order.</summary>
    [Authored]
    public PrizePileDropTarget[] prizeSlotDropTarget = [];

    private readonly List<int> allEmptySlots = [];
    private readonly List<int> emptySlotsToReplace = [];
    private readonly SortedDictionary<int, EntityComponent> prizesToShowDictionary = [];
    private bool horiztonalView;
    private PlaymatProvider? provider;
    private SelectionUtils? selection;

    /// <summary>The card in each filled place, by place number.</summary>
    public IReadOnlyDictionary<int, EntityComponent> PrizesBySlot => prizesToShowDictionary;

    public IReadOnlyList<int> AllEmptySlots => allEmptySlots;

    public int Offset => offset;

    protected override void start()
    {
        provider = Finder.TryFind<PlaymatProvider>();
        selection = Finder.TryFind<SelectionUtils>();
    }

    public void SetHorizontal(bool horizontal) => horiztonalView = horizontal;

    public bool isHorizontal() => horiztonalView;

    /// <summary>
    /// The prizes fill the places not listed as empty, in ascending order; the choice may fill <paramref name="useableEmptySlots"/>.
    /// </summary>
    public void InitializeSlots(IReadOnlyList<EntityComponent> prizes, int[] emptySlots, int[] useableEmptySlots)
    {
        allEmptySlots.Clear();
        allEmptySlots.AddRange(emptySlots);
        emptySlotsToReplace.Clear();
        emptySlotsToReplace.AddRange(useableEmptySlots);
        var places = prizes.Count + allEmptySlots.Count;
        var slot = 0;
        foreach (var prize in prizes)
        {
            while (slot < places && allEmptySlots.Contains(slot))
                slot++;
            prizesToShowDictionary[slot] = prize;
            slot++;
        }
        SetContents(prizes, emptySlots, 0);
    }

    public override void SetContents(IEnumerable<EntityComponent> cards, int[] empty, int slotOffset)
    {
        if (allCards.Count == 0)
        {
            SetContents(cards);
            (offset, emptySlots) = (slotOffset, [.. empty]);
        }
        else
        {
            SetContents(prizesToShowDictionary.Values);
            (offset, emptySlots) = (slotOffset, [.. allEmptySlots]);
        }
        if (!horiztonalView)
            return;

        // The row needs no centring: it always starts at its own first slot.
        if (offset == horizontalPrizeCountOffset)
            offset = 0;
        updatePrizeNumbers(Math.Abs(offset));
    }

    /// <summary>Puts a card into a prize place; a card that lay there goes back where it came from.</summary>
    public void AddCard(int emptySlotToRemove, EntityComponent cardToAdd)
    {
        if (prizesToShowDictionary.ContainsValue(cardToAdd))
            removeCardFromSlot(cardToAdd);

        if (prizesToShowDictionary.Remove(emptySlotToRemove, out var previous))
        {
            new EntityCurveMotionCommand(previous, ViewerPaths.Stack(SendBackPath), isAttachment: true).Play();
            selection?.DeselectFromAssociatedSlot(emptySlotToRemove, previous.EntityID);
            allCards.Remove(previous);
        }
        else
        {
            allEmptySlots.Remove(emptySlotToRemove);
            targetNumbered(emptySlotToRemove)?.OnSelected(true);
        }

        prizesToShowDictionary[emptySlotToRemove] = cardToAdd;
        allEmptySlots.Sort();
        selection?.SelectIfValid(emptySlotToRemove, cardToAdd.EntityID);
        allCards.Add(cardToAdd);
        SetContents(prizesToShowDictionary.Values, [.. allEmptySlots], offset);
    }

    /// <summary>Takes a card out of its prize place; a card in no place is left alone.</summary>
    public void RemoveCard(EntityComponent cardToRemove)
    {
        if (!prizesToShowDictionary.ContainsValue(cardToRemove))
            return;

        removeCardFromSlot(cardToRemove);
        allEmptySlots.Sort();
        SetContents(prizesToShowDictionary.Values, [.. allEmptySlots], offset);
    }

    /// <summary>Ends a choice of places: the grid empties, the row is given up and no drop target takes a card.</summary>
    public void ClearHorizontalContents()
    {
        ClearContents();
        prizesToShowDictionary.Clear();
        allEmptySlots.Clear();
        emptySlotsToReplace.Clear();
        horiztonalView = false;
        foreach (var target in prizeSlotDropTarget)
            target.EnableCollider(false);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!horiztonalView)
        {
            base.updateCards(cards);
            return;
        }

        hideAll(cards);
        var revealOpen = provider?.model?.revealOpen == true;
        var skipped = 0;
        for (var stack = 0; stack < contents.Count; stack++)
        {
            while (skipped < emptySlots.Length && stack + skipped == emptySlots[skipped])
                skipped++;
            var card = contents[stack][0];
            var slot = stack + skipped + offset;
            if (slot is >= 0 and < horizontalViewablePrizeCount)
                place(cards, card, slot + horizontalPrizeCountOffset);
            else if (card.Composition is { } data)
            {
                var config = getConfig(cards, data);
                config.Show = false;
                if (revealOpen)
                    config.GetOne<HintConfig>().SuppressHint = true;
            }
        }

        for (var target = 0; target < prizeSlotDropTarget.Length; target++)
        {
            var number = prizeSlotDropTarget[target].PrizeNumber;
            var slot = target + horizontalPrizeCountOffset;
            if (slot < slots.Count)
                slots[slot].SetBool(EmptyParameter, emptySlots.Contains(number) && !emptySlotsToReplace.Contains(number));
            if (target < slots.Count)
                slots[target]
                    .GetComponentInChildren<PlaymatCardStackCounter>()
                    ?.SetStackCount(target < contents.Count ? contents[target].Count : 0);
        }
    }

    /// <summary>Numbers the drop targets from the first shown place; only places that the choice may fill take a card.</summary>
    private void updatePrizeNumbers(int firstShown)
    {
        foreach (var target in prizeSlotDropTarget)
            target.EnableCollider(false);

        var total = contents.Count + emptySlots.Length;
        for (var index = 0; index < prizeSlotDropTarget.Length; index++)
        {
            var number = total <= horizontalViewablePrizeCount ? index : firstShown + index;
            var target = prizeSlotDropTarget[index];
            if (number >= total && total > horizontalViewablePrizeCount)
            {
                target.UpdatePrizeNumber(PrizePileDropTarget.NoNumber);
                continue;
            }
            target.UpdatePrizeNumber(number);
            if (emptySlotsToReplace.Contains(number))
            {
                target.EnableCollider(true);
                // A place the choice has already filled stays lit; renumbering must not hide what the player chose.
                target.OnSelected(prizesToShowDictionary.ContainsKey(number));
            }
        }
    }

    private void removeCardFromSlot(EntityComponent card)
    {
        var slot = prizesToShowDictionary.First(entry => entry.Value == card).Key;
        prizesToShowDictionary.Remove(slot);
        allEmptySlots.Add(slot);
        targetNumbered(slot)?.OnSelected(false);
        selection?.DeselectFromAssociatedSlot(slot, card.EntityID);
        allCards.Remove(card);
    }

    private PrizePileDropTarget? targetNumbered(int number) => prizeSlotDropTarget.FirstOrDefault(target => target.PrizeNumber == number);
}
