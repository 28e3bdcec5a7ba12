namespace jux.account;

/// <summary>A name and a password.</summary>
public interface IDigestCredentials : ICredentials
{
    string? Username { get; }
    string? Password { get; }
}

/// <inheritdoc cref="IDigestCredentials"/>
public sealed class DigestCredentials : IDigestCredentials
{
    public string? Username { get; set; }
    public string? Password { get; set; }
}

/// <summary>The token of a platform service: a JSON object.</summary>
public interface IPlatformCredentials : ICredentials
{
    string Token { get; }
}

/// <inheritdoc cref="IPlatformCredentials"/>
public sealed class PlatformCredentials : IPlatformCredentials
{
    public required string Token { get; set; }
}

/// <summary>A user of the account service.</summary>
public interface IJOVCredentials : ICredentials
{
    long UserID { get; }
    string Token { get; }
}

/// <inheritdoc cref="IJOVCredentials"/>
public sealed class JOVCredentials(long userID, string token) : IJOVCredentials
{
    public long UserID => userID;
    public string Token => token;
}

/// <summary>A guest of the account service.</summary>
public interface IGuestJOVCredentials : ICredentials
{
    string UniqueID { get; }
}

/// <inheritdoc cref="IGuestJOVCredentials"/>
public sealed class GuestJOVCredentials : IGuestJOVCredentials
{
    public required string UniqueID { get; set; }
}

/// <summary>A mobile device that the account service knows.</summary>
public interface IMobileJOVCredentials : ICredentials
{
    string MobileID { get; }
    string Token { get; }
    string Social { get; }
    string DeviceID { get; }
}

/// <inheritdoc cref="IMobileJOVCredentials"/>
public sealed class MobileJOVCredentials : IMobileJOVCredentials
{
    public required string MobileID { get; set; }
    public required string Token { get; set; }
    public required string Social { get; set; }
    public required string DeviceID { get; set; }
}
