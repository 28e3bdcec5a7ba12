namespace Quib.Client.Tests.features.versus.seasons;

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
