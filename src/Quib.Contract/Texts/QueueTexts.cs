namespace Quib.Contract;

/// <summary>The texts of waiting in a matchmaking queue.</summary>
public static class QueueTexts
{
    public const string WaitingTitle = "queue.waiting.title";
    public const string WaitingBody = "queue.waiting.body";
    public const string Leave = "queue.leave";
    public const string RefusedTitle = "queue.refused.title";
    public const string Refused = "queue.refused.body";

    /// <summary>Followed by a matchmaking error code: what the player is told of that failure.</summary>
    public const string FailurePrefix = "queue.failure.";
}
