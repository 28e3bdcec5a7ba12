using jux.challenge;
using static jux.play.LeagueTypes;

namespace jux.play;

/// <summary>The trainer challenge's scenarios, the player's results, and every choice made on the way to a game.</summary>
public sealed class PlayScreenModel() : NamedModel(ModelConstants.SCENARIOS)
{
    public OrderedDictionary<ScenarioID, TrainerChallengeScenario> Scenarios { get; } = [];
    public List<TrainerChallengeScenario> RootScenarios { get; } = [];
    public Dictionary<League, TrainerChallengeScenario> LeagueScenarios { get; } = [];
    public Dictionary<ScenarioID, int> ScenarioStars { get; } = [];

    /// <summary>The trainer at a place in a league's row, counted from 0.</summary>
    public TrainerChallengeScenario TrainerAt(TrainerChallengeScenario league, int place) =>
        Scenarios[league.BaseScenario.ChildrenIDs[place]];

    /// <summary>Each deck's games over all scenarios.</summary>
    public Dictionary<DeckID, DeckResults> DeckResults { get; set; } = [];

    public MatchSetupTypes.Difficulty Difficulty { get; set; } = MatchSetupTypes.Difficulty.NONE;
    public MatchSetupTypes.Difficulty TCDifficulty { get; set; } = MatchSetupTypes.Difficulty.NONE;

    /// <summary>The league that a start-up set-up asks for.</summary>
    public League League { get; set; }

    public League SelectedLeague { get; set; }
    public TrainerChallengeScenario? SelectedLeagueScenario { get; set; }
    public DeckRecord? SelectedDeck { get; set; }
    public ChatUserInfo? ChallengedFriend { get; set; }
    public DeckRecord? SelectedTCDeck { get; set; }
    public DeckDefinitions.DeckType SelectedDeckType { get; set; }
    public TrainerChallengeScenario? SelectedOpponentScenario { get; set; }
    public MatchSetupTypes.Opponent OpponentType { get; set; }
    public MatchRequested? IncomingChallenge { get; set; }
    public string? SentChallengePath { get; set; }
    public bool ChallengePending { get; set; }
    public DeckListItem? DeckToValidate { get; set; }
    public DeckRecord? OpponentDeck { get; set; }

    /// <summary>The deck last saved, edited, played or chosen in the deck manager, which its list chooses when it is built.</summary>
    public DeckID? ManagedDeckID { get; set; }

    /// <summary>The deck last chosen to play, as the deck manager shows it, until the deck manager takes it.</summary>
    public DeckListItem? SelectedDeckItem { get; set; }

    /// <summary>Null until the scenarios have arrived.</summary>
    public static PlayScreenModel? Find() => Finder.FindOrThrow<FHWDataManager>().Get<PlayScreenModel>(ModelConstants.SCENARIOS);

    /// <summary>The player's deck of a trainer-challenge match: the one chosen for the challenge, else the one chosen to play.</summary>
    public DeckRecord? TrainerMatchDeck => SelectedTCDeck ?? SelectedDeck;

    public DeckResults? ResultsOf(DeckRecord? deck) => deck?.DeckID is { } id ? DeckResults.GetValueOrDefault(id) : null;
}
