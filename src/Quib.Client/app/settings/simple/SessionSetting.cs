namespace fhw.core.settings.session;

/// <summary>
/// A value held in memory that falls back to its default when another account connects, or optionally on every new connection.
/// </summary>
public sealed class SessionSetting<T>(T defaultValue, IEqualityComparer<T>? comparer = null, bool resetOnDisconnect = false)
    : VersionedModel,
        IWritableSetting<T>,
        IWritableSetting,
        ISetting<T>,
        ISetting
{
    private SessionProvider? session;
    private AccountID? lastAccountID;
    private bool useDefault = true;
    private T storedValue = default!;

    public T Get()
    {
        assertSession();
        return useDefault ? defaultValue : storedValue;
    }

    public ISaveSettingRequest Set(T value)
    {
        assertSession();
        if (useDefault || !(comparer ?? EqualityComparer<T>.Default).Equals(storedValue, value))
        {
            (useDefault, storedValue) = (false, value);
            markDirty();
        }
        return SaveRequest.Instance;
    }

    public ISaveSettingRequest Delete()
    {
        if (!useDefault)
            markDirty();
        useDefault = true;
        return SaveRequest.Instance;
    }

    object? ISetting.Get() => Get();

    ISaveSettingRequest IWritableSetting.Set(object? value) => Set((T)value!);

    /// <summary>
    /// Finds the session on first use; every use then compares the signed-in account with the one seen last, for the account
    /// is learnt from the sign-in's answer, which may arrive after the session has connected.
    /// </summary>
    private void assertSession()
    {
        if (session is not { Exists: true })
        {
            session = Finder.FindOrThrow<SessionProvider>();
            session.AddListener<SessionProvider.Connected>(updateAccountID);
            if (resetOnDisconnect)
                session.AddListener<SessionProvider.Disconnected>(reset);
        }
        updateAccountID();
    }

    /// <summary>The account provider is the one home of who is signed in.</summary>
    private void updateAccountID()
    {
        if (session is not { Initialized: true } || !Finder.TryFind(out AccountProvider? accounts) || !accounts.Initialized)
            return;

        var id = accounts.Account.AccountID;
        if (id == lastAccountID)
            return;

        lastAccountID = id;
        Delete();
    }

    private void reset() => lastAccountID = null;

    /// <summary>Nothing is written anywhere, so every change is saved the moment it is made.</summary>
    public sealed class SaveRequest : ISaveSettingRequest
    {
        public static readonly SaveRequest Instance = new();

        private SaveRequest() { }

        public bool Completed => true;
        public bool Success => true;
    }
}
