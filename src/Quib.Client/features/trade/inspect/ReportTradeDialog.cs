namespace jux.trade;

/// <summary>
/// Reports a lot: the player chooses a reason and must describe the problem before the report can be sent. A disabled send button
/// takes no press at all, since its collider is off.
/// </summary>
public sealed class ReportTradeDialog : Subscriber<TradeLotItemData>
{
    public const string TemplatePath = "trade/ReportTrade";

    [Authored]
    public CheckBox[] ReasonBoxes = [];

    [Authored]
    public FTPInputField DetailsInputBox = null!;

    [Authored]
    public ButtonBase SubmitButton = null!;

    public void OnSubmit()
    {
        var details = DetailsInputBox.Text.Trim();
        if (Model is not { } reported || details.Length == 0)
            return;
        var chosen = Array.FindIndex(ReasonBoxes, box => box.IsChecked);
        var reason = TradeWire.ReportReasons.All[Math.Max(chosen, 0)];
        MessageCenterBehaviour.Find().Write(TradeRequests.ReportTrade(reported.TradeLot.ID, reason, details));
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    protected override void update()
    {
        var typed = DetailsInputBox.Text.Trim().Length > 0;
        if (SubmitButton.IsEnabled != typed)
            SubmitButton.IsEnabled = typed;
    }
}
