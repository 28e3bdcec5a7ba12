/*
 * Writes the last presented index to the account settings, calls UpdateChevronSprites on a
 * controller assembled without a scene, and reads the chosen sprite names back from its widgets
 * and its chevron.
 */
namespace Quib.Client.Tests.features.rewards;

/// <summary>A training match's bar takes the shape of its place in the row, earned once its reward has been presented.</summary>
public sealed class PvEChevronSpriteTests : SignedInFixture
{
    public PvEChevronSpriteTests() => User.Account = new() { Attributes = new() };

    /// <summary>
    /// Index 0 is the first piece, 1 and 3 are middle ones, 4 and 6 both end the row. A bar is
    /// earned when its index is not above the last one presented: 3 is earned at 3 but not at 2,
    /// and -1 leaves even index 0 unearned.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "track-first", "track-fill-first")]
    [InlineData(1, -1, "track-middle", "track-fill-middle")]
    [InlineData(3, 2, "track-middle", "track-fill-middle")]
    [InlineData(3, 3, "track-fill-middle", "track-fill-middle")]
    [InlineData(4, 2, "track-end", "track-fill-end")]
    [InlineData(4, 4, "track-fill-end", "track-fill-end")]
    [InlineData(6, 1, "track-end", "track-fill-end")]
    public void A_bar_follows_its_place_and_is_earned_up_to_the_last_reward_presented(
        int matchIndex,
        int lastAnimated,
        string bar,
        string earned
    )
    {
        // Has to be set before the update, which reads it into lastAnimatedTutorialIndex.
        GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].SetValue(lastAnimated);
        var background = new SpriteWidget { SpriteName = Sprites.Track };
        var fill = new SpriteWidget { SpriteName = Sprites.TrackFill };
        var chevron = new RewardChevron();
        var controller = new PvEChevronSpriteController
        {
            ChevronSprite = background,
            FillSprite = fill,
            RewardChevron = chevron,
            IndexMatchPanel = new IndexedMatchPanel { matchIndex = matchIndex },
        };

        controller.UpdateChevronSprites();

        // The fill and the dark chevron take the earned shape in either state; what changes on
        // earning is the background.
        Assert.Equal((bar, earned, earned), (background.SpriteName, fill.SpriteName, chevron.DarkChevronSpriteName));
        Assert.Equal(lastAnimated, controller.lastAnimatedTutorialIndex);
    }
}
