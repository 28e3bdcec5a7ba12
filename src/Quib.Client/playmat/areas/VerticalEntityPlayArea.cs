/*
 * Tilts each slot's pose a quarter turn and reshapes the card bounds to match.
 */
namespace jux.playmat;

/// <summary>A play area whose cards stand upright on its flat slots.</summary>
public sealed class VerticalEntityPlayArea : EntityPlayArea
{
    private static readonly Quaternion upright = Quaternion.Euler(-90f, 0f, 0f);

    public override Bounds GetCardBounds(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent entity)
    {
        var flat = base.GetCardBounds(cards, entity);
        // The tilt swaps Y and Z: size (6, 1, 9) becomes (6, 9, 1).
        return new(flat.Center, new(flat.Size.X, flat.Size.Z, flat.Size.Y));
    }

    /// <summary>
    /// Multiplied on the right, so the tilt is about the slot's own X axis.
    /// </summary>
    public override LocalTransform ApplyPosition(LocalTransform slot) => slot with { Rotation = slot.Rotation * upright };
}
