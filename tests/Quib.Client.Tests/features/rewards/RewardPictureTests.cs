/*
 * Checks which picture path RewardImageUtil.GetImageURL gives for a game reward, and that
 * Resources holds a texture at that path. The reward helper builds the definition, and the tests
 * vary its type, name, product id and the current locale. Rewards without a product id map to
 * names in ArtNames, some with a language suffix, while a product id leads to a path made from
 * that product's image name.
 */
using Quib.Content.Products;

namespace Quib.Client.Tests.features.rewards;

public sealed class RewardPictureTests : SignedInFixture
{
    /// <summary>
    /// An archetype reward is told apart by its name (a random booster) or by its product id (a
    /// given product), so callers here fill one of the two and leave the other null.
    /// </summary>
    private static GameRewardDefinition reward(string type, string? name = null, ArchetypeID? product = null) =>
        new()
        {
            RewardType = type,
            Name = name,
            RewardProductID = product,
            RewardAmount = 1,
        };

    /// <summary>
    /// Also the suffix expected for de_DE, because a locale without its own pictures falls back to
    /// English.
    /// </summary>
    private const string English = "_en_US";

    /// <summary>
    /// The gift box and the virtual currency are expected without a language suffix. A type that is
    /// not recognised, such as SomethingElse, falls back to the gift box instead of giving an empty
    /// path.
    /// </summary>
    public static TheoryData<string, string?, string> Kinds =>
        new()
        {
            { EndOfGameWire.TicketType, null, ArtNames.PrizeTicket + English },
            { EndOfGameWire.PromoTicketType, null, ArtNames.PrizeTicket + English },
            { EndOfGameWire.MysteryBoxType, null, ArtNames.DailyGiftBox },
            { EndOfGameWire.TokensType, null, ArtNames.VirtualCurrency },
            { GameCompletedMessageUtil.RandomLegacyBooster, null, ArtNames.PrizeLegacyBooster + English },
            { EndOfGameWire.ArchetypeType, EndOfGameWire.BoosterName, ArtNames.PrizeRandomBooster + English },
            { EndOfGameWire.ArchetypeType, GameCompletedMessageUtil.RandomStandardBooster, ArtNames.PrizeStandardBooster + English },
            { "SomethingElse", null, ArtNames.DailyGiftBox },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_reward_that_is_no_product_shows_the_built_in_picture_of_its_kind(string type, string? name, string picture)
    {
        Assert.Equal(picture, RewardImageUtil.Instance.GetImageURL(reward(type, name)));
        // A well-formed path could still name a picture that is not there, so the texture is
        // loaded too.
        Assert.NotNull(Resources.Load<Texture>(picture));
    }

    /// <summary>
    /// A Russian player's prize says its words in Russian, a player of a language that the game does not ship reads English.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.ru_RU, "_ru_RU")]
    [InlineData(TextLocalization.Locale.de_DE, English)]
    public void A_prize_picture_with_words_is_the_one_made_in_the_language_spoken(TextLocalization.Locale locale, string suffix)
    {
        // The locale is static state, so the finally block puts English back even when an
        // assertion fails; otherwise later tests would read Russian or German.
        TextLocalization.CurrentLocale = locale;
        try
        {
            // The cast gives the collection expression a type, which foreach cannot infer, and
            // lets the name be null.
            foreach (
                var (type, name, prize) in ((string, string?, string)[])
                    [
                        (EndOfGameWire.TicketType, null, ArtNames.PrizeTicket),
                        (EndOfGameWire.ArchetypeType, EndOfGameWire.BoosterName, ArtNames.PrizeRandomBooster),
                        (GameCompletedMessageUtil.RandomLegacyBooster, null, ArtNames.PrizeLegacyBooster),
                    ]
            )
            {
                var path = RewardImageUtil.Instance.GetImageURL(reward(type, name));
                Assert.Equal(prize + suffix, path);
                Assert.NotNull(Resources.Load<Texture>(path));
            }
        }
        finally
        {
            TextLocalization.CurrentLocale = TextLocalization.Locale.en_US;
        }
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
            // Here the name is null and the product id alone decides the picture: the image name
            // in lower case under rewards/, so an image called Pack_Fern would give
            // rewards/pack_fern.
            var picture = RewardImageUtil.Instance.GetImageURL(reward(EndOfGameWire.ArchetypeType, null, new ArchetypeID(product.Id)));
            Assert.Equal($"rewards/{product.Image.ToLowerInvariant()}", picture);
            Assert.NotNull(Resources.Load<Texture>(picture));
        }
        // A fresh Guid matches no product, and the answer is an empty string, not null and not the
        // gift box.
        Assert.Equal("", RewardImageUtil.Instance.GetImageURL(reward(EndOfGameWire.ArchetypeType, null, new ArchetypeID(Guid.NewGuid()))));
    }
}
