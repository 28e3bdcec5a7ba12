namespace jux.avatar;

/// <summary>Opens the outfits dialog over the builder.</summary>
public sealed class AvatarViewCollectionsButtonBehaviour : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    public void OnClick() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                new PopupData
                {
                    ViewTemplate = Templates.Load(AvatarCollectionsDialog.TemplateName)!.Transform,
                    IsModal = true,
                    Model = new AvatarCollectionsDialogModel(builderController),
                }
            );
}
