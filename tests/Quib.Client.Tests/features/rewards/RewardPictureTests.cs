using Quib.Content.Products;

namespace Quib.Client.Tests.features.rewards;

public sealed class RewardPictureTests : SignedInFixture
{
    private static GameRewardDefinition reward(string type, string? name = null, ArchetypeID? product = null) =>
        new()
        {
            RewardType = type,
            Name = name,
            RewardProductID = product,
            RewardAmount = 1,
        };

    public static TheoryData<string, string?, string> Kinds =>
        new()
        {
            { EndOfGameWire.TicketType, null, ArtNames.PrizeTicket },
            { EndOfGameWire.PromoTicketType, null, ArtNames.PrizeTicket },
            { EndOfGameWire.MysteryBoxType, null, ArtNames.DailyGiftBox },
            { EndOfGameWire.TokensType, null, ArtNames.VirtualCurrency },
            { GameCompletedMessageUtil.RandomLegacyBooster, null, ArtNames.PrizeLegacyBooster },
            { EndOfGameWire.ArchetypeType, EndOfGameWire.BoosterName, ArtNames.PrizeRandomBooster },
            { EndOfGameWire.ArchetypeType, GameCompletedMessageUtil.RandomStandardBooster, ArtNames.PrizeStandardBooster },
            { "SomethingElse", null, ArtNames.DailyGiftBox },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_reward_that_is_no_product_shows_the_built_in_picture_of_its_kind(string type, string? name, string picture)
    {
        Assert.Equal(picture, RewardImageUtil.Instance.GetImageURL(reward(type, name)));
        Assert.NotNull(Resources.Load<Texture>(picture));
    }

    [Fact]
    public void Packs_and_theme_decks_given_as_themselves_show_their_own_small_built_in_picture_and_an_unknown_product_none()
    {
        Quib.Content.Products.Product[] products =
        [
            Server.Catalog.Products.OfType<Quib.Content.Products.ThemeDeck>().First(),
            Server.Catalog.Products.OfType<Pack>().First(),
        ];
        foreach (var product in products)
        {
            var picture = RewardImageUtil.Instance.GetImageURL(reward(EndOfGameWire.ArchetypeType, null, new ArchetypeID(product.Id)));
            Assert.Equal($"rewards/{product.Image.ToLowerInvariant()}", picture);
            Assert.NotNull(Resources.Load<Texture>(picture));
        }
        Assert.Equal("", RewardImageUtil.Instance.GetImageURL(reward(EndOfGameWire.ArchetypeType, null, new ArchetypeID(Guid.NewGuid()))));
    }
}
