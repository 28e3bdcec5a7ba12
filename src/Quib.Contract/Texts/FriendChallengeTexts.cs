namespace Quib.Contract;

/// <summary>The texts of challenging a friend to a game, and of answering a friend's challenge.</summary>
public static class FriendChallengeTexts
{
    /// <summary>The caption of the challenge button among the actions on a friend.</summary>
    public const string Action = "social.action.challenge";

    /// <summary>Takes the friend's name.</summary>
    public const string Header = "friendchallenge.header";
    public const string Timers = "friendchallenge.timers";
    public const string Send = "friendchallenge.send";
    public const string NoDecks = "friendchallenge.nodecks";

    /// <summary>The other player's name when the client does not know it.</summary>
    public const string SomeFriend = "friendchallenge.someone";

    /// <summary>Filled with the name of a deck type, or <see cref="ModifiedWord"/>: the kind of game as a challenge names it.</summary>
    public const string FormatPattern = "friendchallenge.format.{0}";
    public const string ModifiedWord = "modern";

    /// <summary>Take the challenger's name and the kind of game.</summary>
    public const string NoDecksTitle = "friendchallenge.nodecks.title";
    public const string NoDecksBody = "friendchallenge.nodecks.body";

    public const string WaitingTitle = "friendchallenge.waiting.title";

    /// <summary>Takes the friend's name.</summary>
    public const string WaitingBody = "friendchallenge.waiting.body";
    public const string WaitingBodyUnnamed = "friendchallenge.waiting.unnamed";
    public const string Withdraw = "friendchallenge.withdraw";

    /// <summary>The answers that the challenger is told; the bodies take the friend's name.</summary>
    public const string UndeliveredTitle = "friendchallenge.undelivered.title";
    public const string UndeliveredBody = "friendchallenge.undelivered.body";
    public const string DeclinedTitle = "friendchallenge.declined.title";
    public const string DeclinedBody = "friendchallenge.declined.body";

    /// <summary>The challenged player's challenge has gone; the body takes the challenger's name and the kind of game.</summary>
    public const string WithdrawnTitle = "friendchallenge.withdrawn.title";
    public const string WithdrawnBody = "friendchallenge.withdrawn.body";

    /// <summary>The accept dialog: the title and the body take the challenger's name.</summary>
    public const string IncomingTitle = "friendchallenge.incoming.title";
    public const string IncomingBody = "friendchallenge.incoming.body";
    public const string TimersOn = "friendchallenge.incoming.timers";
    public const string TimersOff = "friendchallenge.incoming.notimers";
    public const string Accept = "friendchallenge.accept";
    public const string Reject = "friendchallenge.reject";
}
