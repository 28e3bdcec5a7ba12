namespace Quib.Client.Tests.features.versus.seasons;

/// <summary>A season cell's bar takes the shape of its place on the track, and the earned bar once its threshold is reached.</summary>
public sealed class SeasonChevronSpriteTests : ClientFixture
{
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

/// <summary>A threshold of two or more cards has a longer bar, whose tick stands at its end; any other threshold the shortest.</summary>
public sealed class SeasonChevronWidthTests : SignedInFixture
{
    [Theory]
    [InlineData(1, 0, 178f)]
    [InlineData(2, 0, 230f)]
    [InlineData(3, 0, 300f)]
    [InlineData(4, 0, 300f)]
    // Items that are not cards, however many, and a card after one: the first definition decides.
    [InlineData(0, 2, 178f)]
    [InlineData(0, 1, 178f)]
    public void A_bar_is_as_long_as_its_threshold_s_cards_ask(int cards, int others, float length)
    {
        var rewards = ArchetypeRewards(cards, others);
        var (background, fill) = (Ui.Sprite(Sprites.Track, 128f, 12f), Ui.Sprite(Sprites.TrackFill, 128f, 12f));
        var tick = new SceneObject("Tick").With(out ClipPlayer tickAnim);
        var chevron = new RewardChevron { checkmarkAnim = tickAnim };
        var cell = new SceneObject("Cell").With(out SubscriptionProvider provider).Spawn();
        new SceneObject("Bar", background, fill, tick)
            .With(
                new VersusSeasonRewardChevronSpriteRenderer
                {
                    ChevronSprite = background.RequireComponent<SpriteWidget>(),
                    FillSprite = fill.RequireComponent<SpriteWidget>(),
                    RewardChevron = chevron,
                }
            )
            .Spawn(cell.Transform);
        Step();
        provider.SetData(new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(25f, rewards, false, false), 1, true)));
        Step();

        Assert.Equal(new Vector3(length, 12f, 1f), background.Transform.LocalScale);
        Assert.Equal(new Vector3(length, 12f, 1f), fill.Transform.LocalScale);
        Assert.Equal(length / 2f, tick.Transform.LocalPosition.X);
    }
}
