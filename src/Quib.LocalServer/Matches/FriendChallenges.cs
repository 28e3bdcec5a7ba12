namespace Quib.LocalServer.Matches;

/// <summary>
/// The challenges between friends that wait for an answer. Each is named by a path of its own, which the challenger withdraws and
/// the challenged player accepts or turns down; one that nobody answers in <see cref="AnswerWait"/> runs out. They live in memory.
/// </summary>
public sealed class FriendChallenges(Server server)
{
    /// <summary>How long a challenge waits for its answer.</summary>
    public static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(60);

    private const string PathPrefix = "challenge/";

    private readonly Dictionary<string, Challenge> open = [];

    /// <summary>A challenge sent with the challenger's deck and the options that the game will be played with.</summary>
    public sealed record Challenge(string Path, Entrant Challenger, Guid Challenged, Dictionary<string, string> Options)
    {
        public Action CallOff { get; set; } = () => { };
    }

    public Challenge? Find(string? path) => path is null ? null : open.GetValueOrDefault(path);

    /// <summary>The open challenge that the account sent or received, if any.</summary>
    public Challenge? Involving(Guid account) =>
        open.Values.FirstOrDefault(challenge => challenge.Challenger.Account == account || challenge.Challenged == account);

    public Challenge Open(Entrant challenger, Guid challenged, Dictionary<string, string> options)
    {
        var challenge = new Challenge(PathPrefix + Guid.NewGuid(), challenger, challenged, options);
        open[challenge.Path] = challenge;
        challenge.CallOff = server.After(AnswerWait, () => RunOut(challenge));
        return challenge;
    }

    /// <summary>Takes the challenge off the list; false when it was answered or withdrawn already.</summary>
    public bool Close(Challenge challenge)
    {
        if (!open.Remove(challenge.Path))
            return false;
        challenge.CallOff();
        return true;
    }

    /// <summary>
    /// Ends the challenge and tells both players why, unless it has ended already. A player whose own answer ended it
    /// (<paramref name="answeredBy"/>) is told nothing more: the client takes any end of a challenge it received for the
    /// challenger's withdrawal.
    /// </summary>
    public void End(Challenge challenge, string failureType, Guid? answeredBy = null)
    {
        if (!Close(challenge))
            return;
        foreach (var account in new[] { challenge.Challenger.Account, challenge.Challenged })
            if (account != answeredBy)
                server.Sessions.Of(account)?.Send("MatchRequestRejected", new { path = challenge.Path, failureType });
    }

    private void RunOut(Challenge challenge) => End(challenge, FailureTypes.Timeout);

    /// <summary>The names by which the server says how a challenge came to nothing.</summary>
    public static class FailureTypes
    {
        public const string Rejected = "Rejected";
        public const string Canceled = "Canceled";
        public const string Timeout = "Timeout";
        public const string Unavailable = "Unavailable";
    }
}
