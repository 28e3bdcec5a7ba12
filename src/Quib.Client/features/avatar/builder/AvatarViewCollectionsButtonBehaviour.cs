namespace jux.avatar;

/// <summary>Opens the outfits dialog over the builder.</summary>
public sealed class AvatarViewCollectionsButtonBehaviour : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    /// <summary>The tile of one item of an outfit, for the dialog.</summary>
    [Authored(Optional = true)]
    public AvatarCollectionsItemsRenderer? collectionItemsRenderer;

    /// <summary>The tile of one outfit, for the dialog.</summary>
    [Authored(Optional = true)]
    public AvatarFullCollectionsRenderer? fullCollectionItemsRenderer;

    public void OnClick() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                new PopupData
                {
                    ViewTemplate = Templates.Load(AvatarCollectionsDialog.TemplateName)!.Transform,
                    IsModal = true,
                    Model = new AvatarCollectionsDialogModel(builderController, collectionItemsRenderer, fullCollectionItemsRenderer),
                }
            );
}
