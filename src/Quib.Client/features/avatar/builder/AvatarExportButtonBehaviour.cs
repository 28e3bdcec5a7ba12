namespace jux.avatar;

/// <summary>Writes the player's full-body picture to a file.</summary>
public sealed class AvatarExportButtonBehaviour : Behaviour
{
    public void OnClick() => AvatarImageManager.Find()?.ExportAvatar();
}
