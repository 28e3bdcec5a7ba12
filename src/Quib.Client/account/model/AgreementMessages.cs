namespace jux.account;

/// <summary>Where the player stands with the user agreement.</summary>
public enum EulaData
{
    NONE,
    Expired,
    Successful,
}

/// <summary>A legal text that the player has to accept.</summary>
public interface ILegalAcknowledgementText
{
    string Text { get; }
}

/// <summary>The player has not accepted the current agreement.</summary>
public sealed class EulaExpired : NetworkMessageEvent, ILegalAcknowledgementText
{
    [JsonName]
    public int Version = 1;

    [JsonName]
    public string EulaContent = "";

    public string Text => EulaContent;
}

/// <summary>The server has noted that the agreement was accepted.</summary>
public sealed class EulaSetForAccount : NetworkMessageEvent
{
    [JsonName]
    public string AccountID;
}

/// <summary>The player has accepted the current agreement before.</summary>
public sealed class EulaSuccessful : NetworkMessageEvent
{
    [JsonName]
    public int Version = 1;
}

/// <summary>Accepts the current agreement.</summary>
[FhwJsonMessage]
public sealed class SetAccountEulaVersion(AccountID accountId)
{
    [JsonName(AccountWire.Keys.AccountID)]
    public AccountID AccountId = accountId;
}

/// <summary>The player has not accepted the current privacy policy.</summary>
public sealed class PrivacyPolicyExpired : NetworkMessageEvent, ILegalAcknowledgementText
{
    [JsonName]
    public int Version;

    [JsonName("privacyPolicyContent")]
    public string Content;

    public string Text => Content;
}

/// <summary>The server has noted that the privacy policy was accepted.</summary>
public sealed class PrivacyPolicySetForAccount : NetworkMessageEvent
{
    [JsonName]
    public string AccountID;
}

/// <summary>The player has accepted the current privacy policy before.</summary>
public sealed class PrivacyPolicySuccessful : NetworkMessageEvent
{
    [JsonName]
    public int Version;
}

/// <summary>Accepts the current privacy policy.</summary>
[FhwJsonMessage]
public sealed class SetAccountPrivacyPolicyVersion(AccountID accountId)
{
    [JsonName(AccountWire.Keys.AccountID)]
    public AccountID AccountId = accountId;
}
