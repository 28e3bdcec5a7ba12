namespace jux.account;

/// <summary>An account as the server sends it.</summary>
public sealed class SerializableAccount
{
    [JsonName]
    public string Username;

    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public MutableAttributes Attributes;
}
