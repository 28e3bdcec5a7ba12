/*
 * Nothing is asked until Request is called; from then on requestIfNeeded sends GetWallet when the
 * session is ready, and a new connection calls it again. CurrentWallet or GetWalletFailed fills
 * the balances through replaceAll, after which CurrencyChanged updates single ones. A disconnect
 * resets the state through clear but leaves the requested flag set, which is what makes the next
 * session ask again. Get and Wallet throw until Initialized is true, so callers must wait for it.
 */
using fhw.core.commerce.messages.outgoing;
using fhw.core.errorInfo;

namespace fhw.core.commerce.kesh;

/// <summary>Keeps the balances current from the server. Once requested, it asks again in every new session.</summary>
public sealed class KeshWalletSource : VersionedModel, IWalletSource
{
    private readonly IHandleErrorInfo errorHandler;
    private readonly SessionProvider sessionProvider;
    private readonly IWalletFactory? factory;
    private readonly Dictionary<int, KeshMutableCurrency> currencies = [];
    private bool loading;
    private bool requested;
    private WalletComponent? wallet;

    public KeshWalletSource(SessionProvider sessionProvider, IWalletFactory? factory = null, IHandleErrorInfo? errorHandler = null)
    {
        (this.sessionProvider, this.factory, this.errorHandler) = (sessionProvider, factory, errorHandler ?? new ErrorLogger());
        sessionProvider.AddListener<SessionProvider.Disconnected>(clear);
        sessionProvider.AddListener<CurrentWallet>(handleWallet);
        sessionProvider.AddListener<GetWalletFailed>(handleFailure);
        sessionProvider.AddListener<CurrencyChanged>(handleChange);
        sessionProvider.AddListener<SessionProvider.Connected>(requestIfNeeded);
    }

    public bool Initialized { get; private set; }

    public WalletComponent Wallet
    {
        get
        {
            requireInitialized();
            return wallet ??= factory?.Create(this) ?? throw new InvalidOperationException("The wallet source has no factory.");
        }
    }

    public void Request()
    {
        requested = true;
        requestIfNeeded();
    }

    public ICurrencyWallet Get(int currencyName)
    {
        requireInitialized();
        return currency(currencyName).AsReadOnly;
    }

    private void requireInitialized()
    {
        if (!Initialized)
            throw new InvalidOperationException("The wallet has not arrived yet.");
    }

    private KeshMutableCurrency currency(int name) => currencies.GetValueOrDefault(name) ?? (currencies[name] = new(name));

    private void requestIfNeeded()
    {
        // Request may be called repeatedly: while an answer is awaited, or after it has come, no
        // second message is sent.
        if (!requested || loading || Initialized || !sessionProvider.Initialized)
            return;

        sessionProvider.Write(new GetWallet());
        // Set only after Write returns, so a write that throws does not block a later request.
        loading = true;
    }

    // The currencies stay in the map, so that views which hold them stay valid.
    private void clear()
    {
        (Initialized, loading, wallet) = (false, false, null);
        foreach (var known in currencies.Values)
            known.SetValue(0);
    }

    private void replaceAll(SerializableCurrency[] amounts)
    {
        // Balances that the message omits must fall to zero: with 10 and 5 held and only the first
        // sent, the second becomes 0.
        clear();
        foreach (var amount in amounts)
            currency(amount.Name).SetValue(amount.Value);
        Initialized = true;
        markDirty();
    }

    private void handleWallet(CurrentWallet message) => replaceAll(message.Currencies);

    private void handleChange(CurrencyChanged message)
    {
        if (!Initialized)
            return;

        currency(message.NewAmount.Name).SetValue(message.NewAmount.Value);
        markDirty();
    }

    private void handleFailure(GetWalletFailed message)
    {
        Log.Warning(message.ToString());
        // An empty wallet still sets Initialized, so waiting readers go on with zero balances, and
        // GetWallet is not sent again in this session.
        replaceAll([]);
        errorHandler.Handle(new ErrorInfo(CommerceErrorCodes.GetWalletFailed(message)));
    }
}
