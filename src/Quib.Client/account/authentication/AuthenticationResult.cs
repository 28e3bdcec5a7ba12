namespace jux.account;

/// <summary>How an authentication ended.</summary>
public sealed class AuthenticationResult
{
    public bool Succeeded { get; init; }
    public AuthenticationSuccessful? Success { get; init; }
}
