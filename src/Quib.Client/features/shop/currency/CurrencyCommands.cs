using fhw.legacy;

namespace jux.shop;

/// <summary>Enters amounts that the server has sent.</summary>
public abstract class UpdateWalletCommand(params SerializableCurrency[] amounts) : Command
{
    protected override IEnumerator execute()
    {
        updateWallet(grabModel());
        yield break;
    }

    /// <summary>The signed-in user's balances; without a user model the command ends with an error.</summary>
    private static CurrencyModel grabModel() => CurrencyModel.Current;

    private void updateWallet(CurrencyModel model)
    {
        foreach (var amount in amounts)
            model.UpdateCurrency(amount.Name, amount.Value);
    }
}

/// <summary>Enters every balance.</summary>
[method: MessageCommandConstructor]
public sealed class CurrentWalletCommand(CurrentWallet message) : UpdateWalletCommand(message.Currencies);

/// <summary>Enters a changed balance.</summary>
[method: MessageCommandConstructor]
public sealed class CurrencyChangedCommand(CurrencyChanged message) : UpdateWalletCommand(message.NewAmount);

/// <summary>Enters a balance that came in the older form.</summary>
[method: MessageCommandConstructor]
public sealed class CurrencyAmountCommand(CurrencyAmount message) : UpdateWalletCommand(message.Amount);

/// <summary>Enters the caps.</summary>
[method: MessageCommandConstructor]
public sealed class CurrencyCapsCommand(CurrencyCaps message) : Command
{
    protected override IEnumerator execute()
    {
        foreach (var cap in message.Currencies)
            CurrencyModel.Current.Caps[cap.Name] = cap.Value;
        yield break;
    }
}

/// <summary>Forgets balances that the server cannot confirm.</summary>
public sealed class GetWalletFailedCommand : Command
{
    [MessageCommandConstructor]
    public GetWalletFailedCommand(GetWalletFailed _) { }

    protected override IEnumerator execute()
    {
        CurrencyModel.Current.ClearCurrencies();
        yield break;
    }
}
