/*
 * Builds a reward cell by hand, with one part for each way of drawing a reward, and checks which
 * parts are active once data arrives. The constructor wires the parts to a
 * PvERewardUITextureRenderer and spawns the cell under a provider. The show helper sets a list of
 * rewards on that provider and steps, after which the renderer has drawn the entry at its
 * RewardIndex. The last test leaves this cell aside and calls a PvERewardRenderer directly.
 */
using jux.training;

namespace Quib.Client.Tests.features.rewards;

/// <summary>A training match's reward drawn in its cell: a card as a card, a chest, tokens or a ticket by their own pictures.</summary>
public sealed class PvERewardPictureTests : SignedInFixture
{
    /// <summary>
    /// The cell's provider, through which rewards come in. The card part has one of its own, on
    /// which the picture passes on the card's reward.
    /// </summary>
    private readonly SubscriptionProvider provider = new();
    private readonly PvERewardUITextureRenderer picture;
    private readonly SceneObject card;

    public PvERewardPictureTests()
    {
        var (box, other, item, tokens) = (
            Ui.Picture(null, 32f, 32f),
            Ui.Picture(null, 32f, 32f),
            Ui.Picture(null, 32f, 32f),
            new SceneObject("Tokens")
        );
        // The template is an empty object, so the tests can see that a card was instantiated but
        // not how it looks.
        var creator = new TriggeredInstantiator { Template = new SceneObject("Card").AsTemplate() };
        var cardRenderer = new PvERewardCardRenderer { CardCreator = creator, CardProvider = new SubscriptionProvider() };
        card = new SceneObject("SingleCardReward", new SceneObject("Anchor").With(creator)).With(new SubscriptionProvider(), cardRenderer);
        picture = new PvERewardUITextureRenderer
        {
            TreasureBoxRewardUITexture = box.GetComponent<TextureWidget>()!,
            NonArchetypeRewardUITexture = other.GetComponent<TextureWidget>()!,
            ArchetypeRewardUITexture = item,
            TokenRewardUITexture = tokens,
            AssetBundleTexture = new AssetBundleTexture { Texture = item.GetComponent<TextureWidget>()!, RunOnStart = false },
            RewardBundleTexture = cardRenderer,
            RewardBundleProvider = card.GetComponent<SubscriptionProvider>()!,
            SingleCardReward = card,
            RewardIndex = 1,
        };
        // The loader that the picture refers to is also mounted on the item, whose texture widget
        // it fills; it does not run by itself on start.
        item.With(picture.AssetBundleTexture);
        // Spawned last, when the references between the parts are complete. The provider sits on
        // the cell, above the object that holds the picture.
        new SceneObject("Cell", box, other, item, tokens, card, new SceneObject("Picture").With(picture)).With(provider).Spawn();
    }

    private static GameRewardDefinition reward(string type, ArchetypeID? product = null) =>
        new()
        {
            RewardType = type,
            RewardProductID = product,
            RewardAmount = 1,
        };

    /// <summary>
    /// The picture draws index 1, so the reward under test goes second, behind a token reward that
    /// fills index 0.
    /// </summary>
    private void show(GameRewardDefinition second)
    {
        provider.SetData(new DataComposition(new RewardsData([reward(EndOfGameWire.TokensType), second])));
        Step(2);
    }

    private bool shown(SceneObject part) => part.ActiveSelf;

    [Fact]
    public void A_card_reward_is_drawn_as_the_card_and_no_picture()
    {
        // Whichever card comes will do, since the test compares nothing but its id.
        var rare = CardWhere(_ => true);

        show(reward(EndOfGameWire.ArchetypeType, rare.ArchetypeID));

        Assert.True(picture.isArchReward);
        Assert.False(shown(picture.ArchetypeRewardUITexture));
        Assert.True(shown(card));
        Assert.Equal(rare.ArchetypeID, picture.RewardBundleTexture.RewardID);
        // The card's own provider gets a list with just the card; the tokens at index 0 are not
        // passed along.
        Assert.Equal(
            [rare.ArchetypeID],
            card.GetComponent<SubscriptionProvider>()!.Data!.GetOne<RewardsData>().Rewards.Select(r => r.RewardProductID)
        );
    }

    [Fact]
    public void A_treasure_box_shows_the_built_in_chest_named_after_its_image_mark()
    {
        // Taken from the loaded archetypes, because a box is told apart by its archetype: its
        // reward type is the same as a card's. First throws if there is no box.
        var chest = Archetypes.Find().All.Values.First(CollectionAndProductsUtil.IsTreasureBox);

        show(reward(EndOfGameWire.ArchetypeType, chest.ArchetypeID));

        Assert.False(shown(picture.ArchetypeRewardUITexture));
        Assert.True(shown(picture.TreasureBoxRewardUITexture.SceneObject));
        Assert.NotNull(picture.TreasureBoxRewardUITexture.Texture);
        Assert.False(shown(card));
    }

    /// <summary>
    /// Tokens light the coin; the other three types use the sign's texture. A promo ticket has no
    /// image name and still gets a texture, while a prize ticket's name ends in the locale, _en_US.
    /// </summary>
    [Theory]
    [InlineData(EndOfGameWire.TokensType, false, true, null)]
    [InlineData(EndOfGameWire.PromoTicketType, true, false, null)]
    [InlineData(EndOfGameWire.MysteryBoxType, true, false, ArtNames.DailyGiftBox)]
    [InlineData(EndOfGameWire.TicketType, true, false, ArtNames.PrizeTicket + "_en_US")]
    public void Rewards_that_grant_no_item_show_their_coin_or_their_built_in_picture(string type, bool sign, bool coin, string? url)
    {
        show(reward(type));

        Assert.Equal(
            (false, sign, coin),
            (
                shown(picture.ArchetypeRewardUITexture),
                shown(picture.NonArchetypeRewardUITexture.SceneObject),
                shown(picture.TokenRewardUITexture)
            )
        );
        Assert.Equal(url, picture.rewardImageURL);
        if (sign)
            Assert.NotNull(picture.NonArchetypeRewardUITexture.Texture);
    }

    [Fact]
    public void A_reward_index_past_the_last_reward_leaves_the_cell_as_it_was()
    {
        // The first list fills index 1 with tokens. The second has one entry, so index 1 is past
        // its end, and both the coin and the stored reward stay those of the first.
        show(reward(EndOfGameWire.TokensType));
        provider.SetData(new DataComposition(new RewardsData([reward(EndOfGameWire.PromoTicketType)])));
        Step(2);

        Assert.True(shown(picture.TokenRewardUITexture));
        Assert.Equal(EndOfGameWire.TokensType, picture.reward!.RewardType);
    }

    [Fact]
    public void A_match_that_grants_one_card_shows_that_card_in_its_panel()
    {
        var rare = CardWhere(_ => true);
        // Shared on purpose: the renderer publishes the reward on this provider, and the same
        // instance is mounted beside the card renderer, which picks it up there.
        var cardProvider = new SubscriptionProvider();
        var creator = new TriggeredInstantiator { Template = new SceneObject("Card").AsTemplate() };
        var cardRenderer = new NuxRewardRenderer { CardCreator = creator, CardProvider = new SubscriptionProvider() };
        var label = Ui.Text(null, TextLook.Strong, 56f).Get(out JuxFTPTextArea amount);
        var item = Ui.Picture(null, 32f, 32f);
        var renderer = new PvERewardRenderer
        {
            image = new SceneObject("Tokens"),
            label = amount,
            multiRewardTexture = new SceneObject("Several"),
            defaultTexture = item.GetComponent<TextureWidget>()!,
            defaultBundleTexture = new AssetBundleTexture { Texture = item.GetComponent<TextureWidget>()!, RunOnStart = false },
            archetypeRenderer = cardRenderer,
            provider = cardProvider,
        };
        // Starts inactive, so the later check proves that the panel itself switched the card on.
        var cardObject = new SceneObject("RewardCard", new SceneObject("Anchor").With(creator)).With(cardProvider, cardRenderer).Inactive();
        new SceneObject("Reward", renderer.image, label, renderer.multiRewardTexture, item.With(renderer.defaultBundleTexture), cardObject)
            .With(renderer)
            .Spawn();
        // Lets the spawned components start before UpdateRewards is called on them.
        Step();

        renderer.UpdateRewards([reward(EndOfGameWire.ArchetypeType, rare.ArchetypeID)]);
        Step(2);

        Assert.True(cardObject.ActiveSelf);
        Assert.False(item.ActiveSelf);
        Assert.Equal(rare.ArchetypeID, cardRenderer.RewardID);
        // The id alone would not prove a card is there; this confirms that the creator made one
        // from its template.
        Assert.True(creator.Instantiated);
    }
}
