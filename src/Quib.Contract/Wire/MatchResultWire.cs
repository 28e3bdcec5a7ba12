using System.Globalization;

namespace Quib.Contract;

/// <summary>The additional parameters of a completed game, as its receiver sees it.</summary>
public static class MatchResultWire
{
    /// <summary>Its value is a text key: <see cref="ReasonPrefix"/> and the reason in lower case.</summary>
    public const string Reason = "GameResult";
    public const string ReasonPrefix = "match.result.";

    /// <summary>
    /// For a game lost on time, which time ran out: the loser's game clock, or the time to answer, too many choices in a row. Its value,
    /// after a dot, ends the reason's text key of a sentence that says so.
    /// </summary>
    public const string TimeRanOut = "TimeRanOut";
    public const string ClockRanOut = "clock";
    public const string ChoicesRanOut = "choices";

    /// <summary>The notice at the next sign-in of a player whose game was lost while they were away, and its texts.</summary>
    public const string LostWhileAwayNotice = "GameLostWhileAway";
    public const string LostWhileAwayTitle = "match.lostaway.title";

    /// <summary>Takes the opponent's name.</summary>
    public const string LostWhileAwayMessage = "match.lostaway.message";

    /// <summary>The notice at the next sign-in of a player whose game the server's stop cut short, and its texts.</summary>
    public const string CutShortNotice = "GameCutShort";
    public const string CutShortTitle = "match.cutshort.title";

    /// <summary>Takes the opponent's name.</summary>
    public const string CutShortMessage = "match.cutshort.message";
    public const string WinnerSide = "Winner";
    public const string PlayerWon = "Player";
    public const string OpponentWon = "Opponent";

    /// <summary>In milliseconds.</summary>
    public const string Duration = "GameDuration";
    public const string Turns = "Turns";

    /// <summary>Takes an account id. The value is the deck as JSON; a human opponent's is not sent.</summary>
    public const string DeckPattern = "Deck_{0}";

    /// <summary>The key of a statistic is one of these two and its name.</summary>
    public const string PlayerPrefix = "Player";
    public const string OpponentPrefix = "Opponent";

    /// <summary>
    /// Takes a prefix and a statistic's name in lower case. The part between the two underscores is the text key of the statistic's label,
    /// so a reader finds the label without a table of its own.
    /// </summary>
    public const string StatPattern = "{0}_summary.stat.{1}_";

    /// <summary>A statistic's key for one side, by the side's prefix and the statistic's name.</summary>
    public static string StatKey(string prefix, string name) =>
        string.Format(CultureInfo.InvariantCulture, StatPattern, prefix, name.ToLowerInvariant());

    /// <summary>
    /// The heads that the receiver flipped, and the damage that the receiver's creatures dealt, as the summary's coin and banner show them.
    /// </summary>
    public const string HeadsFlipped = "HeadsFlipped";
    public const string DamageDealt = "DamageDealt";

    /// <summary>Part of the key of a parameter whose value is the id of a deck that the game unlocked.</summary>
    public const string UnlockedDeckMarker = "UnlockedDeckID";

    /// <summary>The name that a computer opponent plays under.</summary>
    public const string ComputerName = "ComputerName";

    /// <summary>A computer opponent's place among the trainers, as the game option of the same meaning gives it.</summary>
    public const string OpponentIndex = "OpponentIndex";

    /// <summary>Takes a prefix: the featured card of that side.</summary>
    public const string FeaturedCardPattern = "{0}" + Stats.FeaturedCard;

    /// <summary>The names of the statistics.</summary>
    public static class Stats
    {
        public const string Knockouts = "Knockouts";
        public const string DamageTotal = "DamageTotal";
        public const string Healing = "Healing";
        public const string BiggestHit = "BiggestHit";
        public const string EnergyPlayed = "EnergyPlayed";
        public const string TrainersPlayed = "TrainersPlayed";
        public const string PrizesTaken = "PrizesTaken";
        public const string CardsDrawn = "CardsDrawn";
        public const string Evolutions = "Evolutions";
        public const string Heads = "Heads";
        public const string Tails = "Tails";

        /// <summary>Every counted statistic, in the order that the server sends them and the statistics tab lists them.</summary>
        public static readonly string[] Counted =
        [
            Knockouts,
            DamageTotal,
            Healing,
            BiggestHit,
            EnergyPlayed,
            TrainersPlayed,
            PrizesTaken,
            CardsDrawn,
            Evolutions,
            Heads,
            Tails,
        ];

        /// <summary>The archetype id of the card that dealt most damage; empty when none did.</summary>
        public const string FeaturedCard = "FeaturedCard";
    }
}
