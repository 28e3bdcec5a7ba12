using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Quib.LocalServer.Accounts;

/// <summary>Names with their hashed passwords, and the tickets that prove to the game server that a password was right.</summary>
[Table("logins", "name TEXT PRIMARY KEY COLLATE NOCASE, salt BLOB NOT NULL, rounds INT NOT NULL, hash BLOB NOT NULL")]
public sealed partial class Logins(Server server)
{
    /// <summary>
    /// How many rounds of hashing a password gets when its login is registered, unless the server's options ask for others.
    /// </summary>
    public const int DefaultRounds = 210_000;

    private const int HashBytes = 32;
    private const int TicketLength = 40;
    private const int LongestPassword = 128;
    private static readonly TimeSpan TicketLife = TimeSpan.FromMinutes(5);

    private readonly Dictionary<string, string> namesByTicket = [];

    /// <summary>Gives a ticket or the key of a refusal. An unknown name is registered. Call it outside a change: hashing is slow.</summary>
    public (string? Ticket, string? Refusal) SignOn(string name, string password)
    {
        if (!SoundName().IsMatch(name) || name.StartsWith(GuestNames.Mark, StringComparison.OrdinalIgnoreCase))
            return (null, AccountTexts.BadName);
        if (password.Length is 0 or > LongestPassword)
            return (null, AccountTexts.BadPassword);

        var known = server.Change(() => Find(name));
        var (salt, rounds) = (known?.Salt ?? RandomNumberGenerator.GetBytes(HashBytes), known?.Rounds ?? server.Options.PasswordRounds);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, HashBytes);
        return server.Change<(string?, string?)>(() =>
        {
            // An account without a login is one of the server's own players.
            if (Find(name) is null && server.Service<AccountBook>().Named(name) is not null)
                return (null, AccountTexts.NameTaken);

            server.Store.Execute("INSERT OR IGNORE INTO logins VALUES ($1, $2, $3, $4)", name, salt, rounds, hash);
            var login = Find(name)!;
            return CryptographicOperations.FixedTimeEquals(login.Hash, hash)
                ? (Issue(login.Name), null)
                : (null, AccountTexts.WrongPassword);
        });
    }

    /// <summary>The name as it was registered; null unless the ticket is fresh, unused and this name's.</summary>
    public string? Redeem(string name, string ticket) =>
        namesByTicket.Remove(ticket, out var owner) && owner.Equals(name.Trim(), StringComparison.OrdinalIgnoreCase) ? owner : null;

    [GeneratedRegex(@"\A[\p{L}\p{N}][\p{L}\p{N} _.+@'-]{1,31}\z")]
    private static partial Regex SoundName();

    private string Issue(string name)
    {
        var ticket = RandomNumberGenerator.GetHexString(TicketLength);
        namesByTicket[ticket] = name;
        server.After(TicketLife, () => namesByTicket.Remove(ticket));
        return ticket;
    }

    private Login? Find(string name) =>
        server
            .Store.Query(
                "SELECT name, salt, rounds, hash FROM logins WHERE name = $1",
                row => new Login(row.GetString(0), (byte[])row[1], row.GetInt32(2), (byte[])row[3]),
                name
            )
            .SingleOrDefault();

    private sealed record Login(string Name, byte[] Salt, int Rounds, byte[] Hash);
}
