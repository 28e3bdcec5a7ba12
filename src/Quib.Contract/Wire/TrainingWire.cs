namespace Quib.Contract;

/// <summary>
/// The training mode: a short run of computer trainers, each with a reward, that the server keeps for each account. The client asks
/// for its status and reward schedule, plays the next trainer, claims what it has earned and may start over.
/// </summary>
public static class TrainingWire
{
    public const string LeagueAndGymModeGetStatus = "LeagueAndGymModeGetStatus";
    public const string LeagueAndGymModeGetRewards = "LeagueAndGymModeGetRewards";
    public const string LeagueAndGymModePlayGame = "LeagueAndGymModePlayGame";
    public const string TutorialPlayGame = "TutorialPlayGame";
    public const string LeagueAndGymModeReset = "LeagueAndGymModeReset";
    public const string GymModeStart = "GymModeStart";
    public const string ClaimRewards = "ClaimRewards";

    /// <summary>The one sub-mode of the requests.</summary>
    public const string TrainingSubMode = "Training";

    public static class Keys
    {
        public const string SubMode = "subMode";
        public const string Index = "index";
        public const string Deck = "deck";
    }

    /// <summary>The game option that names the training trainer of a game, by its place in the run.</summary>
    public const string MatchIndexOption = "trainingMatch";

    /// <summary>The trainers of the run, in match order, by the keys of <see cref="OpponentNames"/>.</summary>
    public static readonly string[] Trainers =
    [
        FirstTutorialTrainer,
        SecondTutorialTrainer,
        OpponentNames.KeyPrefix + "linnet",
        OpponentNames.KeyPrefix + "marl",
        OpponentNames.KeyPrefix + "nettle",
    ];

    /// <summary>The two trainers of the tutorial games, the first and the second: the run's first two.</summary>
    public const string FirstTutorialTrainer = OpponentNames.KeyPrefix + "juniper";
    public const string SecondTutorialTrainer = OpponentNames.KeyPrefix + "kestrel";

    /// <summary>The server's message when the run has no trainer left to play.</summary>
    public const string NothingToPlay = "training.error.nothingleft";
}
