/*
 * Drives one prize tile, made from its template, by setting its Data and reading back which of its
 * parts are on. The constructor puts the English texts and the content managers in place before
 * the tile is made. Pictures are compared by identity with the texture that Resources loads from
 * the expected path, so a tile that shows some other picture fails.
 */
using jux.tournaments;
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>A tournament prize's tile: the picture of its kind, and a count only for more than one.</summary>
public sealed class TournamentRewardTileTests : SignedInFixture
{
    private readonly TournamentRewardRenderer tile;

    public TournamentRewardTileTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().Spawn();
        // Drops what the finder has remembered, so that lookups from here on can meet the tagged
        // object spawned just above.
        Finder.ClearCache();
        tile = Templates.Load(TournamentRewardTemplate.Path)!.Instantiate().Spawn().GetComponent<TournamentRewardRenderer>()!;
    }

    private static ArchetypeComponent product(ProductTypes type) =>
        Archetypes.Find().All.Values.First(item => item.TryGetOne<ProductComponent>()?.ProductType == type);

    private static TournamentRecords.Prize prize(string kind, int amount, ArchetypeID? archetype = null) =>
        new()
        {
            PrizeType = new() { Type = kind, ArchetypeID = archetype },
            Amount = amount,
            StartPlace = 1,
            EndPlace = 1,
        };

    /// <summary>
    /// Null while the image is disabled, whatever texture its material still holds, so a null here
    /// means that no picture is drawn.
    /// </summary>
    private Texture? picture =>
        tile.rewardImage.Enabled ? tile.rewardImage.Material.GetTexture(TournamentRewardRenderer.TextureProperty) : null;

    [Theory]
    [InlineData(TournamentWire.TokenPrize, ArtNames.VirtualCurrency)]
    [InlineData(TournamentWire.TournamentTicketPrize, ArtNames.PrizeTicket + "_en_US")]
    [InlineData(TournamentWire.RandomBoosterPrize, ArtNames.PrizeRandomBooster + "_en_US")]
    public void A_currency_or_booster_prize_shows_its_built_in_picture(string kind, string path)
    {
        tile.Data = prize(kind, 3);

        Assert.NotNull(picture);
        Assert.Same(Resources.Load<Texture>(path), picture);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(1500, true, "×1,500")]
    public void Only_more_than_one_shows_the_count_and_its_plate(int amount, bool shown, string text)
    {
        tile.Data = prize(TournamentWire.TokenPrize, amount);

        Assert.Equal(shown, tile.multiplierBackground.Enabled);
        Assert.Equal(shown, tile.countLabel.SceneObject.ActiveSelf);
        // With an amount of 1 the text goes unchecked, since the label that would show it is
        // inactive.
        if (shown)
            Assert.Equal(text, tile.countLabel.Text);
    }

    [Fact]
    public void A_pack_without_a_picture_in_the_players_language_falls_back_to_its_plain_one()
    {
        var pack = product(ProductTypes.Packs);
        var image = pack.GetOne<ImageLookup>().ImageName!.ToLowerInvariant();

        tile.Data = prize(TournamentWire.ArchetypePrize, 2, pack.ArchetypeID);

        // Proves the premise first: the name with its language part has no texture, so the picture
        // below can only be the plain one. Each underscore is widened, so a name like a_b would be
        // sought as a_en_us_b.
        Assert.Null(Resources.Load<Texture>($"rewards/{image.Replace("_", "_en_us_", StringComparison.Ordinal)}"));
        Assert.NotNull(picture);
        Assert.Same(Resources.Load<Texture>($"rewards/{image}"), picture);
    }

    [Theory]
    [InlineData(TournamentWire.ArchetypePrize, true)]
    [InlineData(TournamentWire.RandomLegacyBoosterPrize, false)]
    public void A_prize_without_a_picture_is_logged_and_stays_on_its_plate(string kind, bool sleeve)
    {
        // A token prize comes first so that there is a picture to clear: a tile that kept the last
        // prize's picture would fail the null check below.
        tile.Data = prize(TournamentWire.TokenPrize, 5);
        tile.Data = prize(kind, 1, sleeve ? product(ProductTypes.Sleeve).ArchetypeID : null);

        Assert.Null(picture);
        Assert.True(tile.background.Enabled);
        Assert.Contains(TournamentRewardRenderer.MissingImageError, Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void Hiding_the_tile_hides_plate_picture_and_count_together()
    {
        // Five tokens turn on the plate, the picture and the count alike, so that hiding has all
        // of them to turn off. With an amount of 1 the count would be off already.
        tile.Data = prize(TournamentWire.TokenPrize, 5);

        tile.Show = false;

        Assert.False(tile.background.Enabled || tile.rewardImage.Enabled || tile.multiplierBackground.Enabled);
        Assert.False(tile.countLabel.SceneObject.ActiveSelf);
    }
}
