namespace jux.trade;

/// <summary>
/// Reports a lot: the player chooses a reason and must describe the problem before the report can be sent. The send button listens
/// for a press on its object, and a disabled button takes no press at all, since its collider is off.
/// </summary>
public sealed class ReportTradeDialog : Subscriber<TradeLotItemData>
{
    public const string TemplatePath = "trade/ReportTrade";

    /// <summary>The reasons, as text keys in the order of <see cref="TradeWire.ReportReasons.All"/>.</summary>
    [Authored]
    public FTPPopupList ReasonPopupList = null!;

    [Authored]
    public FTPInputField DetailsInputBox = null!;

    /// <summary>The send button's object, whose press sends the report.</summary>
    [Authored]
    public SceneObject SubmitButton = null!;

    /// <summary>The button on <see cref="SubmitButton"/>, on only while details are typed.</summary>
    public ButtonBase? submitButtonActual { get; private set; }

    private bool listening;

    /// <summary>The text key of a reason in the list.</summary>
    public static string ReasonKey(string reason) => $"trade.report.reason.{reason}";

    protected override void start()
    {
        ReasonPopupList.Selection ??= ReasonPopupList.Items[0];
        submitButtonActual = SubmitButton.GetComponent<ButtonBase>();
        if (submitButtonActual is not null)
            submitButtonActual.IsEnabled = false;
    }

    protected override void modelChanged()
    {
        if (listening)
            return;
        listening = true;
        WidgetListener.Of(SubmitButton).Pressed += handleSubmitPressed;
        DetailsInputBox.OnChange += handleDetailsChanged;
    }

    protected override void onDestroy()
    {
        if (!listening)
            return;
        WidgetListener.Of(SubmitButton).Pressed -= handleSubmitPressed;
        DetailsInputBox.OnChange -= handleDetailsChanged;
    }

    // The placeholder is not a description, nor is nothing.
    private void handleDetailsChanged(string text)
    {
        if (submitButtonActual is not null)
            submitButtonActual.IsEnabled = text.Length > 0 && text != DetailsInputBox.DefaultText;
    }

    private void handleSubmitPressed(SceneObject pressed, bool down)
    {
        if (down && submitButtonActual is not { IsEnabled: false })
            Submit();
    }

    /// <summary>Sends the report with the chosen reason and the typed details, and closes the popup.</summary>
    public void Submit()
    {
        if (Model is not { } reported)
            return;
        var index = ReasonPopupList.Items.IndexOf(ReasonPopupList.Selection ?? "");
        var reason = TradeWire.ReportReasons.All[Math.Max(index, 0)];
        MessageCenterBehaviour.Find().Write(TradeRequests.ReportTrade(reported.TradeLot.ID, reason, DetailsInputBox.Text));
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }
}
