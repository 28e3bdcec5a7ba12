/*
 * Reads one balance from the wallet, compares it with its cap, sets two animator flags and writes
 * the amount. UpdateCurrencyDisplay leaves the cap and both results in fields, from which OnClick
 * picks its dialog, so a click before the first update opens none.
 */
using System.Globalization;

namespace jux.ui;

/// <summary>Shows one balance, and warns when tokens or tickets near their cap.</summary>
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

        /// <summary>Keys to promotional tournaments: shown as they are, with no cap and no warning.</summary>
        PromoTournamentKey,
    }

    private int currencyKey =>
        Currency switch
        {
            CurrencyType.Tickets => AttributeIds.Tickets,
            CurrencyType.PromoTournamentKey => AttributeIds.PromoTournamentKeys,
            _ => AttributeIds.Tokens,
        };

    private bool isCapped => Currency != CurrencyType.PromoTournamentKey;

    public void UpdateCurrencyDisplay()
    {
        var wallet = CurrencyModel.Current;
        int amountOf(int currency) => Math.Max(0, wallet.CurrencyValue(currency));

        var value = amountOf(currencyKey);
        // A cap missing from the wallet leaves the last known one in force. Promotional keys skip
        // this, so their cap stays 0 and the test below fails.
        if (isCapped)
            currencyCap = wallet.Caps.GetValueOrDefault(currencyKey, currencyCap);
        // The threshold is rounded to a whole amount: a cap of 33 gives 26.4, so the warning
        // starts at 26.
        capThreshold = currencyCap > 0 && value >= Math.Round(currencyCap * WarningShare, MidpointRounding.ToEven);
        atCap = capThreshold && value >= currencyCap;

        var animator = RequireComponent<Animator>();
        // At most one flag is set: a full balance turns nearCap off.
        animator.SetBool(NearCapParameter, capThreshold && !atCap);
        animator.SetBool(AtCapParameter, atCap);

        // The second balance of tickets has no cap.
        var shown = value + (Currency == CurrencyType.Tickets ? amountOf(AttributeIds.ExtraTickets) : 0);
        CurrencyText.Text = Amounts.Text(shown);
    }

    public void OnClick()
    {
        var texts = Currency == CurrencyType.Tickets ? "nav.tickets" : "nav.tokens";
        if (capThreshold)
            StandardDialog.DefaultDialog(L.LT($"{texts}.title"), L.LT($"{texts}.{(atCap ? "full" : "near")}", Amounts.Text(currencyCap)));
    }

    public void CurrencyIconClick()
    {
        if (isCapped)
            StartRoutine(new CurrencyCapWarningCommand(currencyKey));
    }
}
