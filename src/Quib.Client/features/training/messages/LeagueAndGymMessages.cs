namespace jux.code.jux.gameModules.trainerChallenge.messages;

/// <summary>The whole status of the training mode.</summary>
public sealed class LeagueAndGymModeStatus : NetworkMessageEvent
{
    [JsonName]
    public LeagueAndGymStatusData Status;
}

/// <summary>The rewards of each training match, by match index from 0.</summary>
public sealed class LeagueAndGymModeRewards : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<int, List<GameRewardDefinition>> TotalRewardSchedule;
}

/// <summary>A problem of the training mode, in words for the log.</summary>
public sealed class LeagueAndGymModeError : NetworkMessageEvent
{
    [JsonName("msg")]
    public LocalizableText Message;
}

/// <summary>The training mode has unlocked a card for the player.</summary>
public sealed class TutorialDeckUnlock : NetworkMessageEvent
{
    [JsonName("unlock")]
    public ArchetypeID UnlockedCard;
}

/// <summary>Where the player stands in the training mode.</summary>
public sealed class LeagueAndGymStatusData
{
    /// <summary>In match order: position i is match i.</summary>
    [JsonName]
    public List<PvEOpponent> Opponents;

    [JsonName]
    public PvEPlayerDisplayData PlayerData;

    /// <summary>Rewards have been earned and wait to be claimed.</summary>
    [JsonName]
    public bool WaitingForRewards;

    [JsonName]
    public int Losses;
}

/// <summary>One computer trainer of a PvE mode.</summary>
public sealed class PvEOpponent
{
    /// <summary>Its text key also names the trainer's picture.</summary>
    [JsonName]
    public LocalizableText Name;

    /// <summary>Sent by the server, and not read: the picture follows the name.</summary>
    [JsonName]
    public string Image;

    [JsonName]
    public OpponentStatus Status;

    public enum OpponentStatus
    {
        /// <summary>The next match to play.</summary>
        Available,
        Unavailable,

        /// <summary>Beaten.</summary>
        Completed,
    }
}

/// <summary>What the player's side of a PvE mode shows.</summary>
public sealed class PvEPlayerDisplayData
{
    /// <summary>For each match, the deck box that the player's side shows.</summary>
    [JsonName]
    public List<string> PlayerDeckImages;
}
