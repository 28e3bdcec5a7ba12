namespace jux.avatar;

/// <summary>Writes the player's full-body picture to a file, and then shows the builder's figure as it stood.</summary>
public sealed class AvatarExportButtonBehaviour : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    public void OnClick() => AvatarImageManager.Find()?.ExportAvatar(builderController.ShowCurrentAvatar);
}
