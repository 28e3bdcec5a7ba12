/*
 * Checks the bundle name given for a product type, and the picture request made for a rewarded
 * product. Types without a bundle of their own give an empty name. The picture tests look a
 * product up by its archetype id and compare the request with the one RewardImageUtil makes, so
 * the two ways of asking stay in step.
 */
using jux.quests;
using jux.rewards;

namespace Quib.Client.Tests.features.quests;

/// <summary>From which bundle a quest or an affinity presents a product reward's picture.</summary>
public sealed class AffinityRewardPictureTests : SignedInFixture
{
    [Theory]
    [InlineData(ProductTypes.Coins, BundleNames.Coins)]
    [InlineData(ProductTypes.DeckBox, BundleNames.DeckBoxes)]
    [InlineData(ProductTypes.Packs, BundleNames.Packs)]
    [InlineData(ProductTypes.Sleeve, BundleNames.Sleeves)]
    [InlineData(ProductTypes.Decks, "")]
    [InlineData(ProductTypes.AvatarItems, "")]
    [InlineData(ProductTypes.UNSET, "")]
    public void Each_reward_product_kind_has_its_bundle_or_none(ProductTypes type, string bundle) =>
        Assert.Equal(bundle, AffinityUtil.ProductTypeToBundleConst(type));

    [Theory]
    [InlineData(ProductTypes.Packs)]
    [InlineData(ProductTypes.Coins)]
    [InlineData(ProductTypes.Sleeve)]
    [InlineData(ProductTypes.DeckBox)]
    [InlineData(ProductTypes.Decks)]
    public void A_rewarded_product_is_asked_for_where_the_other_reward_screens_find_its_picture(ProductTypes type)
    {
        // Takes the first archetype of the type that names an image. If there is none, First
        // throws and the case fails instead of passing unchecked.
        var product = Archetypes
            .Find()
            .All.Values.First(item =>
                item.TryGetOne<ProductComponent>()?.ProductType == type && item.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 }
            );
        var image = product.TryGetOne<ImageLookup>()!.ImageName!;

        // The second argument is the fallback picture; it would come back here if the product were
        // not found.
        Assert.Equal(RewardImageUtil.AssetRequestFor(type, image), AffinityUtil.RewardPictureOf((Guid)product.ArchetypeID, "otherwise"));
    }

    /// <summary>
    /// A new id matches no archetype, so the fallback comes back unchanged.
    /// </summary>
    [Fact]
    public void A_reward_without_a_known_product_keeps_the_picture_of_its_type() =>
        Assert.Equal("reward-pack", AffinityUtil.RewardPictureOf(Guid.NewGuid(), "reward-pack"));
}
