namespace Quib.LocalServer.Social;

/// <summary>
/// The friend invitations that players have sent, each to another player found by the name that others see. They live in memory: a
/// restarted server has none.
/// </summary>
public sealed class FriendInvitations
{
    private readonly Dictionary<Guid, List<Guid>> sent = [];

    public IReadOnlyList<Guid> SentBy(Guid account) => sent.GetValueOrDefault(account) ?? [];

    /// <summary>Records an invitation once; a player cannot invite themself.</summary>
    public bool Invite(Guid from, Guid to)
    {
        if (from == to)
            return false;
        var mine = sent.TryGetValue(from, out var found) ? found : sent[from] = [];
        if (!mine.Contains(to))
            mine.Add(to);
        return true;
    }

    public const string Invited = "Invited";
    public const string NoSuchPlayer = "friends.error.nosuchplayer";
}
