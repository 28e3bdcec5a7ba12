/*
 * Checks the number VersusSeasonRewardAmountLabel.Amount derives from a reward's own amount and
 * the count of times it is listed.
 */
namespace Quib.Client.Tests.features.versus.seasons;

/// <summary>The amount written under a presented reward: what a player is told they got.</summary>
public sealed class RewardAmountTests : ClientFixture
{
    /// <summary>
    /// An archetype granted once and listed once gives 0, while an amount of 2, or three listings
    /// of 1, gives 2 or 3.
    /// </summary>
    [Theory]
    [InlineData(EndOfGameWire.TokensType, 150, 1, 150)]
    [InlineData(EndOfGameWire.ArchetypeType, 1, 1, 0)]
    [InlineData(EndOfGameWire.ArchetypeType, 2, 1, 2)]
    [InlineData(EndOfGameWire.ArchetypeType, 1, 3, 3)]
    public void A_reward_says_how_many_items_it_grants_whether_listed_or_granted_several_times(
        string type,
        int amount,
        int listed,
        int shown
    ) =>
        Assert.Equal(
            shown,
            VersusSeasonRewardAmountLabel.Amount(new GameRewardDefinition { RewardType = type, RewardAmount = amount }, listed)
        );
}
