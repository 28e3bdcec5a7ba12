/*
 * Checks how VersusSeasonRewardIcon chooses a sign, a text and a bundle picture for a reward.
 * Archetype rewards are resolved through the content managers, so the constructor spawns those
 * first and the tests take real archetypes from them instead of inventing IDs. Most tests call the
 * static Kind and ItemPicture directly; the last one drives the component through a
 * SubscriptionProvider, because the tint it checks depends on what the same sprite showed before.
 */
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.features.versus.seasons;

/// <summary>A season reward that grants an item is signed with its kind's own picture: a sleeve its sleeve, a pack its pack.</summary>
public sealed class SeasonRewardSignTests : SignedInFixture
{
    /// <summary>
    /// The content object has to exist before the cache is cleared; the next lookup by tag then
    /// searches afresh and can meet the object spawned here.
    /// </summary>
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
        // Takes whichever archetype of this product type comes first; First throws if the loaded
        // content has none, so the test depends on that content.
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

        // Only the bundle's name has to occur in the picture's path; the rest depends on the
        // archetype that was picked.
        Assert.Contains(bundle, picture);
    }

    [Fact]
    public void Tokens_and_a_card_keep_their_signs()
    {
        // A card is also an ArchetypeType reward with a product ID, so the null expected for it
        // shows that ItemPicture looks at the archetype and not only at the reward type.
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

    /// <summary>
    /// Tokens are signed with the tokens' coin in its own colours, as the daily gift and the game's end show them, not with the
    /// diamond of prices tinted like the other signs; a reward shown after them in the same sign takes the builder's tint again.
    /// </summary>
    [Fact]
    public void Tokens_show_the_tokens_coin_untinted_and_a_sign_after_them_takes_its_tint_again()
    {
        var pack = Archetypes
            .Find()
            .All.Values.First(archetype => archetype.TryGetOne<ProductComponent>()?.ProductType == ProductTypes.Packs);
        // Brass stands for the tint a builder gives the sprite; the component must remember it,
        // since tokens overwrite the colour with white.
        var icon = new SceneObject("Sign").With(new SpriteWidget { Color = Palette.Brass }).Get(out SpriteWidget sprite);
        var cell = new SceneObject("Cell").With(out SubscriptionProvider provider).Holding(icon).Spawn();
        cell.With(new VersusSeasonRewardIcon { icon = sprite, large = true });
        // Sends each reward to the same provider and sprite, so the second call starts from the
        // state the first one left.
        void show(GameRewardDefinition reward)
        {
            provider.SetData(
                new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(25f, [reward], false, false), 1, true))
            );
            Step();
        }

        show(new GameRewardDefinition { RewardType = EndOfGameWire.TokensType, RewardAmount = 50 });
        Assert.Equal((Sprites.TokenCoin, Color.White), (sprite.SpriteName, sprite.Color));

        show(
            new GameRewardDefinition
            {
                RewardType = EndOfGameWire.ArchetypeType,
                RewardProductID = pack.ArchetypeID,
                RewardAmount = 1,
            }
        );
        // With large set, the pack's icon name carries the large suffix, while the coin's name
        // above has none.
        Assert.Equal((Icons.Pack + Icons.LargeSuffix, Palette.Brass), (sprite.SpriteName, sprite.Color));
    }
}
