namespace Quib.Contract;

/// <summary>The options of a match request and of a found match. A pattern takes the account id as its last argument.</summary>
public static class GameOptionKeys
{
    /// <summary>The value of every option that is switched on.</summary>
    public const string On = "true";

    public const string Reconnect = "reconnect";
    public const string Practice = "practice";
    public const string Friend = "friend";
    public const string Tournament = "tournament";
    public const string Tutorial = "tutorial";
    public const string OpponentIndex = "opponentIndex";

    /// <summary>
    /// On when a versus or tournament opponent is played by the computer under a player's name: the game is told as one between two
    /// people, but no one can befriend that opponent.
    /// </summary>
    public const string ComputerPlayedOpponent = "computerPlayedOpponent";
    public const string Difficulty = "difficulty";
    public const string SolitaireID = "solitaireID";
    public const string Timers = "timers";

    /// <summary>The kind of deck that a friend's challenge is played with, as the name of a deck type such as "Modified".</summary>
    public const string DeckType = "deckType";

    /// <summary>The value of <see cref="Timers"/> that plays a friend's challenge without clocks.</summary>
    public const string TimersOff = "False";

    /// <summary>The queue that a practice request was made for, as one of <see cref="MatchWire.Queues"/>' ids.</summary>
    public const string QueueID = "queueID";

    /// <summary>Present when the clocks go on running while the opponent is disconnected.</summary>
    public const string ClockOnDisconnect = "clockOnDisconnect";

    /// <summary>A trainer-challenge scenario, or the queue id of a practice game.</summary>
    public const string ScenarioID = "scenarioID";

    /// <summary>The values of <see cref="ScenarioID"/> that make a practice game against a computer trainer.</summary>
    public const string PracticeScenario = MatchWire.Queues.Practice;
    public const string QuickPlayScenario = "QuickPlay";
    public const string SolitaireScenario = "Solitaire";

    /// <summary>A text that the found match carries for the screens, such as the name of its queue.</summary>
    public const string MatchLabel = "matchLabel";

    /// <summary>The computer opponent, as a key of <see cref="OpponentNames"/>.</summary>
    public const string TrainerName = "trainerName";

    /// <summary>Seconds for which a reveal or a prompt may hold up the playback. Absent means without limit.</summary>
    public const string RevealTimeLimit = "revealTimeLimit";
    public const string PromptPauseLimit = "promptPauseLimit";

    /// <summary>Lists the markers of the tokens that either deck can spend.</summary>
    public const string Tokens = "tokens";
    public const string ZOMarker = "ZO";
    public const string BROLMMarker = "BROLM";

    public const string SleevePattern = "gameExtrasSleeve_{0}";
    public const string CoinPattern = "gameExtrasCoin_{0}";
    public const string DeckBoxPattern = "gameExtrasDeckBox_{0}";
    public const string DeckImagePattern = "gameExtrasDeckImage_{0}";
    public const string SecondaryDeckImagePattern = "gameExtrasSecondaryDeckImage_{0}";
    public const string ImageURLPattern = "gameExtrasImageURL_{0}";
    public const string DeckIDPattern = "gameExtrasDeckID_{0}";
    public const string DeckColorPattern = "gameExtrasDeckColor{0}_{1}";

    /// <summary>Takes an account id; with the value below, that player's deck shows the keeper box.</summary>
    public const string KeeperBoxPattern = "gameExtrasKeeperBox_{0}";

    public const string KeeperBoxOn = "true";
    public const string AvatarPattern = "avatarProfile_{0}";
    public const string AvatarNamePattern = "avatarProfile_name_{0}";
    public const int DeckColors = 4;

    /// <summary>Any of these characters may stand between the items of an avatar.</summary>
    public const string AvatarSeparators = ",[] ";

    /// <summary>Take an account id: the rating of a theme-deck game and of any other, and the win streak of a versus game.</summary>
    public const string ThemeRatingPattern = "themeRating_{0}";
    public const string RatingPattern = "rating_{0}";
    public const string WinStreakPattern = "winStreak_{0}";

    /// <summary>A rating is sent as parts joined by this, the number first.</summary>
    public const char RatingSeparator = '\\';
}
