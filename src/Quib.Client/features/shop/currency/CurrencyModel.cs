namespace jux.shop;

/// <summary>The player's balances and their caps, each by the id of its currency's attribute.</summary>
public sealed class CurrencyModel : PlainModel, IVersionedModel
{
    /// <summary>The amount of a currency whose balance is not known.</summary>
    public const int Unavailable = -1;

    private readonly Dictionary<int, int> currentAmounts = [];
    private readonly Dictionary<int, int> pendingAmounts = [];

    public Dictionary<int, int> Caps { get; } = [];

    /// <summary>Shows the old amounts until the queue is applied, so that rewards are not seen before they are presented.</summary>
    public bool KeepCurrenciesStaleUntilPresentation { get; set; }

    public ulong Version { get; set; }

    /// <summary>The user model's balances.</summary>
    public static CurrencyModel Current =>
        BaseUserModel.Current?.CurrencyModel ?? throw new InvalidOperationException("There is no user model.");

    public void UpdateCurrency(int type, int newValue)
    {
        pendingAmounts[type] = newValue;
        MarkDirty();
    }

    public int CurrencyValue(int type)
    {
        if (!KeepCurrenciesStaleUntilPresentation)
            ApplyCurrencyQueue(notify: false);
        return currentAmounts.GetValueOrDefault(type);
    }

    public void ApplyCurrencyQueue(bool notify)
    {
        foreach (var (type, amount) in pendingAmounts)
            currentAmounts[type] = amount;
        pendingAmounts.Clear();
        KeepCurrenciesStaleUntilPresentation = false;
        if (notify)
            MarkDirty();
    }

    public bool HasCurrency(int type) => currentAmounts.ContainsKey(type) || pendingAmounts.ContainsKey(type);

    public void IncrementCurrency(int type, int amount) => UpdateCurrency(type, amount + CurrencyValue(type));

    /// <summary>Forgets the amounts but not the caps.</summary>
    public void ClearCurrencies()
    {
        currentAmounts.Clear();
        pendingAmounts.Clear();
        MarkDirty();
    }

    public void MarkDirty() => Version++;
}
