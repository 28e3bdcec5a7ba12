namespace fhw.core.ids;

/// <summary>Identifies an attack or ability.</summary>
public sealed class AbilityID(Guid id) : TypedID(id)
{
    public AbilityID(string id)
        : this(Guid.Parse(id)) { }

    public static AbilityID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a player's account.</summary>
public sealed class AccountID(Guid id) : TypedID(id)
{
    public AccountID(string id)
        : this(Guid.Parse(id)) { }

    public static AccountID CreateID(string guid) => new(guid);
}

/// <summary>Identifies an achievement.</summary>
public sealed class AchievementID(Guid id) : TypedID(id)
{
    public AchievementID(string id)
        : this(Guid.Parse(id)) { }

    public static AchievementID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a card, product or avatar item definition.</summary>
public sealed class ArchetypeID(Guid id) : TypedID(id)
{
    public ArchetypeID(string id)
        : this(Guid.Parse(id)) { }

    public static ArchetypeID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a tutorial arrow.</summary>
public sealed class ArrowID(Guid id) : TypedID(id)
{
    public ArrowID(string id)
        : this(Guid.Parse(id)) { }

    public static ArrowID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a scripted response to a client event.</summary>
public sealed class ClientEventResponseID(Guid id) : TypedID(id)
{
    public ClientEventResponseID(string id)
        : this(Guid.Parse(id)) { }

    public static ClientEventResponseID CreateID(string guid) => new(guid);
}

/// <summary>Identifies an experiment's cohort.</summary>
public sealed class CohortID(Guid id) : TypedID(id)
{
    public CohortID(string id)
        : this(Guid.Parse(id)) { }

    public static CohortID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a deck format.</summary>
public sealed class DeckFormatID(Guid id) : TypedID(id)
{
    public DeckFormatID(string id)
        : this(Guid.Parse(id)) { }

    public static DeckFormatID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a deck.</summary>
public sealed class DeckID(Guid id) : TypedID(id)
{
    public DeckID(string id)
        : this(Guid.Parse(id)) { }

    public static DeckID CreateID(string guid) => new(guid);
}

/// <summary>Identifies an entry into a draft.</summary>
public sealed class DraftEntryID(Guid id) : TypedID(id)
{
    public DraftEntryID(string id)
        : this(Guid.Parse(id)) { }

    public static DraftEntryID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a card, zone or player within a match.</summary>
public sealed class EntityID(Guid id) : TypedID(id)
{
    public EntityID(string id)
        : this(Guid.Parse(id)) { }

    public static EntityID CreateID(string guid) => new(guid);
}

/// <summary>Identifies an experiment.</summary>
public sealed class ExperimentID(Guid id) : TypedID(id)
{
    public ExperimentID(string id)
        : this(Guid.Parse(id)) { }

    public static ExperimentID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a match.</summary>
public sealed class GameID(Guid id) : TypedID(id)
{
    public GameID(string id)
        : this(Guid.Parse(id)) { }

    public static GameID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a guild.</summary>
public sealed class GuildID(Guid id) : TypedID(id)
{
    public GuildID(string id)
        : this(Guid.Parse(id)) { }

    public static GuildID CreateID(string guid) => new(guid);
}

/// <summary>Identifies one owned item.</summary>
public sealed class ItemID(Guid id) : TypedID(id)
{
    public ItemID(string id)
        : this(Guid.Parse(id)) { }

    public static ItemID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a lock on owned items.</summary>
public sealed class LockID(Guid id) : TypedID(id)
{
    public LockID(string id)
        : this(Guid.Parse(id)) { }

    public static LockID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a notification.</summary>
public sealed class NotificationID(Guid id) : TypedID(id)
{
    public NotificationID(string id)
        : this(Guid.Parse(id)) { }

    public static NotificationID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a popup.</summary>
public sealed class PopupID(Guid id) : TypedID(id)
{
    public PopupID(string id)
        : this(Guid.Parse(id)) { }

    public static PopupID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a quest.</summary>
public class QuestID(Guid id) : TypedID(id)
{
    public QuestID(string id)
        : this(Guid.Parse(id)) { }

    public static QuestID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a scenario.</summary>
public sealed class ScenarioID(Guid id) : TypedID(id)
{
    public ScenarioID(string id)
        : this(Guid.Parse(id)) { }

    public static ScenarioID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a sequence of game messages.</summary>
public sealed class SequenceID(Guid id) : TypedID(id)
{
    public SequenceID(string id)
        : this(Guid.Parse(id)) { }

    public static SequenceID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a server session.</summary>
public sealed class SessionID(Guid id) : TypedID(id)
{
    public SessionID(string id)
        : this(Guid.Parse(id)) { }

    public static SessionID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a single-player game.</summary>
public sealed class SolitaireID(Guid id) : TypedID(id)
{
    public SolitaireID(string id)
        : this(Guid.Parse(id)) { }

    public static SolitaireID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a timer.</summary>
public sealed class TimerID(Guid id) : TypedID(id)
{
    public TimerID(string id)
        : this(Guid.Parse(id)) { }

    public static TimerID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a tip.</summary>
public sealed class TipID(Guid id) : TypedID(id)
{
    public TipID(string id)
        : this(Guid.Parse(id)) { }

    public static TipID CreateID(string guid) => new(guid);
}

/// <summary>Identifies an entry into a tournament.</summary>
public sealed class TournamentEntryID(Guid id) : TypedID(id)
{
    public TournamentEntryID(string id)
        : this(Guid.Parse(id)) { }

    public static TournamentEntryID CreateID(string guid) => new(guid);
}

/// <summary>Identifies a tournament.</summary>
public sealed class TournamentID(Guid id) : TypedID(id)
{
    public TournamentID(string id)
        : this(Guid.Parse(id)) { }

    public static TournamentID CreateID(string guid) => new(guid);
}

/// <summary>Identifies an object of no particular kind.</summary>
public sealed class WrappedID(Guid id) : TypedID(id)
{
    public WrappedID(string id)
        : this(Guid.Parse(id)) { }

    public static WrappedID CreateID(string guid) => new(guid);
}
