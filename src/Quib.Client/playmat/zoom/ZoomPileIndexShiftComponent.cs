namespace jux.playmat;

/// <summary>A button that pages the zoom fan by a fixed amount; it can be pressed only while a card is zoomed.</summary>
public sealed class ZoomPileIndexShiftComponent : Behaviour
{
    /// <summary>Zero or less pages back, more pages forward.</summary>
    [Authored]
    public int AmountToShift;

    [Authored]
    public ZoomRenderRequester zoomRenderRequester = null!;

    private ImageButton? button;
    private Collider? collider;

    /// <summary>Called by the widget toolkit when the button is clicked.</summary>
    public void OnClick() => zoomRenderRequester.UpdateZoomedIndex(AmountToShift, setAmount: false);

    protected override void OnStart() => (button, collider) = (GetComponent<ImageButton>(), GetComponent<Collider>());

    protected override void OnFrame()
    {
        var zooming = zoomRenderRequester.Zooming;
        if (collider is not null)
            collider.Enabled = zooming;
        if (button is not null)
            button.IsEnabled = zooming;
    }
}
