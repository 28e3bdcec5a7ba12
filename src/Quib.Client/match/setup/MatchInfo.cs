namespace fhw.core.match;

/// <summary>The kinds of game.</summary>
public enum GameType
{
    UNSET,
    PVPGame,
    FriendBattle,
    PracticeGame,
    TrainerChallenge,
    Tournament,
}

/// <summary>What the server said of a match when it was found.</summary>
public sealed record MatchInfo(
    GameID GameID,
    AccountID[] Players,
    Dictionary<string, string> GameOptions,
    DeckDefinitions.DeckType PlayType,
    GameType GameType,
    MatchSetupTypes.Difficulty Difficulty = MatchSetupTypes.Difficulty.NONE
)
{
    public string? GameOptionValue { get; set; }
}
