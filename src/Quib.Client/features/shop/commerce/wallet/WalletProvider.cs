/*
 * Forwards to a source that SetSource must supply once. Until then Initialized is false, so it can
 * be polled early, while the other forwarded members throw.
 */
namespace fhw.core.commerce;

/// <summary>Fronts one wallet source for whoever finds it in the scene.</summary>
public sealed class WalletProvider : Behaviour, IAsyncData, IVersionedModel
{
    private IWalletSource? source;

    public bool Initialized => source?.Initialized ?? false;
    public ulong Version => required.Version;
    public WalletComponent Wallet => required.Wallet;

    private IWalletSource required => source ?? throw new InvalidOperationException("No wallet source has been set.");

    public static WalletProvider Find() => Finder.FindOrThrow<WalletProvider>();

    public void SetSource(IWalletSource walletSource)
    {
        ArgumentNullException.ThrowIfNull(walletSource);
        // The throw comes before the assignment, so a second call leaves the first source in
        // place.
        source = source is null ? walletSource : throw new InvalidOperationException("The wallet source has been set already.");
    }

    public ICurrencyWallet Get(int currencyName) => required.Get(currencyName);

    public void Request() => required.Request();
}
