/*
 * Holds sign-in data that stays changeable, so a kept instance can take another name and password
 * for the same gateway.
 */
namespace jux.account;

/// <summary>Who signs in, and at which gateway.</summary>
public sealed class LoginCredentials(string? username, string? password, string? host, int port) : IDigestCredentials
{
    public string? Username { get; set; } = username;
    public string? Password { get; set; } = password;
    public string? Host { get; set; } = host;
    public int Port { get; set; } = port;
}
