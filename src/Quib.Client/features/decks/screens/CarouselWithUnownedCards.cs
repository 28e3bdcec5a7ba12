namespace jux.decks;

/// <summary>
/// A carousel of a deck's cards against the player's collection: a stack of which the player owns fewer copies than it holds shows as
/// the owned copies and, beside them, the others greyed. Free energy is never split.
/// </summary>
public sealed class CarouselWithUnownedCards : Carousel
{
    /// <summary>The parts of the stacks that the player does not own, made by the last <see cref="SetData"/>.</summary>
    public List<CardStack> UnownedStacks { get; } = [];

    public override void SetData(IEnumerable<object> items)
    {
        var given = items.ToList();
        Data.Clear();
        UnownedStacks.Clear();
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var item in given)
        {
            var stack = item switch
            {
                CardStack own => own,
                DataComponent { Composition: { } composition } => composition.TryGetOne<CardStack>(),
                _ => null,
            };
            if (stack is null)
            {
                Data.Add(item);
                continue;
            }

            if (!LacksCopies(stack))
            {
                Data.Add(item);
                continue;
            }

            var owned = TradeUtil.GetOwnedCount(stack.ArchID);
            if (owned > 0 && util.GetCardStack(stack.ArchID, owned, 0) is { } ownedPart)
                Data.Add(ownedPart.Archetype);
            if (util.GetCardStack(stack.ArchID, stack.CardCount - owned, 0) is { } unownedPart)
            {
                UnownedStacks.Add(unownedPart);
                Data.Add(unownedPart.Archetype);
            }
        }
    }

    /// <summary>Whether the player owns fewer copies than the stack holds, which is never so of free energy.</summary>
    public static bool LacksCopies(CardStack stack) =>
        !stack.Archetype.IsFreeEnergy() && TradeUtil.GetOwnedCount(stack.ArchID) < stack.CardCount;

    /// <summary>Whether an item of the data stands for copies that the player does not own.</summary>
    public bool IsUnowned(object item) =>
        item is ArchetypeComponent { Composition: { } composition }
        && composition.TryGetOne<CardStack>() is { } stack
        && UnownedStacks.Contains(stack);
}

/// <summary>Keeps the renderers of a <see cref="CarouselWithUnownedCards"/>, and greys the cards of the parts not owned.</summary>
public sealed class CarouselWithUnownedItemsAnimator : CarouselItemAnimator
{
    private CarouselWithUnownedCards unownedItemCarousel = null!;

    protected override void awake() => unownedItemCarousel = this.GetComponentOrThrow<CarouselWithUnownedCards>();

    protected override void ensureRendererExists(int dataIndex)
    {
        if (
            dataIndex < 0
            || dataIndex >= carousel.Data.Count
            || !carousel.Shows(dataIndex)
            || renderers.ContainsKey(carousel.Data[dataIndex])
        )
            return;

        var item = carousel.Data[dataIndex];
        var renderer = requestRenderer(item, dataIndex);
        if (unownedItemCarousel.IsUnowned(item))
            renderer.SceneObject.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(true);
    }
}
