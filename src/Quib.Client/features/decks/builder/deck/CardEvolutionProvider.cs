namespace jux.decks;

/// <summary>Hands out family rows to item lists that ask an item provider for their rows.</summary>
public sealed class CardEvolutionProvider : Behaviour, IItemProvider
{
    [Authored]
    public CardEvolutionRenderer evolutionRenderer = null!;

    private readonly HashSet<IListItem> renderers = [];

    public IReadOnlyCollection<IListItem> Renderers => renderers;

    /// <summary>As wide as one card of the template for each card of the row, at least one.</summary>
    public Bounds PrecalculateItemSize(object? datum, bool selected, int index)
    {
        if (evolutionRenderer.GetComponent<MonoBounds>() is not { } bounds)
            return default;
        var size = bounds.Size;
        var cards = Math.Max(1, (datum as IList)?.Count ?? 0);
        return new(Vector3.Zero, new(size.X * cards, size.Y, size.Z));
    }

    public IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        var row = evolutionRenderer.SceneObject.Instantiate(Transform).RequireComponent<CardEvolutionRenderer>();
        LocalTransform.IdentityTransform.ApplyToTransform(row.Transform);
        row.SceneObject.SetActive(true);
        startingPosition.ApplyToTransform(row.Transform);
        row.Data = datum;
        row.Index = index;
        renderers.Add(row);
        return row;
    }

    public void ReleaseRenderer(IListItem renderer)
    {
        renderers.Remove(renderer);
        if (renderer is Component { SceneObject: var item })
            item.Destroy();
    }
}
