/*
 * Takes the current CurrencyModel as its model on start and has both displays read the wallet
 * again in dirtyUpdate. OnStart calls that once itself, so the balances are filled from the
 * beginning.
 */
namespace jux.ui;

/// <summary>Keeps the bar's balances in step with the wallet.</summary>
public sealed class GlobalNavUserDisplayMediator : VersionedView<CurrencyModel>
{
    [Authored]
    public GlobalNavCurrencyNotificationBehaviour TokensDisplay = null!;

    [Authored]
    public GlobalNavCurrencyNotificationBehaviour TicketsDisplay = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Model = CurrencyModel.Current;
        dirtyUpdate();
    }

    protected override void dirtyUpdate()
    {
        TokensDisplay.UpdateCurrencyDisplay();
        TicketsDisplay.UpdateCurrencyDisplay();
    }
}
