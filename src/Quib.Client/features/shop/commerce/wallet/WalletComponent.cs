/*
 * Reads each balance and the version straight from the wallet source, so a clone shares that
 * source and shows the same amounts.
 */
namespace fhw.core.commerce;

/// <summary>A wallet as a data component.</summary>
public class WalletComponent(IWalletSource source) : DataComponent, IVersionedModel
{
    public virtual ulong Version => source.Version;

    public int GetCurrency(int name) => source.Get(name).GetValue();

    public ICurrencyWallet GetCurrencyWallet(int name) => source.Get(name);

    public override WalletComponent Clone() => new(source);
}
