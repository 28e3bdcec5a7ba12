namespace fhw.core.settings.serverSettings;

/// <summary>
/// The stores of the account's settings that the server has yet to answer, in the order they were sent: of one setting, of several,
/// or of the whole map. The server answers each with all of the account's settings, in the order of the stores, so an answer that
/// comes while later stores are on their way shows the settings from before them; laid over it, they give the settings as the
/// server will hold them once it has handled them all. Every store of the account's settings goes through here.
/// </summary>
public sealed class AccountSettingStores
{
    private readonly Queue<Sent> unanswered = [];

    /// <summary>The stores of the signed-in account, or none while no account is loaded.</summary>
    public static AccountSettingStores? Current =>
        Finder.TryFind<AccountProvider>() is { Initialized: true } provider
            ? provider.Account.TryGetOne<ServerSettingsData>()?.Stores
            : null;

    /// <summary>Sends a store for the signed-in account, counted as on its way; while no account is loaded it is only sent.</summary>
    public static void Store(ISessionWriter session, object message, IReadOnlyDictionary<int, int> settings, bool replacesAll = false)
    {
        if (Current is { } stores)
            stores.Send(session, message, settings, replacesAll);
        else
            session.Write(message);
    }

    /// <summary>Takes news of the signed-in account's settings as the answer to the oldest store on its way.</summary>
    public static void Heard(AccountPropertiesUpdated message)
    {
        if (
            message.Attributes.HasAttribute(AttributeIds.AccountSettings)
            && Finder.TryFind<AccountProvider>() is { Initialized: true } provider
            && provider.Account.AccountID == message.AccountID
        )
            provider
                .Account.TryGetOne<ServerSettingsData>()
                ?.Stores.Answered(message.Attributes.GetAttribute(GameAttributes.AccountSettings).Value);
    }

    /// <summary>Sends a store that sets these settings, or that replaces every setting with them, and counts it as on its way.</summary>
    public Sent Send(ISessionWriter session, object message, IReadOnlyDictionary<int, int> settings, bool replacesAll = false)
    {
        var sent = new Sent(settings, replacesAll);
        unanswered.Enqueue(sent);
        session.Write(message);
        return sent;
    }

    public void Answered(IReadOnlyDictionary<int, int>? announced)
    {
        if (unanswered.TryDequeue(out var sent))
            sent.Answer = new(announced ?? new Dictionary<int, int>());
    }

    /// <summary>
    /// The settings as the server will hold them once it has handled every store on its way, from those it announced last.
    /// </summary>
    public Dictionary<int, int> Expected(IReadOnlyDictionary<int, int>? announced)
    {
        var settings = new Dictionary<int, int>(announced ?? new Dictionary<int, int>());
        foreach (var sent in unanswered)
            sent.ApplyTo(settings);
        return settings;
    }

    /// <summary>One store on its way, until the server's answer to it.</summary>
    public sealed class Sent(IReadOnlyDictionary<int, int> settings, bool replacesAll)
    {
        private readonly Dictionary<int, int> settings = new(settings);

        /// <summary>The account's settings as the server announced them after this store; none until then.</summary>
        public Dictionary<int, int>? Answer { get; internal set; }

        internal void ApplyTo(Dictionary<int, int> map)
        {
            if (replacesAll)
                map.Clear();
            foreach (var (key, value) in settings)
                map[key] = value;
        }
    }
}
