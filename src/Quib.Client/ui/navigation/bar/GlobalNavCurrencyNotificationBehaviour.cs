using System.Globalization;

namespace jux.ui;

/// <summary>Shows one balance, and warns when it nears its cap.</summary>
public sealed class GlobalNavCurrencyNotificationBehaviour : Behaviour
{
    public const string NearCapParameter = "nearCap";
    public const string AtCapParameter = "atCap";

    private const double WarningShare = 0.8;

    [Authored]
    public CurrencyType Currency;

    [Authored]
    public JuxFTPTextArea CurrencyText = null!;

    private int currencyCap;
    private bool capThreshold;
    private bool atCap;

    public enum CurrencyType
    {
        Tokens,
        Tickets,
    }

    private int currencyKey => Currency == CurrencyType.Tickets ? AttributeIds.Tickets : AttributeIds.Tokens;

    public void UpdateCurrencyDisplay()
    {
        var wallet = CurrencyModel.Current;
        int amountOf(int currency) => Math.Max(0, wallet.CurrencyValue(currency));

        var value = amountOf(currencyKey);
        currencyCap = wallet.Caps.GetValueOrDefault(currencyKey, currencyCap);
        capThreshold = currencyCap > 0 && value >= Math.Round(currencyCap * WarningShare, MidpointRounding.ToEven);
        atCap = capThreshold && value >= currencyCap;

        var animator = RequireComponent<Animator>();
        animator.SetBool(NearCapParameter, capThreshold && !atCap);
        animator.SetBool(AtCapParameter, atCap);

        // The second balance of tickets has no cap.
        var shown = value + (Currency == CurrencyType.Tickets ? amountOf(AttributeIds.ExtraTickets) : 0);
        CurrencyText.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick()
    {
        var texts = Currency == CurrencyType.Tickets ? "nav.tickets" : "nav.tokens";
        if (capThreshold)
            StandardDialog.DefaultDialog(L.LT($"{texts}.title"), L.LT($"{texts}.{(atCap ? "full" : "near")}", currencyCap));
    }

    public void CurrencyIconClick() => StartRoutine(new CurrencyCapWarningCommand(currencyKey));
}
