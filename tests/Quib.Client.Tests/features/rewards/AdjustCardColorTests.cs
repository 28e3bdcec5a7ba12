using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.features.rewards;

/// <summary>
/// A reward's card darkens with its cell: picture and foil take the group's factor, and a restore draws them as they were.
/// </summary>
public sealed class AdjustCardColorTests : CardRig
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 1f)]
    public void A_reward_card_takes_its_groups_darkening(float factor, float modifier)
    {
        var darkening = new DarkenHierarchyByGroupingComponent();
        var data = Creature(5);
        data.Add(darkening);
        var (_, card) = ShowCard(data);
        new SceneObject("Darkening").With(new AdjustCardColorSubscriber { cardRenderer = card }).Spawn(card.Transform);
        Step();

        darkening.SetFactor(RewardChevron.RewardGrouping, factor);
        Step();

        Assert.Equal(modifier, card.InternalStandardMaterial.GetFloat(ShaderProperty.ColorMod));
    }
}
