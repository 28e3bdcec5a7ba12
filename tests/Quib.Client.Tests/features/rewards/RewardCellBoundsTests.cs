namespace Quib.Client.Tests.features.rewards;

/// <summary>A reward track's cell is a unit wide for each card that it pays, and a unit for any reward of no card, however many.</summary>
public sealed class RewardCellBoundsTests : SignedInFixture
{
    [Theory]
    [InlineData(0, 0, 2.5f)]
    [InlineData(0, 2, 2.5f)]
    [InlineData(1, 0, 2.5f)]
    [InlineData(3, 0, 6.5f)]
    [InlineData(2, 1, 4.5f)]
    public void A_cell_is_as_wide_as_its_cards_and_as_high_as_any(int cards, int others, float width)
    {
        var bounds = RewardCellBounds.Of(
            ArchetypeRewards(cards, others),
            new Vector2(2f, 1f),
            padding: 0.5f,
            smallestItemWidth: 1.6f,
            additionalItemSize: 1f
        );

        Assert.Equal((width, 1.6f, 0f), (bounds.Size.X, bounds.Size.Y, bounds.Size.Z));
        Assert.Equal(Vector3.Zero, bounds.Center);
    }
}
