namespace Quib.Contract;

/// <summary>The requests that enter, keep and leave a match.</summary>
public static class MatchWire
{
    public const string RequestQueueMatch = "RequestQueueMatch";
    public const string RequestSinglePlayerMatch = "RequestSinglePlayerMatch";
    public const string CancelMatchRequest = "CancelMatchRequest";
    public const string PlayerReady = "PlayerReady";
    public const string ReconnectToGame = "ReconnectToGame";
    public const string ResignMatch = "ResignMatch";
    public const string ObserveGame = "ObserveGame";
    public const string ObserveGameForAccountID = "ObserveGameForAccountID";
    public const string StopObserving = "StopObserving";
    public const string TimeOutConfirmation = "TimeOutConfirmation";

    /// <summary>Parameter keys of the requests.</summary>
    public static class Keys
    {
        public const string GameID = RequestWire.Keys.GameID;
        public const string AccountID = "accountID";
        public const string AccountToObserve = "accountToObserve";
        public const string Deck = "deck";
        public const string QueueName = "queueName";
        public const string ClientOptions = "clientOptions";
        public const string MatchOptions = "matchOptions";
        public const string GameNumber = "gameNum";
    }

    /// <summary>
    /// A client option that asks the local server for a scripted match instead of one that its rules play: the value names the
    /// script. Journeys ask for them; the game never does.
    /// </summary>
    public const string ScriptOption = "script";

    /// <summary>The scripts of matches.</summary>
    public static class Scripts
    {
        /// <summary>The board is dealt out and shown, and nothing happens until someone concedes.</summary>
        public const string BoardOnly = "boardOnly";
    }

    /// <summary>The names of the queues.</summary>
    public static class Queues
    {
        public const string Practice = "Practice";
        public const string TrainerChallenge = "TrainerChallenge";
        public const string Tutorial = "Tutorial";

        /// <summary>Followed by the name of a deck type, such as "Modified" or "ThemeDeck".</summary>
        public const string VersusPrefix = "Versus_";

        /// <summary>Followed by the name of a deck type: a game against the computer started from the deck manager.</summary>
        public const string QuickPlayPrefix = "QuickPlay_";

        /// <summary>The id of the queue of practice games against the computer, which play again asks for.</summary>
        public const string PracticeQueueId = "5b4cdd72-d1f6-4ccf-9d63-bd7e0ba4ce75";

        /// <summary>The id of the queue of the quick practice game that the play menu starts.</summary>
        public const string QuickPlayQueueId = "9d42175a-0b7f-4059-863f-bcb42fe4aa3c";
    }

    /// <summary>The text keys by which the server says why it refuses a request for a match.</summary>
    public static class Refusals
    {
        public const string AlreadyInQueue = "queue.refused.alreadyinqueue";
        public const string AlreadyInGame = "queue.refused.alreadyingame";
        public const string InvalidQueue = "queue.refused.invalidqueue";
        public const string InvalidDeck = "queue.refused.invaliddeck";
        public const string NothingToObserve = "queue.refused.nothingtoobserve";
    }
}
