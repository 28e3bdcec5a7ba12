namespace jux.cards.zoom;

/// <summary>
/// The item zoom's open button. Only the primary button opens, and the first click switches the button's collider off, so that a
/// double click cannot open the item twice.
/// </summary>
public sealed class UnivZoomActionButtonBehaviour : Behaviour
{
    [Authored]
    public UnivZoomDialog Zoomer = null!;

    /// <summary>Sent by the pointer for its primary button only.</summary>
    private void OnLeftClick()
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        Zoomer.OpenPack();
    }
}
