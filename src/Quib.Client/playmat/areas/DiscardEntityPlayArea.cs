namespace jux.playmat;

/// <summary>
/// Lays the cards of the discard window into its places, over the board and without popping out on a hover: each card lies face up
/// and square to the player in the world, however the window or its places are turned.
/// </summary>
public sealed class DiscardEntityPlayArea : EntityPlayArea
{
    public DiscardEntityPlayArea()
    {
        RequestLayer = jux.playmat.Layer.Reveal;
        MozType = MOZType.None;
    }

    protected override GlobalTransform inWorld(GlobalTransform placed) => placed with { Rotation = Quaternion.Identity };
}
