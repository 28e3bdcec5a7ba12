namespace jux.shop;

/// <summary>Tells the player when tokens or tickets are near their cap or at it, and waits for the dialog to be closed.</summary>
public sealed class CurrencyCapWarningCommand(int currencyType) : Command
{
    private const double WarningShare = 0.8;

    private bool confirmed;

    /// <summary>The warning that is due now, if any.</summary>
    public (string? Title, string? Body)? Warning()
    {
        var currencies = CurrencyModel.Current;
        var name = currencyType switch
        {
            AttributeIds.Tokens => "tokens",
            AttributeIds.Tickets => "tickets",
            _ => null,
        };
        var (amount, cap) = (currencies.CurrencyValue(currencyType), currencies.Caps.GetValueOrDefault(currencyType));
        if (name is null || cap < 1 || amount < Math.Round(cap * WarningShare))
            return null;

        return (L.LT($"currency.cap.{name}.title"), L.LT($"currency.cap.{name}.{(amount < cap ? "near" : "reached")}", Amounts.Text(cap)));
    }

    protected override IEnumerator execute()
    {
        confirmed = Warning() is not var (title, body) || StandardDialog.DefaultDialog(title, body, confirmStatus) is null;
        while (!confirmed)
            yield return null;
        yield return null;
    }

    private void confirmStatus(object? sender, EventArgs arguments) => confirmed = true;
}
