/*
 * Checks how RewardImageUtil.AssetRequestFor turns a product type, an image name and an optional
 * avatar sprite into the path that the art is requested by.
 */
using jux.rewards;

namespace Quib.Client.Tests.features.rewards;

public sealed class RewardImageUtilTests
{
    /// <summary>
    /// A name that already carries its folder is not prefixed twice, and an avatar item goes by its
    /// sprite instead of its image. A playmat or a null type leaves the name bare, so mat_dunes
    /// stays mat_dunes.
    /// </summary>
    [Theory]
    [InlineData(ProductTypes.Packs, "ember_pack", null, "packs/ember_pack")]
    [InlineData(ProductTypes.Packs, "packs/ember_pack", null, "packs/ember_pack")]
    [InlineData(ProductTypes.Coins, "coin_moth", null, "coins/coin_moth")]
    [InlineData(ProductTypes.Sleeve, "sleeve_tide", null, "cardSleeves/sleeve_tide")]
    [InlineData(ProductTypes.DeckBox, "box_fern", null, "deckBoxes/box_fern")]
    [InlineData(ProductTypes.Decks, "ThemeDeck_fern", null, "pcdBoxes/ThemeDeck_fern")]
    [InlineData(ProductTypes.AvatarItems, "hat_item", "hat_wide", "avatar/hat_wide")]
    [InlineData(ProductTypes.Playmat, "mat_dunes", null, "mat_dunes")]
    [InlineData(null, "loose_image", null, "loose_image")]
    public void A_product_reward_is_asked_for_in_the_bundle_of_its_kind(
        ProductTypes? type,
        string image,
        string? avatarSprite,
        string expected
    ) => Assert.Equal(expected, RewardImageUtil.AssetRequestFor(type, image, avatarSprite));
}
