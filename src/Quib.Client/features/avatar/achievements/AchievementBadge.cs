namespace jux.avatar;

/// <summary>
/// An achievement as a badge: its picture in a frame of its category's colour, beside its title and what it was given for. Until the
/// picture has come, and for an achievement that has no picture, the frame holds a plain star.
/// </summary>
public sealed class AchievementBadge : Behaviour
{
    [Authored]
    public AssetBundleTexture picture = null!;

    [Authored]
    public TextureWidget frame = null!;

    [Authored]
    public JuxFTPTextArea title = null!;

    [Authored]
    public JuxFTPTextArea description = null!;

    public void Show(AchievementDefinition achievement)
    {
        picture.SetDefaultTexture(Resources.Load<Texture>(ArtNames.AchievementFallback));
        frame.Texture = AchievementUtil.FrameTexture(achievement);
        title.Text = achievement.Title?.DisplayText ?? "";
        description.Text = achievement.Description?.DisplayText ?? "";
    }
}
