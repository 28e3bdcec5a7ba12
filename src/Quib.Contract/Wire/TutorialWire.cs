namespace Quib.Contract;

/// <summary>The requests of the tutorial.</summary>
public static class TutorialWire
{
    public const string GetTutorialMatchStatus = "GetTutorialMatchStatus";

    /// <summary>The help tips of the account, and the player's dismissals of them for good.</summary>
    public const string RequestHelpTips = "RequestHelpTips";

    public const string DismissHelpTips = "DismissHelpTips";
    public const string ClearAllDismissedHelpTips = "ClearAllDismissedHelpTips";

    public static class Keys
    {
        public const string Ids = "ids";
    }

    /// <summary>The tip events that screens raise when they open, and that the server's tips listen for.</summary>
    public static class TipEvents
    {
        public const string CollectionOpened = "CollectionOpened";
        public const string DeckBuilderOpened = "DeckBuilderOpened";
        public const string TradeOpened = "TradeOpened";
    }

    /// <summary>The account setting that holds a player's place in the tutorial.</summary>
    public const int FunnelSetting = 95;

    public const int OutOfFunnel = 7;

    /// <summary>The places in the tutorial that lead up to and play its two games.</summary>
    public const int FirstTutorialGameState = 1;

    public const int LastTutorialGameState = 4;

    /// <summary>The tutorial games: the first matches of the training run, each scripted on the server.</summary>
    public const int TutorialGames = 2;

    /// <summary>
    /// The seeds that deal the tutorial games, so that each is the same game every time: deals in which the card that the lesson
    /// leads to is in the first hand, and a player who does what the notes say beats the trainer in a few turns. In the second the
    /// trainer knocks out the player's active creature, so that the benched one steps in as that game's notes teach.
    /// </summary>
    public static readonly int[] GameSeeds = [159, 516];

    /// <summary>The account setting that lets the one-time tutorial dialogs show; 1 is on.</summary>
    public const int PresentationsSetting = 0;

    /// <summary>The setting that records the versus scene's first visit, its introduction, as seen (1).</summary>
    public const int VersusIntroSetting = 17;

    public const int On = 1;

    /// <summary>The places whose first visit an account records: a report names one by its number, the account lists their names.</summary>
    public static class VisitedScenes
    {
        public const int TrainerChallenge = 1;
        public const int Versus = 2;
        public const int Deckbuilder = 4;
        public const int TCGoldComplete = 8;
        public const int TCLoss = 16;
        public const int VersusUpdate = 32;
    }
}
