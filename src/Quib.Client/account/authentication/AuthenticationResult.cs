namespace jux.account;

/// <summary>The message with which an authentication ended.</summary>
public sealed class AuthenticationResult
{
    public AuthenticationResult(AuthenticationSuccessful success) => Success = success;

    public AuthenticationResult(AuthenticationFailed failure) => Failure = failure;

    public AuthenticationResult(AuthenticationError error) => Error = error;

    public bool Succeeded => Success is not null;
    public AuthenticationSuccessful? Success { get; }
    public AuthenticationFailed? Failure { get; }
    public AuthenticationError? Error { get; }

    public static AuthenticationResult FromMessage(object? message) =>
        message switch
        {
            AuthenticationSuccessful success => new(success),
            AuthenticationFailed failure => new(failure),
            AuthenticationError error => new(error),
            _ => throw new ArgumentException($"{message} does not end an authentication.", nameof(message)),
        };
}
