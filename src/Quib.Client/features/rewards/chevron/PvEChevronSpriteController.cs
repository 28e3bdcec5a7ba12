using System.Globalization;
using jux.training;

namespace jux.rewards;

/// <summary>
/// Gives the bar of a training match the shape of its place in the row of matches: the first begins the track, the last ends it,
/// and those between join them. A match whose reward has been presented, or which its panel draws as done, shows its earned bar.
/// </summary>
public sealed class PvEChevronSpriteController : Behaviour
{
    /// <summary>The index of the last match of the row; a higher index, or a negative one, is drawn as the last too.</summary>
    public const int LastRewardIndex = 4;

    /// <summary>The fill's sprite name, from the place's prefix and the suffix shared by every place.</summary>
    public const string FillSpritePattern = "{0}{1}";

    [Authored]
    public SpriteWidget ChevronSprite = null!;

    [Authored]
    public SpriteWidget FillSprite = null!;

    [Authored]
    public RewardChevron RewardChevron = null!;

    [Authored]
    public IndexedMatchPanel IndexMatchPanel = null!;

    public string firstIndexSpritePrefix = TrackBars.Earned(TrackPlace.First);
    public string middleIndexSpritePrefix = TrackBars.Earned(TrackPlace.Middle);
    public string lastIndexSpritePrefix = TrackBars.Earned(TrackPlace.Last);
    public string firstIndexSpriteSuffix = "";
    public string middleIndexSpriteSuffix = "";
    public string lastIndexSpriteSuffix = "";

    public int lastAnimatedTutorialIndex { get; private set; } = -1;

    /// <summary>Called by the match panel once it has laid out its chevron.</summary>
    public void UpdateChevronSprites()
    {
        lastAnimatedTutorialIndex = GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value;
        var index = IndexMatchPanel.MatchIndex;
        var dark = lastAnimatedTutorialIndex >= index || IndexMatchPanel.IgnoreLastAnimatedForChevronSprites;
        var (place, prefix, suffix) = index switch
        {
            0 => (TrackPlace.First, firstIndexSpritePrefix, firstIndexSpriteSuffix),
            >= 1 and < LastRewardIndex => (TrackPlace.Middle, middleIndexSpritePrefix, middleIndexSpriteSuffix),
            _ => (TrackPlace.Last, lastIndexSpritePrefix, lastIndexSpriteSuffix),
        };
        var fillName = string.Format(CultureInfo.InvariantCulture, FillSpritePattern, prefix, suffix);
        TrackBars.Show(RewardChevron, ChevronSprite, FillSprite, place, dark, fillName);
    }
}
