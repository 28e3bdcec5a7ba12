/*
 * Checks which picture and which name a prize gets, first on a lone prize slot and then on the
 * bonus and main slots of the prize wheel. The constructor spawns a content object with its
 * managers under Finder's tag, through which listInTheBundles reaches the AssetBundleManager. A
 * test picks a product with product, may state in a manifest what the bundles hold, and then sets
 * the prize on a slot or passes prize data to wheelPrizes. The manifest has to be cached before
 * the picture is set, since it decides between the product's picture and its substitute.
 */
using jux.playmat;
using jux.rewards;
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>
/// How a prize of the end of a game is pictured and named: a product by its own picture and kind, anything else by its type.
/// </summary>
public sealed class PrizePictureTests : SignedInFixture
{
    public PrizePictureTests()
    {
        // The asserts compare English wording such as "A booster pack", so these texts have to be
        // in place before a prize is named.
        AddTexts(ThemedFixture.EnglishTexts);
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().Spawn();
        // Forgets lookups made before the content object was spawned, so that later Finder calls
        // can come upon it.
        Finder.ClearCache();
    }

    /// <summary>
    /// Takes the first archetype of the kind that also has a picture name; the length pattern turns
    /// down both null and an empty name. First throws if nothing qualifies, so a test stops here
    /// and not at a later null.
    /// </summary>
    private static ArchetypeComponent product(ProductTypes type) =>
        Archetypes
            .Find()
            .All.Values.First(item =>
                item.TryGetOne<ProductComponent>()?.ProductType == type && item.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 }
            );

    /// <summary>
    /// Caches a manifest of one bundle with one asset. Passing a product's own request path makes
    /// its picture present; passing another path leaves it absent.
    /// </summary>
    private static void listInTheBundles(string request, string bundle) =>
        Finder
            .FindOrThrow<AssetBundleManager>()
            .CacheManifest(
                new AssetBundleManifestV3
                {
                    Bundles =
                    [
                        new AssetBundleDescriptorV3
                        {
                            Name = bundle,
                            Assets = [new() { Name = request }],
                            Versionings = [new() { LocaleName = nameof(TextLocalization.Locale.en_US), Version = 1 }],
                        },
                    ],
                },
                isNewManifest: false
            );

    private static EOGPrizeWheelPrizeRenderer slot() =>
        PrizeWheelTemplate.PrizeSlot("Prize").Spawn().GetComponent<EOGPrizeWheelPrizeRenderer>()!;

    /// <summary>
    /// Single throws unless exactly one sign is active, so a true result also proves that no second
    /// sign shows.
    /// </summary>
    private static bool showsSign(EOGPrizeWheelPrizeRenderer prize, string icon) =>
        prize.KindIcons.Single(sign => sign.ActiveSelf).Name == icon;

    [Fact]
    public void A_won_pack_shows_its_own_picture_from_the_packs_bundle_and_is_named_a_pack_not_a_card()
    {
        var pack = product(ProductTypes.Packs);
        var request = RewardImageUtil.AssetRequestFor(ProductTypes.Packs, pack.TryGetOne<ImageLookup>()!.ImageName!);
        listInTheBundles(request, BundleNames.Packs);
        var prize = slot();

        prize.PrizeID = (Guid)pack.ArchetypeID;
        prize.PrizeImage = EOGPrizeWheelPrizeRenderer.PictureOf((Guid)pack.ArchetypeID, "reward-pack");
        Step();
        TakeErrors();

        // Compares the path asked for, not loaded pixels, as the manifest lists the asset without
        // any content.
        Assert.Equal(request, prize.PrizeImageRenderer.GetComponent<AssetBundleTexture>()!.AssetName);
        Assert.True(prize.PrizeImageRenderer.SceneObject.ActiveSelf);
        Assert.DoesNotContain(prize.KindIcons, sign => sign.ActiveSelf);
        Assert.Equal("A booster pack", EOGPrizeWheelPrizeRenderer.KindTextOf(EndOfGameWire.ArchetypeType, (Guid)pack.ArchetypeID));
    }

    [Fact]
    public void A_products_picture_that_the_bundles_lack_gives_way_to_the_sign_of_its_kind()
    {
        // Lists some other asset of the packs bundle, so the bundle is known but the pack's own
        // picture is not in it.
        listInTheBundles("packs/nothing_here", BundleNames.Packs);
        var pack = product(ProductTypes.Packs);
        var prize = slot();

        prize.PrizeID = (Guid)pack.ArchetypeID;
        prize.PrizeImage = EOGPrizeWheelPrizeRenderer.PictureOf((Guid)pack.ArchetypeID, "reward-pack");

        Assert.False(prize.PrizeImageRenderer.SceneObject.ActiveSelf);
        Assert.True(showsSign(prize, Icons.Pack));
    }

    [Fact]
    public void A_won_deck_is_asked_for_among_the_deck_boxes()
    {
        var deck = product(ProductTypes.Decks);
        var image = deck.TryGetOne<ImageLookup>()!.ImageName!;

        Assert.Equal(
            RewardImageUtil.AssetRequestFor(ProductTypes.Decks, image),
            EOGPrizeWheelPrizeRenderer.PictureOf((Guid)deck.ArchetypeID, "")
        );
        // Cutting the image name off the end leaves the folder with its slash: with the name
        // "abc", "folder/abc" becomes "folder/". Either deck box folder will do, since the deck
        // found first may belong to either.
        Assert.Contains(
            EOGPrizeWheelPrizeRenderer.PictureOf((Guid)deck.ArchetypeID, "")[..^image.Length],
            new[] { $"{BundleNames.DeckBoxes}/", $"{BundleNames.ThemeDeckBoxes}/" }
        );
    }

    [Theory]
    // The wheel keeps its token picture in a folder of its own; a token prize still shows the coin.
    [InlineData("eog/wheel/" + PrizeWheelRewardData.TokenWheelImage, Sprites.TokenCoin)]
    [InlineData(PrizeWheelRewardData.TokenWheelImage, Sprites.TokenCoin)]
    [InlineData("reward-box", Icons.Gift)]
    [InlineData("some-card-picture", Icons.Card)]
    public void A_prize_without_a_picture_shows_the_sign_of_its_kind(string image, string icon)
    {
        // PrizeID is left unset, so the sign has to follow from the image string by itself.
        var prize = slot();

        prize.PrizeImage = image;

        Assert.True(showsSign(prize, icon));
    }

    /// <summary>
    /// Spawns both slots under one SubscriptionProvider and hands them the prizes in the given
    /// order. Of two prizes the first goes to the bonus slot and the second to the main one; a
    /// single prize goes to the main slot.
    /// </summary>
    private (BonusWheelPrizeItemRenderer Bonus, BonusWheelPrizeItemRenderer Main) wheelPrizes(params PrizeWheelRewardData[] prizes)
    {
        BonusWheelPrizeItemRenderer view(string name, BonusWheelPrizeItemRenderer.BonusPrizeRewardType type)
        {
            var slot = PrizeWheelTemplate.PrizeSlot("Prize");
            var kind = Ui.Body(null, 300f).Named("Kind").Get(out JuxFTPTextArea label);
            return new SceneObject(name, slot, kind)
                .With(
                    new BonusWheelPrizeItemRenderer
                    {
                        RewardImage = slot.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
                        RewardType = type,
                        Kind = label,
                    }
                )
                .GetComponent<BonusWheelPrizeItemRenderer>()!;
        }
        var bonus = view("Bonus", BonusWheelPrizeItemRenderer.BonusPrizeRewardType.Bonus);
        var main = view("Main", BonusWheelPrizeItemRenderer.BonusPrizeRewardType.Tobrik);
        var root = new SceneObject("Prizes", bonus.SceneObject, main.SceneObject).With<SubscriptionProvider>().Spawn();
        // A frame passes before the data is set, so the renderers are running when it arrives; the
        // frame after it lets them take it in before a test reads them.
        Step();
        root.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new PrizeWheelPrizesData([.. prizes])));
        Step();
        return (
            root.Transform.Find("Bonus")!.GetComponent<BonusWheelPrizeItemRenderer>()!,
            root.Transform.Find("Main")!.GetComponent<BonusWheelPrizeItemRenderer>()!
        );
    }

    [Fact]
    public void A_wheel_with_one_prize_shows_it_in_the_main_slot_and_leaves_the_bonus_slot_empty()
    {
        var tokens = new PrizeWheelRewardData(Guid.Empty, 40, GameCompletedMessageUtil.TokensType, null, "Tokens", null);

        var (bonus, main) = wheelPrizes(tokens);

        Assert.False(bonus.SceneObject.ActiveSelf);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.Equal("40", main.RewardImage.PrizeAmount);
    }

    [Fact]
    public void A_won_pack_is_named_by_its_own_name_and_won_tokens_by_their_kind()
    {
        var pack = product(ProductTypes.Packs);
        var won = new PrizeWheelRewardData((Guid)pack.ArchetypeID, 1, GameCompletedMessageUtil.ArchetypeReward, "prizePack", "Pack", null);
        var bonusTokens = new PrizeWheelRewardData(Guid.Empty, 10, GameCompletedMessageUtil.TokensType, null, "Tokens", null);

        var (bonus, main) = wheelPrizes(bonusTokens, won);

        // The expected name comes from the pack's NameLookup, not from the "Pack" text in the
        // prize data.
        Assert.Equal(pack.TryGetOne<NameLookup>()!.Name, main.Kind!.Text);
        Assert.Equal("Tokens", bonus.Kind!.Text);
    }

    [Fact]
    public void A_pack_prize_whose_picture_the_bundles_lack_shows_the_wheels_own_picture_of_the_prize()
    {
        // Makes the pack's picture absent, so the main slot has to show the one the prize data
        // gives through PrizeWheelImageURL.
        listInTheBundles("packs/nothing_here", BundleNames.Packs);
        var pack = product(ProductTypes.Packs);
        var won = new PrizeWheelRewardData((Guid)pack.ArchetypeID, 1, GameCompletedMessageUtil.ArchetypeReward, "prizePack", "Pack", null);
        var bonusTokens = new PrizeWheelRewardData(Guid.Empty, 10, GameCompletedMessageUtil.TokensType, null, "Tokens", null);

        var (bonus, main) = wheelPrizes(bonusTokens, won);

        // The amounts show that each prize reached its own slot: 10 tokens in the bonus slot, 1
        // pack in the main one.
        Assert.Equal("10", bonus.RewardImage.PrizeAmount);
        Assert.Equal("1", main.RewardImage.PrizeAmount);
        Assert.Equal(won.PrizeWheelImageURL, main.RewardImage.PrizeImage);
    }
}
