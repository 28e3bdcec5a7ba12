namespace jux.play;

/// <summary>Shows a daily reward's picture, or, when it has none, the sign of its kind. An item's picture comes from its bundle.</summary>
public sealed class DailyRewardPictureRenderer : Subscriber<DailyRewardDisplayData>
{
    [Authored]
    public TextureWidget picture = null!;

    /// <summary>
    /// The signs of the kinds, each named for the kind of <see cref="DailyRewardDisplayData.KindOf"/> as the reward just won.
    /// </summary>
    [Authored]
    public SceneObject[] kindSigns = [];

    protected override void modelChanged()
    {
        if (Model is not { } display)
            return;
        var isItem = display.Reward.RewardType == EndOfGameWire.ArchetypeType;
        if (display.RewardTexture is { } texture)
            picture.Texture = texture;
        picture.SceneObject.SetActive(isItem || display.RewardTexture is not null);
        var kind =
            isItem || display.RewardTexture is not null ? null : DailyRewardDisplayData.KindOf(display.Reward, display.IsUpcomingReward);
        foreach (var sign in kindSigns)
            sign.SetActive(sign.Name == kind);
    }
}
