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

    /// <summary>The requests of a challenge between two friends.</summary>
    public const string RequestMatchWithSpecificClient = "RequestMatchWithSpecificClient";
    public const string AcceptMatchWithSpecificClient = "AcceptMatchWithSpecificClient";
    public const string RejectMatchWithSpecificClient = "RejectMatchWithSpecificClient";
    public const string CancelMatchRequestWithSpecificClient = "CancelMatchRequestWithSpecificClient";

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
        public const string OpponentID = "opponentID";
        public const string Path = "path";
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

        /// <summary>
        /// The game is played by its rules, but as a person's first turn comes each side has one prize card left and a poisoned active
        /// creature that the poison will knock out: ending that turn makes both players win at once, and the game starts again in
        /// sudden death.
        /// </summary>
        public const string SuddenDeath = "suddenDeath";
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

    /// <summary>
    /// The text keys by which the server says why it refuses a request for a match. A reason to join a queue may also come as its
    /// bare name, the form that the queue services use among themselves.
    /// </summary>
    public static class Refusals
    {
        public const string AlreadyInQueue = "queue.refused.alreadyinqueue";
        public const string AlreadyInGame = "queue.refused.alreadyingame";
        public const string InvalidTournamentEntry = "queue.refused.invalidtournamententry";
        public const string InvalidRaidTarget = "queue.refused.invalidraidtarget";
        public const string AlreadyPlayedDailyChallenge = "queue.refused.alreadyplayeddailychallenge";
        public const string DataRetrievalTimeout = "queue.refused.dataretrievaltimeout";
        public const string InvalidAccount = "queue.refused.invalidaccount";
        public const string InvalidQueue = "queue.refused.invalidqueue";
        public const string LockedQueue = "queue.refused.lockedqueue";
        public const string BlockedYou = "queue.refused.blockedyou";
        public const string InvalidDeck = "queue.refused.invaliddeck";
        public const string ScheduledQueueExpired = "queue.refused.scheduledqueueexpired";
        public const string JoinedQueueTooQuickly = "queue.refused.joinedqueuetooquickly";
        public const string NothingToObserve = "queue.refused.nothingtoobserve";

        /// <summary>The bare names of the reasons to refuse a place in a queue.</summary>
        public static class Bare
        {
            public const string AlreadyInQueue = "ALREADY_IN_QUEUE";
            public const string AlreadyInGame = "ALREADY_IN_GAME";
            public const string InvalidTournamentEntry = "INVALID_TOURNAMENT_ENTRY";
            public const string InvalidRaidTarget = "INVALID_RAID_TARGET";
            public const string AlreadyPlayedDailyChallenge = "ALREADY_PLAYED_DAILY_CHALLENGE";
            public const string DataRetrievalTimeout = "DATA_RETRIEVAL_TIMEOUT";
            public const string InvalidAccount = "INVALID_ACCOUNT";
            public const string InvalidQueue = "INVALID_QUEUE";
            public const string LockedQueue = "LOCKED_QUEUE";
            public const string BlockedYou = "BLOCKED_YOU";
            public const string InvalidDeck = "INVALID_DECK";
        }

        /// <summary>Why a challenge to one particular player could not be sent.</summary>
        public static class Challenge
        {
            public const string NotOnline = "challenge.refused.notonline";
            public const string AlreadyInGame = "challenge.refused.alreadyingame";
            public const string InQueue = "challenge.refused.inqueue";
            public const string NotFriends = "challenge.refused.notfriends";
            public const string InvalidDeck = "challenge.refused.invaliddeck";
            public const string Pending = "challenge.refused.pending";

            /// <summary>The challenge being answered has been withdrawn, has run out, or its challenger has gone.</summary>
            public const string Gone = "challenge.refused.gone";

            /// <summary>The challenger's deck holds a card that the chosen kind of game bans.</summary>
            public const string BannedInFormat = "challenge.refused.deck.banned";

            /// <summary>The challenger's deck holds cards of sets that the chosen kind of game leaves out.</summary>
            public const string OutOfFormat = "challenge.refused.deck.format";

            /// <summary>The chosen kind of game takes only unchanged ready-made decks.</summary>
            public const string NotThemeDeck = "challenge.refused.deck.theme";
        }

        /// <summary>
        /// What the challenged friend is told when a challenge to them is stopped because the challenger's deck may not play the
        /// chosen kind of game: the challenger's name and the kind of game fill the two places.
        /// </summary>
        public const string ChallengerDeckNotAllowed = "challenge.deckcheck.challenger";

        /// <summary>Why a game of an asynchronous tournament could not start.</summary>
        public static class Tournament
        {
            public const string MaxGames = "tournament.refused.maxgames";
            public const string MaxLosses = "tournament.refused.maxlosses";
            public const string MaxWins = "tournament.refused.maxwins";
            public const string InvalidDeck = "tournament.refused.invaliddeck";
            public const string ServerError = "tournament.refused.servererror";
            public const string Over = "tournament.refused.over";
        }
    }
}
