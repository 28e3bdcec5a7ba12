/*
 * Wraps the account's id, name and attributes as a data component whose Version starts at 1 and
 * rises with its changes, so a holder can tell by comparing numbers whether it has seen the latest
 * state. Reads go straight to the attribute set, while updates pass through the methods below,
 * which count them.
 */
namespace jux.account;

/// <summary>The signed-in account: its id, name and attributes.</summary>
public sealed class AccountComponent(AccountID accountID, MutableAttributes attributes, string username)
    : AttributeDataComponent,
        IVersionedModel
{
    public AccountComponent(SerializableAccount account)
        : this(account.AccountID, new MutableAttributes(account.Attributes), account.Username) { }

    public AccountID AccountID => accountID;
    public string Username { get; private set; } = username;
    public ulong Version { get; private set; } = 1;
    public ReadOnlyAttributes Attributes => attributes.AsReadOnly;

    /// <summary>
    /// The clone takes the current Username, not the one first given, and counts its versions from
    /// 1 again.
    /// </summary>
    public override DataComponent Clone() => new AccountComponent(accountID, attributes, Username);

    public override BaseAttribute GetAttribute(int key) => attributes.GetAttribute(key);

    public override Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) => attributes.GetAttribute<V>(definition);

    public override IEnumerator<BaseAttribute> GetEnumerator() => attributes.GetEnumerator();

    public void UpdateUsername(string name)
    {
        // An unchanged name leaves Version alone, so it does not look like news.
        if (name == Username)
            return;

        Username = name;
        Version++;
    }

    /// <summary>
    /// Version rises once per call, however many attributes are given, even if their values are the
    /// same.
    /// </summary>
    public void UpdateWith(IEnumerable<BaseAttribute> changes)
    {
        attributes.UpdateWith(changes);
        Version++;
    }

    public void Remove(AttributeDefinition definition)
    {
        attributes.ClearAttribute(definition);
        Version++;
    }

    public void Remove(int id)
    {
        attributes.ClearAttribute(id);
        Version++;
    }
}
