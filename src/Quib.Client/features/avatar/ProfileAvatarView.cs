namespace jux.avatar;

/// <summary>Shows the player's full-body picture on the profile, with the portrait in its medallion.</summary>
public sealed class ProfileAvatarView : Behaviour
{
    [Authored]
    public AvatarRendererProgressWatcher Watcher = null!;

    protected override void OnStart()
    {
        if (AvatarImageManager.Find() is not { } avatars)
            return;
        Watcher.InitWithAvatarImageInfoAndTexture(avatars.playerFullBody, avatars.playerFullBody.Texture);
        if (avatars.playerPortrait.Texture is { } portrait)
            Watcher.portraitTexture.Texture = portrait;
    }
}
