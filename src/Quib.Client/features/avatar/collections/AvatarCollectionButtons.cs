/*
 * Three buttons of the outfits dialog. The filter button changes what the collections controller
 * shows, the equip button dresses the builder's figure from the chosen outfit, and the shop button
 * leaves the scene. The first two work through AvatarCollectionsController, while the last is
 * handed its builder by that controller when the dialog is created.
 */
namespace jux.avatar;

/// <summary>Shows all outfits, the complete ones or the incomplete ones, and lets the chosen one go.</summary>
public sealed class AvatarCollectionCompletionFilterButtonBehaviour : Behaviour
{
    [Authored]
    public string filterName = "";

    [Authored]
    public AvatarCollectionsController collectionController = null!;

    [Authored]
    public AvatarFullCollectionsItemsDataSource collectionsDataSource = null!;

    public void OnClick()
    {
        collectionController.SetCollectionsToShow(filterName);
        // The chosen outfit may not be among those the new filter shows, so the choice is cleared
        // before the list reloads.
        collectionController.SetSelectedCollection(AvatarCollectionsController.NoSelection);
        collectionsDataSource.ReloadDataSet();
    }
}

/// <summary>Puts on every owned item of the chosen outfit, after taking off what covers the figure, and closes the dialog.</summary>
public sealed class AvatarCollectionEquipOwnedButtonBehaviour : Behaviour
{
    [Authored]
    public AvatarCollectionsController collectionController = null!;

    [Authored]
    public ButtonBase button = null!;

    /// <summary>
    /// Sets only the starting state; later SetSelectedCollection switches the button as outfits are
    /// chosen.
    /// </summary>
    protected override void OnStart() =>
        button.IsEnabled = collectionController.CollectionsToShow >= 1 && collectionController.CollectionSelected;

    public void OnClick()
    {
        if (!collectionController.CollectionSelected || collectionController.BuilderController is not { } builder)
            return;

        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        // Outfits hold pieces for both figures, so both loops pass only items of the gender now
        // shown. An item without avatar data has no gender and never matches.
        bool ofFigure(ArchetypeID item) => archetypes.GetArchetype(item)?.TryGetOne<AvatarItemData>()?.Gender == builder.CurrentItemGender;
        foreach (var item in builder.OwnedItemsList.Where(ofFigure))
        {
            // Owned empty items, except hair, are put on first to clear the figure. This loop has
            // to precede the next one, or the empty items could take off pieces of the outfit just
            // put on.
            if (archetypes.GetArchetype(item) is { } archetype && archetype.IsEmptyItem() && !archetype.IsHair())
                builder.UpdatePaperDollWithoutReRendering(item);
        }
        foreach (
            var item in collectionController.SelectedCollectionItemsList.Where(item =>
                ofFigure(item) && builder.OwnedItemsList.Contains(item)
            )
        )
            builder.UpdatePaperDollWithoutReRendering(item);
        // The updates above skip drawing, so the figure is rendered once here for all of them.
        builder.RenderPaperDoll();
        if (collectionController.SelectedCollectionItemsList.Count > 0)
            builder.MarkUnsavedChanges();
        builder.GetCurrentItems();
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }
}

/// <summary>Leaves for the shop's avatar items, asking first when the figure has unsaved changes.</summary>
public sealed class AvatarCollectionGetMoreButtonBehaviour : Behaviour
{
    [Authored]
    public ButtonBase button = null!;

    public AvatarBuilderController? BuilderController { get; set; }

    public void OnClick()
    {
        // Blocks a second click while the dialog is open or the scene changes; only stay enables
        // the button again.
        button.IsEnabled = false;
        if (BuilderController?.SceneVerificationModel is not null)
        {
            StandardDialog.ConfirmationDialog(
                L.LT(ExitProfileHandler.HEADER_TEXT),
                L.LT(ExitProfileHandler.BODY_TEXT),
                leave,
                stay,
                CommonTexts.Confirm,
                CommonTexts.Cancel
            );
            return;
        }

        new ChangeSceneCommand(SceneNames.Shop).Execute();
        registerWayBack();
    }

    private void leave(object? sender, EventArgs arguments)
    {
        // The player has already agreed to lose the changes, so both the registered verification
        // model and the builder's reference to it are dropped before the scene changes.
        Finder.FindOrThrow<FHWDataManager>().Remove(ModelNames.SceneChangeVerificationModel);
        BuilderController?.SceneVerificationModel = null;
        registerWayBack();
        new ChangeSceneCommand(SceneNames.Shop).Execute();
    }

    private void stay(object? sender, EventArgs arguments) => button.IsEnabled = true;

    private static void registerWayBack()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        // Without a registry no way back is recorded, and the visit to the shop goes on all the
        // same.
        if (models.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name) is not { } registry)
            return;
        // Records the profile as the scene for the leaving-profile key.
        registry.UpdateOrAddTransition(CheckTransitionFromAvatarMediator.LeavingProfileKey, SceneNames.Profile, NUX.NONE);
        models.Add(registry);
    }
}
