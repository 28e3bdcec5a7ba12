namespace jux.avatar;

/// <summary>One avatar picture and how far it has come.</summary>
public sealed class AvatarImageLoadState : IAvatarImageProgress
{
    public Texture? Texture;

    /// <summary>Rendered from an avatar configuration, rather than a fixed trainer picture.</summary>
    public bool IsCustomAvatar;

    public bool IsReady;

    public float Progress;

    public bool IsReadyToDisplay() => IsReady;

    public float GetProgress() => Progress;
}
