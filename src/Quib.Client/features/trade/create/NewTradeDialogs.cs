namespace jux.trade;

/// <summary>
/// Asks whether the new trade is for everyone or for one player; a player who may not trade publicly can only choose the second.
/// </summary>
public sealed class NewTradeDialog : TradeHostDialog
{
    public const string TemplatePath = "trade/NewTrade";

    /// <summary>The band behind the title.</summary>
    [Authored]
    public SpriteWidget DialogHeaderBackground = null!;

    [Authored]
    public NewTradeDialogButton PublicTradeButton = null!;

    [Authored]
    public NewTradeDialogButton PrivateTradeButton = null!;

    /// <summary>The screen that asked, which both buttons answer.</summary>
    public ViewTradesDialog? tradesDialog
    {
        get => PublicTradeButton.tradesDialog;
        set => PublicTradeButton.tradesDialog = PrivateTradeButton.tradesDialog = value;
    }

    protected override string titleKey => TradeTexts.NewTradeTitle;

    protected override string chatKey => TradeTexts.NewTradeBody;

    protected override void OnStart()
    {
        base.OnStart();
        PublicTradeButton.RequireComponent<ButtonBase>().IsEnabled = UserModel.User()?.UserFlags?.CanPublicTrade == true;
    }
}

/// <summary>One of the two buttons of the kind chooser: it closes the chooser and starts a trade of its kind.</summary>
public sealed class NewTradeDialogButton : Behaviour
{
    [Authored]
    public bool isPrivateTrade;

    public ViewTradesDialog? tradesDialog { get; set; }

    // The button's press reaches this on its own object.
    public void OnClick()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (popups.CurrentPopup?.View is { } chooser)
            popups.DequeuePopup(chooser);
        if (isPrivateTrade)
            tradesDialog?.HandlePrivateTradeClicked();
        else
            tradesDialog?.HandlePublicTradeClicked();
    }
}
