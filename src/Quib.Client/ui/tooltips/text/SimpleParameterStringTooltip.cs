namespace jux.ui;

/// <summary>What a <see cref="SimpleParameterStringTooltip"/> tells about.</summary>
public enum TooltipRenderOptions
{
    /// <summary>The tokens beside it: their name, then the amount that its label shows.</summary>
    Coins = 0,

    /// <summary>Every tournament ticket of the player, those won in events included.</summary>
    Tickets = 1,
}

/// <summary>
/// Shows in the one text tooltip a localized format filled with a parameter and, optionally, the text of a label beside it. The
/// toolkit asks on hover; on a touch device a long press does.
/// </summary>
public sealed class SimpleParameterStringTooltip : Behaviour
{
    public const string DefaultFormat = "tooltips.amount";
    public const string CoinsName = "tooltips.coins";
    public const string TicketsFormat = "tooltips.tickets";

    /// <summary>A label whose text fills the second place of the format.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? stringSrc;

    [Authored]
    public TooltipRenderOptions renderType;

    [Authored, TextKey]
    public string baseString = DefaultFormat;

    [NotCopied]
    public string? tooltipText;

    private ButtonBase? tooltipItem;
    private BaseUserModel? userModel;

    public void OnTooltip(bool show)
    {
        if (!FTPTooltip.TooltipsEnabled || !show)
        {
            FTPTooltip.ShowText(null, this);
            return;
        }

        tooltipText = renderType switch
        {
            TooltipRenderOptions.Tickets => L.LT(TicketsFormat, ticketCount()),
            _ => L.LT(baseString, [L.LT(CoinsName), .. stringSrc is null ? Array.Empty<object?>() : [stringSrc.Text]]),
        };
        FTPTooltip.ShowText(tooltipText, this);
    }

    protected override void OnStart()
    {
        if (renderType == TooltipRenderOptions.Tickets)
            userModel = BaseUserModel.Current;
        if (!Device.IsMobile)
            return;

        Transform.AddListener<LongPressStartedEvent>(pressStarted);
        Transform.AddListener<LongPressEndedEvent>(pressEnded);
        tooltipItem = GetComponent<ButtonBase>();
        tooltipItem?.HasTooltip = true;
    }

    protected override void OnDestroyed()
    {
        if (!Device.IsMobile)
            return;

        Transform.RemoveListener<LongPressStartedEvent>(pressStarted);
        Transform.RemoveListener<LongPressEndedEvent>(pressEnded);
        tooltipItem?.HasTooltip = false;
    }

    private int ticketCount() =>
        userModel?.CurrencyModel is { } wallet
            ? wallet.CurrencyValue(GameAttributes.Tickets.Key) + wallet.CurrencyValue(GameAttributes.ExtraTickets.Key)
            : 0;

    private void pressStarted(LongPressStartedEvent _) => OnTooltip(true);

    private void pressEnded(LongPressEndedEvent _) => OnTooltip(false);
}
