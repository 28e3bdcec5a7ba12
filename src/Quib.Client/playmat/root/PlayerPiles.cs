namespace jux.playmat;

/// <summary>One player's anchors on the board, into which the server's areas are introduced.</summary>
[Authored]
public sealed class PlayerPiles
{
    [Authored]
    public EntityObject Deck = null!;

    [Authored]
    public EntityObject Discard = null!;

    [Authored]
    public EntityObject Active = null!;

    [Authored]
    public EntityObject Bench = null!;

    [Authored]
    public EntityObject Prize = null!;

    [Authored]
    public EntityObject Hand = null!;

    [Authored]
    public EntityObject LostZone = null!;

    [Authored]
    public EntityObject ActiveTrainer = null!;

    /// <summary>The player's portrait, name and clock in their corner.</summary>
    [Authored]
    public PlayerHudRenderer Hud = null!;
}
