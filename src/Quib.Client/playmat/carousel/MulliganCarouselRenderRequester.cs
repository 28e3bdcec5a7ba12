namespace jux.playmat;

/// <summary>
/// Draws one revealed mulligan hand on a row of anchors: copies of a card share a stack, drawn once with its count, from the clone that
/// the reveal window made of it. A hand whose stacks all fit on the anchors stands centred there, without scroll arrows; a longer one
/// scrolls.
/// </summary>
public sealed class MulliganCarouselRenderRequester : CardStackCarousel
{
    [Authored]
    public bool suppressHint;

    private Dictionary<EntityID, DataComposition> entityClones = [];

    /// <summary>Centres the hand's stacks on the anchors.</summary>
    public void MulliganSetContents(IEnumerable<EntityComponent> cards, Dictionary<EntityID, DataComposition> clones)
    {
        cardStackContents.Clear();
        entityClones = clones;
        foreach (var card in cards)
        {
            var archetype = EntityCardStack.ArchetypeOf(card);
            if (cardStackContents.Find(stack => stack.archetypeID == archetype) is { } stack)
                stack.entities.Add(card);
            else
                cardStackContents.Add(new EntityCardStack(archetype, [card], EntityCardStack.IsSelectable(card, selection)));
        }

        SetCurrentIndex(centredIndex);
        previousIndex = currentIndex;
        SortContentsBySelectable();
    }

    /// <summary>The index that centres the stacks on the anchors, an even count half a place right of the middle.</summary>
    private int centredIndex => GetStartIndex() + cardStackContents.Count / 2 - (cardStackContents.Count % 2 == 0 ? 1 : 0);

    /// <summary>Whether every stack of the hand has an anchor: scrolling such a row would only push its cards past the row's end.</summary>
    private bool fits => cardStackContents.Count <= carouselAnchors.Length;

    public override void SetCurrentIndex(int index) => base.SetCurrentIndex(fits ? centredIndex : index);

    public override void UpdateScrollButtonDisplay()
    {
        base.UpdateScrollButtonDisplay();
        if (!fits)
            return;
        scrollLeft.SceneObject.SetActive(false);
        scrollRight.SceneObject.SetActive(false);
    }

    public void AddToContents(KeyValuePair<ArchetypeID, EntityComponent> card, int index)
    {
        AddStackItem(card, index, forceInsert: false);
        SortContentsBySelectable();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        var shift = evenRowShift();
        for (var anchor = 0; anchor < carouselAnchors.Length; anchor++)
        {
            var position = anchor + currentIndex;
            if (position < 0 || position >= cardStackContents.Count || cardStackContents[position].entities.Count == 0)
                continue;

            var stack = cardStackContents[position].entities;
            var drawn = stack.LastOrDefault(entity => entityClones.ContainsKey(entity.EntityID)) is { } cloned
                ? entityClones[cloned.EntityID]
                : stack[0].Composition;
            if (drawn is null)
                continue;

            var config = getConfig(cards, drawn);
            var place = new GlobalTransform(carouselAnchors[anchor]);
            (config.Transform, config.Show) = (place with { Position = place.Position + shift }, true);
            if (config.Setting<HintConfig>() is { } hint)
                hint.SuppressHint = suppressHint;
            if (config.Setting<RenderModeConfig>() is { } mode)
                mode.RenderMode = renderMode;
            drawn.TryGetOne<CardCountData>()?.SetCount(stack.Count);
        }
    }

    /// <summary>
    /// Half a place to the left when an even number of stacks fits on an odd row of anchors, which the centring puts half a place right
    /// of the middle; nothing otherwise.
    /// </summary>
    private Vector3 evenRowShift()
    {
        var evenly = fits && cardStackContents.Count % 2 == 0 && carouselAnchors.Length % 2 == 1 && carouselAnchors.Length > 1;
        return evenly
            ? (new GlobalTransform(carouselAnchors[0]).Position - new GlobalTransform(carouselAnchors[1]).Position) / 2f
            : Vector3.Zero;
    }
}
