namespace jux.playmat;

/// <summary>
/// Draws one revealed mulligan hand on a row of anchors: copies of a card share a stack, drawn once with its count, from the clone that
/// the reveal window made of it.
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

        var count = cardStackContents.Count;
        SetCurrentIndex(GetStartIndex() + count / 2 - (count % 2 == 0 ? 1 : 0));
        previousIndex = currentIndex;
        SortContentsBySelectable();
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
            (config.Transform, config.Show) = (new GlobalTransform(carouselAnchors[anchor]), true);
            if (config.Setting<HintConfig>() is { } hint)
                hint.SuppressHint = suppressHint;
            if (config.Setting<RenderModeConfig>() is { } mode)
                mode.RenderMode = renderMode;
            drawn.TryGetOne<CardCountData>()?.SetCount(stack.Count);
        }
    }
}
