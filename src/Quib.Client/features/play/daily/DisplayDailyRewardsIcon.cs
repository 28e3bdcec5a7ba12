namespace jux.play;

/// <summary>Shows a daily reward's picture in its own texture; an item's picture arrives there from its bundle instead.</summary>
public sealed class DisplayDailyRewardsIcon : Subscriber<DailyRewardDisplayData>
{
    private TextureWidget texture = null!;

    protected override void start() => texture = this.GetComponentOrThrow<TextureWidget>();

    protected override void modelChanged()
    {
        if (Model?.RewardTexture is { } picture)
            texture.Texture = picture;
    }
}
