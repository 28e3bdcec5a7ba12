namespace jux.account;

/// <summary>The server asks who signs in.</summary>
public sealed class RequestedUsername : NetworkMessageEvent;

/// <summary>The salt with which to hash the password.</summary>
public sealed class DigestSalt : NetworkMessageEvent
{
    [JsonName]
    public string Salt;
}

/// <summary>The server asks for the token.</summary>
public sealed class RequestAuthToken : NetworkMessageEvent;

/// <summary>The server asks for the id of this installation.</summary>
public sealed class RequestDeviceID : NetworkMessageEvent;

/// <summary>The server asks for an account id.</summary>
public sealed class RequestedAID : NetworkMessageEvent
{
    [JsonName]
    public Guid? AccountID;
}

/// <summary>The server asks for a key of the account service.</summary>
public sealed class RequestedJOVKey : NetworkMessageEvent;

/// <summary>How an authentication ended.</summary>
public abstract class AuthenticationResultMessage : NetworkMessageEvent;

/// <summary>The credentials were refused.</summary>
public sealed class AuthenticationFailed : AuthenticationResultMessage
{
    [JsonName]
    public LocalizableText? Reason;
}

/// <summary>The server could not check the credentials.</summary>
public sealed class AuthenticationError : AuthenticationResultMessage
{
    [JsonName]
    public LocalizableText? Reason;
}

/// <summary>Asks for the salt of a user's password.</summary>
[FhwJsonMessage]
public sealed class RequestSaltForUser(string? username)
{
    [JsonName]
    public string? Username = username;
}

/// <summary>Proves a password by its salted hash.</summary>
[FhwJsonMessage]
public sealed class AuthenticateDigest(string? username, string digest)
{
    [JsonName]
    public string? Username = username;

    [JsonName]
    public string Digest = digest;
}

/// <summary>Signs in with the token of a platform service.</summary>
[FhwJsonMessage]
public sealed class AuthenticateWithPlatformToken(string token)
{
    [JsonName]
    public Dictionary<string, object>? AccountData = JSON.Deserialize<Dictionary<string, object>>(token);
}

/// <summary>Makes a guest account for the token of a platform service.</summary>
[FhwJsonMessage]
public sealed class RegisterGuestAccountWithToken(string token)
{
    [JsonName]
    public Dictionary<string, object>? AccountData = JSON.Deserialize<Dictionary<string, object>>(token);
}

/// <summary>Signs in a user of the account service.</summary>
[FhwJsonMessage]
public sealed class AuthenticateJOVAuthToken(long userID, string token)
{
    [JsonName]
    public long UserID = userID;

    [JsonName]
    public string Token = token;
}

/// <summary>Signs in a guest of the account service.</summary>
[FhwJsonMessage]
public sealed class AuthenticateJOVGuest(string uniqueID)
{
    [JsonName]
    public string UniqueID = uniqueID;
}

/// <summary>Signs in a mobile device that the account service knows.</summary>
[FhwJsonMessage]
public sealed class AuthenticateJOVMobile(IMobileJOVCredentials credentials)
{
    [JsonName]
    public string MobileID = credentials.MobileID;

    [JsonName]
    public string Token = credentials.Token;

    [JsonName]
    public string Social = credentials.Social;

    [JsonName]
    public string DeviceID = credentials.DeviceID;
}
