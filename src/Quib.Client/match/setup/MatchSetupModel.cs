using jux.challenge;

namespace fhw.core.match;

/// <summary>Describes the match that the player is about to play or is playing.</summary>
public sealed class MatchSetupModel(string name = MatchSetupModel.Name) : NamedModel(name)
{
    public const string Name = "MatchSetupModel";

    /// <summary>Stands for the opponent of a match that lists no other player.</summary>
    public const string FallbackOpponentAccount = "9f10a4a1-c4a7-4fed-b64f-1d52e9f288ec";

    private const int LastStartingOpponent = 2;

    public MatchSetupTypes.Opponent OpponentKind { get; set; }
    public bool TrainerChallenge { get; set; }
    public bool GameFinished { get; set; }

    /// <summary>Set when the match is filed away as the last one.</summary>
    public bool PlayerLost { get; set; }
    public bool Reconnecting { get; set; }
    public bool Practice { get; set; }
    public bool Tournament { get; set; }

    /// <summary>The opponent is a computer trainer whose pictures are loaded by name.</summary>
    public bool AiOpponent { get; set; }
    public bool NpcOpponent { get; set; }
    public bool HumanOpponent { get; set; }

    /// <summary>The computer plays the other side, as a named trainer or as a player of its own.</summary>
    public bool OpponentIsComputer => AiOpponent || NpcOpponent;

    /// <summary>A person sits on the other side, who can read and answer the match's chat; the computer, under any name, cannot.</summary>
    public bool ChatsWithOpponent => HumanOpponent && !OpponentIsComputer;
    public TrainerOpponent? Trainer { get; set; }
    public TrainerChallengeScenario? Scenario { get; set; }
    public PlayerGameExtras? OpponentExtras { get; set; }

    /// <summary>
    /// The computer of a practice game, named so as to say that it is the computer: the name of the trainer whom the server seated, in
    /// the player's language, or else the name that the server gives it; none where a trainer's own name is the one to show.
    /// </summary>
    public string? PracticeOpponentName =>
        !Practice || TrainerChallenge ? null
        : (MatchInfo?.GameOptions.GetValueOrDefault(GameOptionKeys.TrainerName) ?? Trainer?.NameKey) is { } trainer && L.Has(trainer)
            ? L.LT(PlayerNames.ComputerNameKey, L.LT(trainer))
        : OpponentExtras?.ShownName is { Length: > 0 } name ? name
        : null;
    public PlayerGameExtras? PlayerExtras { get; set; }
    public MatchInfo? MatchInfo { get; set; }
    public AccountID? PlayerAccount { get; set; }
    public ArchetypeComponent? FirstWinArchetype { get; set; }
    public int DailyTrackWins { get; set; }
    public float CreatedAt { get; } = Clock.Time;

    /// <summary>The match effects whose templates the playmat loads before they are needed.</summary>
    public HashSet<string> EffectPreloadNames { get; } = [];
    public Dictionary<VexlingTypes, int>? AffinityXPAtStart { get; } =
        UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.AffinityXP).Value?.ToDictionary();
    public Dictionary<string, bool>? MatchFlagsAtStart { get; } =
        UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.MatchFlags).Value?.ToDictionary();

    public static MatchSetupModel? Current => Finder.TryFind<FHWDataManager>()?.Get(Name) as MatchSetupModel;

    public float TransactionTime => Clock.Time - CreatedAt;
    public bool IsTrainerChallengeMatch => TrainerChallenge;
    public bool IsTutorialGame => MatchInfo?.GameOptions.GetValueOrDefault(GameOptionKeys.Tutorial) == GameOptionKeys.On;
    public bool IsAStartingTutorialGame => IsTutorialGame && GetOpponentIndex() <= LastStartingOpponent;

    public int? GetOpponentIndex() =>
        int.TryParse(MatchInfo?.GameOptions.GetValueOrDefault(GameOptionKeys.OpponentIndex), out var index) ? index : null;
}
