namespace jux.collection;

/// <summary>
/// Finds the card to pop out under the pointer, as any watcher does, except over a part of its tile that explains itself in a
/// tooltip, such as the counts under a tile's picture: there the tooltip speaks, and the larger card would stand over it.
/// </summary>
public sealed class CollectionPopOutWatcher : MozMarkupWatcher
{
    protected override MozSourceMarkup? sourceIn(IReadOnlyList<Transform> hierarchy)
    {
        foreach (var transform in hierarchy)
        {
            if (transform.OrNull() is not { } each)
                continue;
            if (each.GetComponent<MozSourceMarkup>() is { } source)
                return source;
            if (each.GetComponent<BasicStringUITooltipReceiver>() is { IsActiveAndEnabled: true })
                return null;
        }
        return null;
    }
}
