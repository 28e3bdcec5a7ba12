using Quib.Client.Tests.features;

namespace Quib.Client.Tests.features.versus.seasons;

/// <summary>A season reward that grants an item is signed with its kind's own picture: a sleeve its sleeve, a pack its pack.</summary>
public sealed class SeasonRewardSignTests : SignedInFixture
{
    public SeasonRewardSignTests()
    {
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().Spawn();
        Finder.ClearCache();
    }

    [Theory]
    [InlineData(ProductTypes.Sleeve, Icons.Sleeve, SeasonTexts.Sleeve)]
    [InlineData(ProductTypes.Packs, Icons.Pack, SeasonTexts.Pack)]
    public void An_item_is_signed_with_the_picture_of_its_kind(ProductTypes type, string icon, string text)
    {
        var item = Archetypes.Find().All.Values.First(archetype => archetype.TryGetOne<ProductComponent>()?.ProductType == type);

        var kind = VersusSeasonRewardIcon.Kind(
            new GameRewardDefinition
            {
                RewardType = EndOfGameWire.ArchetypeType,
                RewardProductID = item.ArchetypeID,
                RewardAmount = 1,
            }
        );

        Assert.Equal((icon, text), kind);
    }

    [Theory]
    [InlineData(ProductTypes.Sleeve, BundleNames.Sleeves)]
    [InlineData(ProductTypes.Packs, BundleNames.Packs)]
    public void A_sleeve_or_a_pack_is_pictured_from_its_own_bundle(ProductTypes type, string bundle)
    {
        var item = Archetypes.Find().All.Values.First(archetype => archetype.TryGetOne<ProductComponent>()?.ProductType == type);

        var picture = VersusSeasonRewardIcon.ItemPicture(
            new GameRewardDefinition
            {
                RewardType = EndOfGameWire.ArchetypeType,
                RewardProductID = item.ArchetypeID,
                RewardAmount = 1,
            }
        );

        Assert.Contains(bundle, picture);
    }

    [Fact]
    public void Tokens_and_a_card_keep_their_signs()
    {
        var card = Archetypes.Find().All.Values.First(archetype => archetype.Has<CardTypeData>());

        Assert.Null(
            VersusSeasonRewardIcon.ItemPicture(new GameRewardDefinition { RewardType = EndOfGameWire.TokensType, RewardAmount = 50 })
        );
        Assert.Null(
            VersusSeasonRewardIcon.ItemPicture(
                new GameRewardDefinition
                {
                    RewardType = EndOfGameWire.ArchetypeType,
                    RewardProductID = card.ArchetypeID,
                    RewardAmount = 1,
                }
            )
        );
    }
}
