namespace jux.versus;

/// <summary>
/// Gives a season cell's bar the shape of its place on the track, so that the bars of a tier read as one track: the first threshold
/// begins it, the last ends it, and those between join them. An earned threshold shows its earned bar. A threshold of two or more
/// cards has a longer bar, as its cell is wider, and the bar's tick stands at its end.
/// </summary>
public sealed class VersusSeasonRewardChevronSpriteRenderer : VersionedSubscriber<VersusSeasonRewardData>
{
    [Authored]
    public SpriteWidget ChevronSprite = null!;

    [Authored]
    public SpriteWidget FillSprite = null!;

    [Authored]
    public RewardChevron RewardChevron = null!;

    [Authored(Optional = true)]
    public float OneItemXScale = 178f;

    [Authored(Optional = true)]
    public float TwoItemXScale = 230f;

    [Authored(Optional = true)]
    public float ThreeItemXScale = 300f;

    public string firstIndexSpritePrefix = TrackBars.Earned(TrackPlace.First);
    public string middleIndexSpritePrefix = TrackBars.Earned(TrackPlace.Middle);
    public string lastIndexSpritePrefix = TrackBars.Earned(TrackPlace.Last);

    private Vector3 spriteScale;
    private Vector3 fillSpriteScale;

    protected override void start()
    {
        (spriteScale, fillSpriteScale) = (ChevronSprite.Transform.LocalScale, FillSprite.Transform.LocalScale);
        base.start();
    }

    /// <summary>The bar's length for a threshold: longer for two cards, longest for three or more.</summary>
    public float XScaleFor(GameRewardDefinition[] rewards) =>
        rewards is [var first, _, ..] && RewardArchetypes.IsCard(first)
            ? (rewards.Length == 2 ? TwoItemXScale : ThreeItemXScale)
            : OneItemXScale;

    protected override void dirtyUpdate()
    {
        if (Model.Reward is null)
            return;
        var x = XScaleFor(Model.Reward.rewards);
        ChevronSprite.Transform.LocalScale = new(x, spriteScale.Y, spriteScale.Z);
        FillSprite.Transform.LocalScale = new(x, spriteScale.Y, spriteScale.Z);
        if (RewardChevron.checkmarkAnim is { } tick)
            tick.Transform.LocalPosition = tick.Transform.LocalPosition with { X = x / 2f };
        var (place, prefix) =
            Model.RewardIndex == 0 ? (TrackPlace.First, firstIndexSpritePrefix)
            : Model.hasNextReward ? (TrackPlace.Middle, middleIndexSpritePrefix)
            : (TrackPlace.Last, lastIndexSpritePrefix);
        TrackBars.Show(RewardChevron, ChevronSprite, FillSprite, place, Model.IsReceivedReward, prefix);
    }
}
