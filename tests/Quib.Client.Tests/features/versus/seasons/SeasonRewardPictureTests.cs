/*
 * Puts a renderer under a cell, sends one reward through the cell's SubscriptionProvider and reads
 * which picture objects are active after a Step. The rows cover the ways a reward is recognised as
 * a mystery box (by type, name or description) and tokens as the contrast. The second test needs
 * no scene: it calls the static VersusSeasonRewardIcon.Kind and compares the icon and text it
 * returns.
 */
namespace Quib.Client.Tests.features.versus.seasons;

/// <summary>A presented season reward shows the picture of its kind: a mystery box its gift box, tokens their coin.</summary>
public sealed class SeasonRewardPictureTests : ClientFixture
{
    [Theory]
    [InlineData(DailyTrackWire.BasicMysteryBox, null, null, true, false)]
    [InlineData(EndOfGameWire.MysteryBoxType, null, null, true, false)]
    // A box given as an archetype is known by its name or its description.
    [InlineData(EndOfGameWire.ArchetypeType, DailyTrackWire.SpinnerMysteryBox, null, true, false)]
    [InlineData(EndOfGameWire.ArchetypeType, "Other", SeasonWire.BoxDescription, true, false)]
    [InlineData(EndOfGameWire.TokensType, null, null, false, true)]
    public void A_mystery_box_shows_the_gift_box_in_place_of_its_sign(string type, string? name, string? description, bool box, bool coin)
    {
        var reward = new GameRewardDefinition
        {
            RewardType = type,
            Name = name,
            RewardAmount = 1,
            RewardDescription = description is null ? null : new LocalizableText(description),
        };
        var (sign, picture, tokens) = (new SceneObject("Sign"), new SceneObject("Picture"), new SceneObject("Tokens"));
        // Starts inactive, so an active box at the end can only be the renderer's doing.
        var special = new SceneObject("Box").With(new TextureWidget()).Inactive();
        var cell = new SceneObject("Cell").With(out SubscriptionProvider provider).Holding(sign, picture, tokens, special).Spawn();
        var renderer = new VersusSeasonRewardUITextureRenderer
        {
            NonArchetypeRewardUITexture = sign,
            ArchetypeRewardUITexture = picture,
            TokenRewardUITexture = tokens,
            SpecialReward = special.GetComponent<TextureWidget>()!,
            RewardBundleTexture = new AssetBundleTexture(),
        };
        // Spawned below the cell before SetData is called, so the renderer is already in the
        // provider's hierarchy when the reward arrives.
        new SceneObject("Shown").With(new TextureWidget(), renderer, renderer.RewardBundleTexture).Spawn(cell.Transform);
        provider.SetData(new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(260f, [reward], false, false), 1, true)));
        Step();

        Assert.Equal((box, coin), (special.ActiveSelf, tokens.ActiveSelf));
        // Forbids only box and sign together; in the tokens row box is false, so the sign's state
        // is not checked there.
        Assert.False(box && sign.ActiveSelf);
        if (box)
            Assert.NotNull(renderer.SpecialReward.Texture);
    }

    [Fact]
    public void A_mystery_box_is_named_and_signed_as_one()
    {
        var (icon, text) = VersusSeasonRewardIcon.Kind(new GameRewardDefinition { RewardType = DailyTrackWire.BasicMysteryBox });

        Assert.Equal((Icons.Gift, SeasonTexts.Box), (icon, text));
    }
}
