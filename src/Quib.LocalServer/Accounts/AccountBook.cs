/*
 * Keeps accounts in three tables of the server's store: the account itself, its numbered settings,
 * and attributes held as JSON. The setters only write to the store; a signed-in client hears of a
 * change when a caller also uses Publish. Describe joins all three tables into what the client
 * reads, and both the sign-in reply and the full Publish send it. A filled device column is what
 * makes an account a guest.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quib.LocalServer.Accounts;

/// <summary>The accounts, with their settings and the attributes that topics keep on them.</summary>
[Table(
    "accounts",
    "id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, device TEXT UNIQUE, agreement INT NOT NULL DEFAULT 0, "
        + "visits INT NOT NULL DEFAULT 0"
)]
[Table("account_settings", "account TEXT, setting INT, value INT NOT NULL, PRIMARY KEY (account, setting)")]
[Table("account_attributes", "account TEXT, attribute INT, json TEXT NOT NULL, PRIMARY KEY (account, attribute)")]
public sealed class AccountBook(Server server)
{
    private const string Open = "Open";
    private const string Closed = "Closed";
    private const string Free = "Free";

    /// <summary>
    /// Methods elsewhere that carry the mark, each called with the server and the new account's id.
    /// </summary>
    private static readonly (OnNewAccountAttribute, Action<Server, Guid> Call)[] Endowments = Marks.Methods<
        OnNewAccountAttribute,
        Action<Server, Guid>
    >();

    /// <summary>
    /// Describe gives all of these one value, Closed for a guest and Open otherwise, before the
    /// trade modes are raised.
    /// </summary>
    private static readonly int[] Permissions =
    [
        AttributeIds.TradeMode,
        AttributeIds.FriendTradeMode,
        AttributeIds.FriendMode,
        AttributeIds.FriendChatMode,
        AttributeIds.PublicChatMode,
        AttributeIds.GameChatMode,
        AttributeIds.PrivateMessaging,
    ];

    private Store Store => server.Store;

    /// <summary>
    /// Names are unique regardless of case, so a taken name fails at the insert, before anything is
    /// endowed.
    /// </summary>
    public Guid Create(string name)
    {
        var id = Guid.NewGuid();
        Store.Execute("INSERT INTO accounts (id, name) VALUES ($1, $2)", id, name);
        // The row exists by now, so the marked methods can read and write the account.
        foreach (var (_, endow) in Endowments)
            endow(server, id);
        return id;
    }

    /// <summary>
    /// The column's NOCASE collation applies here too: "ann" finds "Ann".
    /// </summary>
    public Guid? Named(string name) => Store.Scalar<Guid?>("SELECT id FROM accounts WHERE name = $1", name);

    public string NameOf(Guid id) =>
        Store.Scalar<string>("SELECT name FROM accounts WHERE id = $1", id) ?? throw new KeyNotFoundException($"No account is {id}.");

    /// <summary>
    /// Upgrade empties the device column, which ends the account's time as a guest.
    /// </summary>
    public bool IsGuest(Guid id) => Store.Scalar<bool>("SELECT device IS NOT NULL FROM accounts WHERE id = $1", id);

    /// <summary>
    /// Only the digest is stored, so the id is hashed the same way before the comparison.
    /// </summary>
    public Guid? OfDevice(string deviceId) => Store.Scalar<Guid?>("SELECT id FROM accounts WHERE device = $1", Hidden(deviceId));

    public Guid CreateGuest(string deviceId)
    {
        // All accounts are counted, not only guests: with four in the table, the new guest is
        // numbered 5. The device is written after Create returns, so IsGuest is still false while
        // the new account is being endowed.
        var id = Create(GuestNames.Numbered(Store.Scalar<long>("SELECT COUNT(*) + 1 FROM accounts")));
        Store.Execute("UPDATE accounts SET device = $2 WHERE id = $1", id, Hidden(deviceId));
        return id;
    }

    /// <summary>Gives a guest a name of its own. Its device can no longer open it.</summary>
    public void Upgrade(Guid id, string name) => Store.Execute("UPDATE accounts SET name = $2, device = NULL WHERE id = $1", id, name);

    /// <returns>How often the account has signed in now.</returns>
    public int CountVisit(Guid id) => Store.Scalar<int>("UPDATE accounts SET visits = visits + 1 WHERE id = $1 RETURNING visits", id);

    /// <summary>The account's number, which analytics know the player by. The table is never vacuumed, so row numbers stay.</summary>
    public long NumberOf(Guid id) => Store.Scalar<long>("SELECT rowid FROM accounts WHERE id = $1", id);

    /// <summary>
    /// Zero until the account first agrees, by the column's default.
    /// </summary>
    public int AgreementOf(Guid id) => Store.Scalar<int>("SELECT agreement FROM accounts WHERE id = $1", id);

    public void Agree(Guid id, int version) => Store.Execute("UPDATE accounts SET agreement = $2 WHERE id = $1", id, version);

    /// <summary>
    /// Holds only settings that were stored, so a caller must choose its own default for a missing
    /// one. The primary key rules out duplicate keys.
    /// </summary>
    public Dictionary<int, int> SettingsOf(Guid id) =>
        Store
            .Query("SELECT setting, value FROM account_settings WHERE account = $1", row => (row.GetInt32(0), row.GetInt32(1)), id)
            .ToDictionary();

    /// <summary>
    /// The primary key is the account and setting together, so a second store overwrites the first.
    /// </summary>
    public void SetSetting(Guid id, int setting, int value) =>
        Store.Execute("REPLACE INTO account_settings VALUES ($1, $2, $3)", id, setting, value);

    /// <summary>
    /// A missing attribute gives the type's default, so an absent int cannot be told from a stored
    /// 0.
    /// </summary>
    public T? Attribute<T>(Guid id, int attribute) =>
        Store.Scalar<string>("SELECT json FROM account_attributes WHERE account = $1 AND attribute = $2", id, attribute) is { } json
            ? JsonSerializer.Deserialize<T>(json, Json.Options)
            : default;

    /// <summary>The client learns of it with its next sign-in, or through <see cref="Publish(Guid, int, object)"/>.</summary>
    public void SetAttribute(Guid id, int attribute, object value) =>
        Store.Execute("REPLACE INTO account_attributes VALUES ($1, $2, $3)", id, attribute, Json.ToText(value));

    public void ClearSettings(Guid id) => Store.Execute("DELETE FROM account_settings WHERE account = $1", id);

    /// <summary>Tells the client of one changed attribute.</summary>
    public void Publish(Guid id, int attribute, object value) =>
        server
            .Sessions.Of(id)
            ?.Send("AccountPropertiesUpdated", new { accountID = id, attributes = new AttributeMap { [attribute] = value } });

    /// <summary>
    /// An account without a session is skipped, and is then not even described.
    /// </summary>
    public void Publish(Guid id) => server.Sessions.Of(id)?.Send("AccountUpdated", new { account = Describe(id) });

    /// <summary>The account as its owner's client reads it.</summary>
    public object Describe(Guid id)
    {
        // Throws for an unknown account, before anything else is read.
        var name = NameOf(id);
        var attributes = new AttributeMap
        {
            [AttributeIds.ScreenName] = name,
            [AttributeIds.AccountSettings] = SettingsOf(id),
            [AttributeIds.EulaVersion] = AgreementOf(id),
            [AttributeIds.ShoppingMode] = Open,
            [AttributeIds.UserID] = NumberOf(id).ToString(CultureInfo.InvariantCulture),
        };
        var permission = IsGuest(id) ? Closed : Open;
        foreach (var kind in Permissions)
            attributes[kind] = permission;
        // A full account trades freely, with friends and others alike, not only card for card of the same rarity.
        if (!IsGuest(id))
            (attributes[AttributeIds.TradeMode], attributes[AttributeIds.FriendTradeMode]) = (Free, Free);
        // Stored attributes come last and so win over the values worked out above: a stored
        // FriendMode replaces a guest's Closed.
        foreach (
            var (kind, json) in Store.Query(
                "SELECT attribute, json FROM account_attributes WHERE account = $1",
                row => (row.GetInt32(0), row.GetString(1)),
                id
            )
        )
            attributes[kind] = JsonElement.Parse(json);
        return new
        {
            accountID = id,
            username = name,
            attributes,
        };
    }

    // Whoever knows a device's id can open its account.
    private static string Hidden(string deviceId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));
}
