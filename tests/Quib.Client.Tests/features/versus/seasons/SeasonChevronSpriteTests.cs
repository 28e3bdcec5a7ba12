/*
 * Gives a reward cell's data to the chevron renderer and checks the sprite names it sets. The cell
 * carries the provider, the renderer is spawned beneath it, and only then is the data set and one
 * step taken.
 */
namespace Quib.Client.Tests.features.versus.seasons;

/// <summary>A season cell's bar takes the shape of its place on the track, and the earned bar once its threshold is reached.</summary>
public sealed class SeasonChevronSpriteTests : ClientFixture
{
    /// <summary>
    /// Index 0 is the first piece, a reward with none after it is the end, and the rest are middle.
    /// Receiving the reward changes only the background bar; the fill and dark chevron names are
    /// the same either way.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "track-first", "track-fill-first")]
    [InlineData(0, true, true, "track-fill-first", "track-fill-first")]
    [InlineData(2, true, false, "track-middle", "track-fill-middle")]
    [InlineData(3, false, false, "track-end", "track-fill-end")]
    [InlineData(3, false, true, "track-fill-end", "track-fill-end")]
    public void A_bar_follows_its_place_on_the_track_and_darkens_once_earned(
        int index,
        bool hasNext,
        bool received,
        string bar,
        string earned
    )
    {
        // Kept in locals because the renderer writes into these widgets and the assertion reads
        // them back.
        var (background, fill, chevron) = (new SpriteWidget(), new SpriteWidget(), new RewardChevron());
        var (backgroundObject, fillObject) = (new SceneObject("Background").With(background), new SceneObject("Fill").With(fill));
        var data = new VersusSeasonRewardData(new PointThresholdReward(25f, [], false, false), index, hasNext)
        {
            IsReceivedReward = received,
        };
        var cell = new SceneObject("Cell").With(out SubscriptionProvider provider).Spawn();
        new SceneObject("Bar", backgroundObject, fillObject)
            .With(
                new VersusSeasonRewardChevronSpriteRenderer
                {
                    ChevronSprite = background,
                    FillSprite = fill,
                    RewardChevron = chevron,
                }
            )
            .Spawn(cell.Transform);
        provider.SetData(new DataComposition(data));
        Step();

        Assert.Equal((bar, earned, earned), (background.SpriteName, fill.SpriteName, chevron.DarkChevronSpriteName));
    }
}
