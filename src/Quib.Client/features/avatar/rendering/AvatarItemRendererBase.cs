namespace jux.avatar;

/// <summary>One layer of the paper doll.</summary>
public abstract class AvatarItemRendererBase : Behaviour
{
    /// <summary>Asset names that stand for wearing nothing; they load nothing.</summary>
    public static readonly HashSet<string> empty = [.. AvatarArt.Empty];

    [Authored]
    public AvatarTypes.Group AvatarGroup;

    protected bool isReady;

    public static bool avatarItemEmptyCheck(string? name) => name is not null && empty.Contains(name);

    public virtual bool IsReadyToDisplay() => isReady;

    public virtual bool HasProgress() => true;

    public virtual float GetProgress() => 0f;

    public abstract void UpdateAvatarItem(AvatarConfiguration model);
}
