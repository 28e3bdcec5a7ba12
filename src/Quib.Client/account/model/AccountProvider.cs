namespace jux.account;

/// <summary>Holds the account for as long as its session lasts.</summary>
public sealed class AccountProvider : DataProvider
{
    private IAccountFactory factory = new AccountFactory();
    private KeshSource? source;
    private AccountComponent? account;

    public AccountComponent Account => account ?? throw new InvalidOperationException("No account is signed in");

    public static AccountProvider Find() => Get<AccountProvider>();

    public void SetFactory(IAccountFactory newFactory) => factory = newFactory;

    /// <summary>Keeps the source alive, since the session holds its listeners weakly.</summary>
    public void SetSource(KeshSource newSource)
    {
        source = newSource;
        source.Initialize();
    }

    public void Initialize(SerializableAccount signedIn)
    {
        account = factory.Create(signedIn);
        Initialized = true;
        markDirty();
    }

    public void Clear()
    {
        account = null;
        Initialized = false;
    }

    /// <summary>Without a source of its own, the provider follows the session: the account of each sign-in, until it ends.</summary>
    protected override void OnStart()
    {
        if (source is null && Finder.TryFind<SessionProvider>() is { } session)
            SetSource(new KeshAccountSource(this, session));
    }
}
