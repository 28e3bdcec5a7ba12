namespace jux.playmat;

/// <summary>
/// Lays card stacks into an ordered row of slots, skipping those marked empty, and tells each slot's animator whether it is empty.
/// The viewers of the discard, the lost zone and the prizes fill it.
/// </summary>
public class SlottedGridLayout : RenderRequester
{
    /// <summary>The bool parameter of a slot's animator.</summary>
    public const string EmptyParameter = "Empty";

    [Authored]
    public Layer CardLayer = jux.playmat.Layer.Reveal;

    [Authored]
    public List<Animator> slots = [];

    [Authored]
    public int startingOffset;

    protected readonly List<List<EntityComponent>> contents = [];
    protected int[] emptySlots = [];
    protected int offset;
    protected List<EntityComponent> allCards = [];

    public override int Layer => (int)CardLayer;

    public IEnumerable<EntityComponent> Contents => contents.Select(stack => stack[0]);

    public bool IsEmpty() => contents.Count == 0;

    /// <summary>Cards whose configuration is hidden before the stacks are placed.</summary>
    public void SetAllCards(IEnumerable<EntityComponent> cards) => allCards = [.. cards];

    public void SetContents(IEnumerable<EntityComponent> cards)
    {
        contents.Clear();
        contents.AddRange(cards.Select(card => new List<EntityComponent> { card }));
        offset = startingOffset;
        emptySlots = [];
    }

    /// <param name="empty">Slot numbers in ascending order.</param>
    public virtual void SetContents(IEnumerable<EntityComponent> cards, int[] empty, int slotOffset)
    {
        SetContents(cards);
        (emptySlots, offset) = ([.. empty], slotOffset);
    }

    public void SetStackedContents(IEnumerable<IEnumerable<EntityComponent>> stacks)
    {
        contents.Clear();
        contents.AddRange(stacks.Select(stack => stack.ToList()).Where(stack => stack.Count > 0));
    }

    /// <summary>
    /// Where the stack at this place of the contents is laid, in world space, as the next frame lays it; nothing when it falls outside
    /// the slots.
    /// </summary>
    public Vector3? PlaceOf(int stack)
    {
        arrangeFor(contents.Count);
        var slot = stack;
        foreach (var empty in emptySlots)
        {
            if (empty <= slot)
                slot++;
        }
        slot += offset;
        return slot >= 0 && slot < slots.Count ? slots[slot].Transform.Position : null;
    }

    /// <summary>Lays the slots out for a page of this many stacks, where a grid moves its slots with the size of the page.</summary>
    protected virtual void arrangeFor(int count) { }

    public void SetNewContents(IEnumerable<EntityComponent> cards)
    {
        contents.Clear();
        SetContents(cards);
    }

    public void ClearContents()
    {
        contents.Clear();
        allCards = [];
        emptySlots = [];
        foreach (var slot in slots)
            slot.SetBool(EmptyParameter, false);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        hideAll(cards);
        var revealOpen = Finder.TryFind<PlaymatProvider>()?.model?.revealOpen == true;
        var skipped = 0;
        for (var stack = 0; stack < contents.Count; stack++)
        {
            while (skipped < emptySlots.Length && stack + skipped == emptySlots[skipped])
                skipped++;
            place(cards, contents[stack][0], stack + skipped + offset);
            // An open reveal draws the player's eye; the cards of the grid must not be hinted over it.
            if (revealOpen && contents[stack][0].Composition is { } card)
                getConfig(cards, card).GetOne<HintConfig>().SuppressHint = true;
        }
        markSlots();
    }

    protected void hideAll(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        foreach (var card in allCards)
        {
            if (card.Composition is { } data)
                getConfig(cards, data).Show = false;
        }
    }

    /// <summary>A stack whose slot falls outside the row is hidden, not moved to the nearest slot.</summary>
    protected void place(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent card, int slot)
    {
        if (card.Composition is not { } data)
            return;

        var config = getConfig(cards, data);
        if (slot < 0 || slot >= slots.Count)
        {
            config.Show = false;
            return;
        }
        (config.Transform, config.Show) = (new GlobalTransform(slots[slot].Transform), true);
    }

    private void markSlots()
    {
        var next = 0;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var empty = next < emptySlots.Length && slot - offset == emptySlots[next];
            if (empty)
                next++;
            slots[slot].SetBool(EmptyParameter, empty);
            slots[slot].GetComponentInChildren<PlaymatCardStackCounter>()?.SetStackCount(slot < contents.Count ? contents[slot].Count : 0);
        }
    }
}
