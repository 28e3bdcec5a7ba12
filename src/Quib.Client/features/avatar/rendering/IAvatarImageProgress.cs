namespace jux.avatar;

/// <summary>Something that draws an avatar and tells how far it has got.</summary>
public interface IAvatarImageProgress
{
    bool IsReadyToDisplay();

    /// <summary>From 0 to 1.</summary>
    float GetProgress();
}
