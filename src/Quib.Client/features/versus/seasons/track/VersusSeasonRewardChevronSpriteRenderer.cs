namespace jux.versus;

/// <summary>
/// Gives a season cell's bar the shape of its place on the track, so that the bars of a tier read as one track: the first threshold
/// begins it, the last ends it, and those between join them. An earned threshold shows its earned bar.
/// </summary>
public sealed class VersusSeasonRewardChevronSpriteRenderer : VersionedSubscriber<VersusSeasonRewardData>
{
    [Authored]
    public SpriteWidget ChevronSprite = null!;

    [Authored]
    public SpriteWidget FillSprite = null!;

    [Authored]
    public RewardChevron RewardChevron = null!;

    public string firstIndexSpritePrefix = Sprites.TrackFill + Sprites.PlaceFirst;
    public string middleIndexSpritePrefix = Sprites.TrackFill + Sprites.PlaceMiddle;
    public string lastIndexSpritePrefix = Sprites.TrackFill + Sprites.PlaceEnd;

    // The earned (dark) and open (light) bars of each place.
    public string firstDarkSpriteName = Sprites.TrackFill + Sprites.PlaceFirst;
    public string middleDarkSpriteName = Sprites.TrackFill + Sprites.PlaceMiddle;
    public string lastDarkSpriteName = Sprites.TrackFill + Sprites.PlaceEnd;
    public string firstLightSpriteName = Sprites.Track + Sprites.PlaceFirst;
    public string middleLightSpriteName = Sprites.Track + Sprites.PlaceMiddle;
    public string lastLightSpriteName = Sprites.Track + Sprites.PlaceEnd;

    protected override void dirtyUpdate()
    {
        if (Model.Reward is null)
            return;
        var (dark, light, prefix) =
            Model.RewardIndex == 0 ? (firstDarkSpriteName, firstLightSpriteName, firstIndexSpritePrefix)
            : Model.hasNextReward ? (middleDarkSpriteName, middleLightSpriteName, middleIndexSpritePrefix)
            : (lastDarkSpriteName, lastLightSpriteName, lastIndexSpritePrefix);
        (RewardChevron.DarkChevronSpriteName, RewardChevron.LightChevronSpriteName) = (dark, light);
        ChevronSprite.SpriteName = Model.IsReceivedReward ? dark : light;
        FillSprite.SpriteName = prefix;
    }
}
