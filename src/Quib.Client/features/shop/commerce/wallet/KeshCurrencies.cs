/*
 * Splits a balance into a writable half, which the wallet source updates, and a read-only half
 * that forwards each read to it, so a reader can keep one object and still see later amounts.
 */
namespace fhw.core.commerce.kesh;

/// <summary>A balance as its source keeps it.</summary>
public sealed class KeshMutableCurrency(int name) : VersionedModel, ICurrencyWallet
{
    private int value;

    public int CurrencyName => name;
    public KeshReadonlyCurrency AsReadOnly => field ??= new(this);

    public int GetValue() => value;

    public void SetValue(int amount)
    {
        // Compared before the assignment, so that a repeated amount does not count as a change.
        if (amount != value)
            markDirty();
        value = amount;
    }
}

/// <summary>A balance as readers see it.</summary>
public sealed class KeshReadonlyCurrency(KeshMutableCurrency source) : ICurrencyWallet
{
    public int CurrencyName => source.CurrencyName;
    public ulong Version => source.Version;

    public int GetValue() => source.GetValue();
}
