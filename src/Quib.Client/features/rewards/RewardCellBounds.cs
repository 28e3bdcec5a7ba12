namespace jux.rewards;

/// <summary>
/// The room of a reward track's cell: one unit wide for each card that its reward pays, or one for a reward of no card, plus the
/// padding, and always of the same height.
/// </summary>
public static class RewardCellBounds
{
    /// <summary>The bounds about the origin of the cell of these definitions, in the list's units of <paramref name="root"/>.</summary>
    public static Bounds Of(
        IEnumerable<GameRewardDefinition> rewards,
        Vector2 root,
        float padding,
        float smallestItemWidth,
        float additionalItemSize
    )
    {
        var cards = rewards.Count(RewardArchetypes.IsCard);
        return new Bounds(
            Vector3.Zero,
            new Vector3(additionalItemSize * Math.Max(1, cards) * root.X + padding, smallestItemWidth * root.Y, 0f)
        );
    }
}
