namespace jux.cards.zoom;

/// <summary>Steps the item zoom by its own amount when clicked.</summary>
public sealed class UnivZoomScrollButtonBehaviour : Behaviour
{
    [Authored]
    public UnivZoomDialog Zoomer = null!;

    [Authored]
    public int ScrollDirection;

    public void OnScrollClicked() => Zoomer.ScrollList(ScrollDirection);
}
