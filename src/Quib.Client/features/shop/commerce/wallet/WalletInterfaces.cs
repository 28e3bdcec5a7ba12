namespace fhw.core.commerce;

/// <summary>The balance of one currency.</summary>
public interface ICurrencyWallet : IVersionedModel
{
    int CurrencyName { get; }
    int GetValue();
}

/// <summary>Keeps the balances.</summary>
public interface IWalletSource : IAsyncData, IVersionedModel
{
    WalletComponent Wallet { get; }
    ICurrencyWallet Get(int currencyName);
}

/// <summary>Makes the data component through which views read a wallet.</summary>
public interface IWalletFactory
{
    WalletComponent Create(IWalletSource source);
}
