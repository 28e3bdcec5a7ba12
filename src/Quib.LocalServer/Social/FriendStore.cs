using Quib.LocalServer.Accounts;
using Quib.LocalServer.Trade;
using Status = Quib.Contract.SocialWire.Status;

namespace Quib.LocalServer.Social;

/// <summary>A player on someone's roster, as that someone sees them.</summary>
public sealed record RosterEntry(Guid Account, string Name, string Status);

/// <summary>
/// How each player stands to others: invited, friends or blocking. A friendship is stored on both sides, an invitation and a
/// block only on the side of the one who made it. A new player starts with the computer's friendly trader as a friend, whose
/// private lot waits for them on the trading post, and with nobody blocked.
/// </summary>
[Table("friends", "account TEXT NOT NULL, other TEXT NOT NULL, status TEXT NOT NULL, PRIMARY KEY (account, other)")]
public sealed class FriendStore(Server server)
{
    /// <summary>How long the computer's stranger takes to accept an invitation.</summary>
    public static readonly TimeSpan ComputerAnswers = TimeSpan.FromSeconds(2);

    private Store Store => server.Store;

    public string? StatusOf(Guid account, Guid other) =>
        Store.Scalar<string?>("SELECT status FROM friends WHERE account = $1 AND other = $2", account, other);

    public bool AreFriends(Guid account, Guid other) => StatusOf(account, other) == Status.Friends;

    public bool Blocks(Guid account, Guid other) => StatusOf(account, other) == Status.Blocking;

    public void Set(Guid account, Guid other, string status) =>
        Store.Execute(
            "INSERT INTO friends VALUES ($1, $2, $3) ON CONFLICT (account, other) DO UPDATE SET status = excluded.status",
            account,
            other,
            status
        );

    public void Forget(Guid account, Guid other) => Store.Execute("DELETE FROM friends WHERE account = $1 AND other = $2", account, other);

    /// <summary>The player's friends, invitations and blocks, in the order they were made.</summary>
    public List<RosterEntry> RosterOf(Guid account) =>
        Store.Query(
            "SELECT other, status FROM friends WHERE account = $1 ORDER BY rowid",
            row => new RosterEntry(row.GetGuid(0), NameOf(row.GetGuid(0)), row.GetString(1)),
            account
        );

    public List<Guid> FriendsOf(Guid account) =>
        Store.Query("SELECT other FROM friends WHERE account = $1 AND status = $2", row => row.GetGuid(0), account, Status.Friends);

    /// <summary>The name that others see: a player's, or a computer trader's with its mark.</summary>
    public string NameOf(Guid account) => TradeSeeds.TraderOf(account)?.MarkedName ?? server.Service<AccountBook>().NameOf(account);

    [OnNewAccount]
    private static void Acquaint(Server server, Guid account) =>
        server.Service<FriendStore>().Set(account, TradeSeeds.Friend.Id, Status.Friends);
}
