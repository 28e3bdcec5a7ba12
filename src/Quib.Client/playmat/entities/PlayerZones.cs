namespace jux.playmat;

/// <summary>
/// The entities of one player's side: the player and the seven zones. The match entity set fills it while the state arrives.
/// </summary>
public sealed class PlayerZoneSet
{
    public EntityComponent? Player { get; set; }
    public EntityComponent? ActiveVexling { get; set; }
    public EntityComponent? Bench { get; set; }
    public EntityComponent? Deck { get; set; }
    public EntityComponent? Discard { get; set; }
    public EntityComponent? Hand { get; set; }
    public EntityComponent? PrizePile { get; set; }
    public EntityComponent? LostZone { get; set; }
}

/// <summary>A player's side as the rest of the playmat reads it: always the zone set's current entities.</summary>
public sealed class PlayerZones(PlayerZoneSet zones)
{
    public EntityComponent? Player => zones.Player;
    public EntityComponent? ActiveVexling => zones.ActiveVexling;
    public EntityComponent? Bench => zones.Bench;
    public EntityComponent? Deck => zones.Deck;
    public EntityComponent? Discard => zones.Discard;
    public EntityComponent? Hand => zones.Hand;
    public EntityComponent? PrizePile => zones.PrizePile;
    public EntityComponent? LostZone => zones.LostZone;
}
