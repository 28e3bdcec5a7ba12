namespace jux.trade;

/// <summary>
/// Says under the pointer, on a row whose lot the player cannot accept yet, why its padlock stands there; on any other row it says
/// nothing. The row's check of the lot tells it which.
/// </summary>
public sealed class CannotAcceptTooltip : Behaviour
{
    [Authored, TextKey]
    public string Text = TradeTexts.CannotAccept;

    private bool cannotAccept;

    public void Show(bool cannot)
    {
        cannotAccept = cannot;
        if (!cannot)
            FTPTooltip.ShowText(null, this);
    }

    public void OnTooltip(bool show) => FTPTooltip.ShowText(show && cannotAccept && IsActiveAndEnabled ? L.LT(Text) : null, this);

    protected override void OnDisabled() => OnTooltip(false);
}
