namespace jux.playmat;

/// <summary>One event of the game log, with the names, numbers and words that its text is made from when it is shown.</summary>
public sealed class GameLogEntry
{
    public GameLogActions Type { get; set; }

    /// <summary>Shown on the local player's side, in the local player's colour.</summary>
    public bool IsPlayer { get; set; }

    public string? Actor { get; set; }
    public string? Other { get; set; }
    public string? Source { get; set; }
    public string? Target { get; set; }
    public string? EffectName { get; set; }
    public EntityComponent? SourceEntity { get; set; }
    public EntityComponent? ActorEntity { get; set; }
    public EntityComponent? TargetEntity { get; set; }
    public EntityComponent? playerEntity { get; set; }

    /// <summary>Named numbers, replaced in the order they were added.</summary>
    public OrderedDictionary<string, int>? Numbers { get; set; }

    /// <summary>Named words, replaced in the order they were added.</summary>
    public OrderedDictionary<string, string>? Words { get; set; }

    /// <summary>The names of the cards that a joined line tells of, one for each, so that joining it again lists each once.</summary>
    public List<string>? JoinedNames { get; set; }

    public bool Knockout { get; set; }

    /// <summary>
    /// A further hit of an attack whose use the line before already told, as its damage to each benched creature: its text tells of the
    /// damage that creature takes, so that one attack does not read as several.
    /// </summary>
    public bool FurtherHit { get; set; }
    public bool IsSuddenDeath { get; set; }

    /// <summary>A move of the local player's that the server made for them, their time to act having run out.</summary>
    public bool MadeForThePlayer { get; set; }

    /// <summary>The entry's cards that were face up when it was written; none until it is written.</summary>
    private EntityComponent[]? shownWhenWritten;

    /// <summary>
    /// Notes which of the entry's cards show their faces as it is written, once. A card face down then, as the opponent's drawn card
    /// is, keeps its id when it is played later, face up: whatever reads the entry afterwards tells of it as the line did, face down.
    /// </summary>
    public void NoteShownCards() =>
        shownWhenWritten ??= [
            .. new[] { SourceEntity, ActorEntity, TargetEntity }.OfType<EntityComponent>().Where(card => card.Introduced),
        ];

    /// <summary>Whether one of the entry's cards showed its face when the entry was written.</summary>
    public bool ShowedWhenWritten(EntityComponent card) => shownWhenWritten?.Contains(card) ?? card.Introduced;

    /// <summary>
    /// The turn that opens a game, whose line says that the player who goes first may not attack in it; or the line of an opening hand.
    /// </summary>
    public bool OpensGame { get; set; }
}
