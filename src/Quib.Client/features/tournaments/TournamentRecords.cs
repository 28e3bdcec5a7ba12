/*
 * Holds the data that the server's tournament messages carry, with small helpers that turn it into
 * display text. TournamentResult, for a running or finished tournament, and HistoryEntry, for a
 * past one, each wrap a TournamentDefinition and an array of Matchup. The fields marked JsonName
 * come from the message, while the helpers work on demand from those fields. TournamentModel keeps
 * the definitions and matchups it receives and writes queue lengths back into the definitions.
 */
using jux.rewards;

namespace jux.tournaments;

/// <summary>The records in which the server describes tournaments.</summary>
public static class TournamentRecords
{
    /// <summary>A tournament that the server offers.</summary>
    public sealed class TournamentDefinition
    {
        /// <summary>
        /// Fixed rather than worked out from MaxSize. Three knockout rounds take eight players to
        /// four, two and one.
        /// </summary>
        private const int RoundsOfABracket = 3;

        [JsonName]
        public Guid TournamentID;

        [JsonName]
        public string Name;

        [JsonName]
        public LocalizedTextByLocale? Il8nName;

        [JsonName]
        public string Description;

        [JsonName]
        public LocalizedTextByLocale? Il8nDescription;

        [JsonName]
        public DeckDefinitions.FormatName Format;

        [JsonName]
        public int MaxSize;

        [JsonName]
        public string TournamentType;

        [JsonName]
        public string MatchStructure;

        /// <summary>In minutes.</summary>
        [JsonName]
        public int RoundLength;

        /// <summary>In seconds.</summary>
        [JsonName]
        public int DelayBetweenRounds;

        [JsonName]
        public EntryFee[] EntryFee = [];

        [JsonName]
        public Prize[] Prizes = [];

        [JsonName]
        public bool Active;

        /// <summary>
        /// Not marked JsonName: TournamentModel fills it from queue messages. Setting it signals no
        /// change, so QueueStatus marks the model dirty after writing it.
        /// </summary>
        public int QueueSize { get; set; }

        /// <summary>
        /// An unknown structure is shown as the server sent it, because there is no text key for
        /// it. Lowercasing is invariant so that the key does not vary with the user's culture.
        /// </summary>
        public static string MatchStructureLocalizer(string value) =>
            isKnown(value) ? L.LT($"tournament.structure.{value.ToLowerInvariant()}") : value;

        /// <summary>
        /// Name serves only when there is no bundle. With one, the result is whatever the current
        /// locale gives, without the step to English that GetDescription takes.
        /// </summary>
        public string? GetName() => Il8nName?.Bundle is null ? Name : Il8nName.InCurrentLocale;

        /// <summary>
        /// Tries three sources in order: Description when there is no bundle, then the current
        /// locale's text, then English when that text is null or empty.
        /// </summary>
        public string? GetDescription() =>
            Il8nDescription?.Bundle is null ? Description
            : Il8nDescription.InCurrentLocale is { Length: > 0 } text ? text
            : Il8nDescription.English;

        /// <summary>
        /// Three for single elimination and Swiss, whatever MaxSize says; an unknown structure
        /// counts as one round.
        /// </summary>
        public int NumRounds() => isKnown(MatchStructure) ? RoundsOfABracket : 1;

        /// <summary>The badge of the deck format: its own for the formats with rules of their own, one for all the others.</summary>
        public string GetFormatSpriteName() =>
            Format switch
            {
                DeckDefinitions.FormatName.ThemeDeck => Icons.Deck,
                DeckDefinitions.FormatName.Modified => Icons.Star,
                DeckDefinitions.FormatName.Expanded => Icons.Map,
                DeckDefinitions.FormatName.Legacy => Icons.Crown,
                _ => Icons.Card,
            };

        public override string ToString() => $"{Name} ({TournamentID}, {Format}, {QueueSize}/{MaxSize})";

        /// <summary>
        /// The match is exact and case-sensitive. Null gives false, which keeps
        /// MatchStructureLocalizer from lowercasing a null.
        /// </summary>
        private static bool isKnown(string structure) => structure is TournamentWire.SingleElimination or TournamentWire.Swiss;
    }

    /// <summary>What entering costs in one currency.</summary>
    public sealed record EntryFee
    {
        [JsonName]
        public string FeeType;

        [JsonName]
        public int FeeAmount;
    }

    /// <summary>The kind of a prize.</summary>
    public sealed record PrizeItem
    {
        [JsonName]
        public string Type;

        [JsonName]
        public ArchetypeID? ArchetypeID;

        /// <summary>
        /// Null unless the type is the archetype prize and an id came with it; PrizeString then
        /// falls back to a text for the type. The lookup runs again on each read and throws if no
        /// ArchetypesUtil is found.
        /// </summary>
        public ArchetypeComponent? Archetype =>
            Type == TournamentWire.ArchetypePrize && ArchetypeID is not null
                ? Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(ArchetypeID)
                : null;
    }

    /// <summary>What a range of final places wins.</summary>
    public sealed record Prize
    {
        [JsonName]
        public PrizeItem PrizeType;

        [JsonName]
        public int Amount;

        [JsonName]
        public int StartPlace;

        [JsonName]
        public int EndPlace;

        public string PrizeString()
        {
            // Only an amount of exactly 1 takes the singular key, so 0 and 2 both end in "many".
            var name =
                PrizeType.Archetype?.GetOne<NameLookup>().Name
                ?? L.LT($"tournament.prize.{PrizeType.Type.ToLowerInvariant()}.{(Amount == 1 ? "one" : "many")}");
            return $"{name} × {Amount}";
        }

        /// <summary>
        /// The pair test must come before the range test, since a pair also has differing ends.
        /// Places 1 to 2 read as a pair, 3 to 8 as a range, 0 to 0 as all places, and 1 to 1 as a
        /// single place.
        /// </summary>
        public string PlaceString() =>
            EndPlace == StartPlace + 1 ? L.LT("tournament.places.pair", place(StartPlace), place(EndPlace))
            : StartPlace != EndPlace ? L.LT("tournament.places", place(StartPlace), place(EndPlace))
            : StartPlace == 0 ? L.LT("tournament.place.all")
            : L.LT("tournament.place", place(StartPlace));

        /// <summary>
        /// Prefers a translated text for the place and shows the bare ordinal where none exists.
        /// </summary>
        private static string place(int number) =>
            L.TryLocalize($"tournament.place.{number.ToOrdinal()}", out var text) ? text : number.ToOrdinal();
    }

    /// <summary>The state of one running or finished tournament.</summary>
    public sealed class TournamentResult
    {
        /// <summary>
        /// Identifies this running instance, whereas TournamentData.TournamentID identifies the
        /// offer it came from. Leaving a running tournament sends both.
        /// </summary>
        [JsonName]
        public Guid ActiveTournamentID;

        [JsonName]
        public TournamentDefinition TournamentData;

        [JsonName]
        public int CurrentRound;

        [JsonName]
        public Matchup[] Matchups = [];

        /// <summary>In minutes.</summary>
        [JsonName]
        public int RoundLength;

        public override string ToString() => $"{TournamentData} as {ActiveTournamentID}, round {CurrentRound}";
    }

    /// <summary>One game of a bracket. A bye has neither player.</summary>
    public sealed class Matchup
    {
        /// <summary>
        /// The key under which TournamentModel stores the matchup, so a later one with the same id
        /// replaces the earlier.
        /// </summary>
        [JsonName]
        public Guid GameID;

        [JsonName]
        public PlayerRef? Winner;

        /// <summary>
        /// A round above the model's current one restarts its round clock. The first round is 1, as
        /// 0 stands for the queue.
        /// </summary>
        [JsonName]
        public int Round;

        [JsonName]
        public int Table;

        [JsonName]
        public PlayerRef[] Players = [];

        /// <summary>
        /// Needs exactly two entries in Players; with any other count both players are null. Once
        /// built, the Player is kept, so later changes to the array do not reach it.
        /// </summary>
        public Player? Player1 => field ??= Players is [var first, _] ? new(first.Username) : null;
        public Player? Player2 => field ??= Players is [_, var second] ? new(second.Username) : null;

        public override string ToString() => $"Round {Round}, table {Table}: {Player1} against {Player2}, won by {Winner?.Username}";
    }

    /// <summary>Names a player in matchups, standings and prize lists.</summary>
    public sealed record PlayerRef
    {
        [JsonName]
        public AccountID AccountID;

        [JsonName]
        public string Username;
    }

    /// <summary>A player as lists show them.</summary>
    public sealed class Player(string? username)
    {
        [JsonName]
        public SerializableAccount? Account;

        [JsonName]
        public int Wins;

        [JsonName]
        public int Losses;

        [JsonName]
        public int Draws;

        /// <summary>
        /// Once Account is set, reading replaces the given name with the account's screen name and
        /// stores it. A null name stays null even with an account.
        /// </summary>
        public string? Username
        {
            get =>
                field is not null && Account is not null ? field = Account.Attributes.GetAttribute(GameAttributes.ScreenName).Value : field;
            set;
        } = username;

        public override string ToString() => $"{Username} ({Wins}-{Losses}-{Draws})";
    }

    /// <summary>A tournament that the player once took part in.</summary>
    public sealed record HistoryEntry
    {
        [JsonName]
        public Guid ActiveTournamentID;

        [JsonName]
        public TournamentDefinition TournamentData;

        [JsonName]
        public int Rounds;

        [JsonName]
        public PlayerRef[] Players = [];

        [JsonName]
        public Matchup[] Matchups = [];

        [JsonName]
        public long TournamentStarted;

        [JsonName]
        public long TournamentEnded;

        [JsonName]
        public int RoundLength;

        [JsonName]
        public PlayerPrizes[] PrizeList = [];
    }

    /// <summary>What one player won.</summary>
    public sealed record PlayerPrizes
    {
        [JsonName]
        public PlayerRef AccountIDUsername;

        [JsonName]
        public GameRewardDefinition[] Prizes = [];
    }
}
