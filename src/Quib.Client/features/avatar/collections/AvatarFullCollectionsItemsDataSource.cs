/*
 * Builds the carousel's outfit entries from the builder's collection names and the controller's
 * completion results and filter. The first load waits until the controller has finished
 * calculating progress; later changes show only when ReloadDataSet runs again. A left click passes
 * the outfit's name to the controller and moves the highlight from the old tile to the new one.
 */
namespace jux.avatar;

/// <summary>The outfits that the filter lets through, in a carousel; a click chooses one and lights it up.</summary>
public sealed class AvatarFullCollectionsItemsDataSource : Behaviour
{
    [Authored]
    public AvatarCollectionsController collectionController = null!;

    [Authored]
    public Carousel avatarCollectionCarousel = null!;

    private AvatarFullCollectionsRenderer? selected;

    public List<AvatarCollectionEntry> dataList { get; } = [];

    public void ReloadDataSet()
    {
        dataList.Clear();
        foreach (var name in collectionController.BuilderController?.NamedItemCollections ?? [])
        {
            // A name without a completion status is left out, whatever the filter.
            if (!collectionController.CollectionCompletionStatus.TryGetValue(name, out var complete))
                continue;
            var shown = collectionController.filterType switch
            {
                AvatarCollectionsController.CompleteCollections => complete,
                AvatarCollectionsController.IncompleteCollections => !complete,
                _ => true,
            };
            if (shown)
                dataList.Add(new(name, collectionController.CollectionCompletedDifference[name]));
        }
        // New data puts out a tile's highlight, so the remembered tile is forgotten too; otherwise
        // clicking it again would count as a repeat and choose nothing.
        selected = null;
        avatarCollectionCarousel.SetData(dataList);
    }

    protected override IEnumerator OnStartRoutine()
    {
        avatarCollectionCarousel.Transform.AddListener<ListItemClicked>(clicked);
        AvatarCollectionsDialogModel.UseTile(avatarCollectionCarousel, collectionController.DialogModel?.FullCollectionItemsRenderer);
        while (collectionController.CalculatingProgress)
            yield return null;
        ReloadDataSet();
    }

    protected override void OnDestroyed() => avatarCollectionCarousel.Transform.RemoveListener<ListItemClicked>(clicked);

    private void clicked(ListItemClicked click)
    {
        click.StopBubbling();
        if (click.Item is not AvatarFullCollectionsRenderer renderer || click.Button == MouseButton.Right)
            return;

        avatarCollectionCarousel.CenterOn(renderer.Data!);
        // A repeated click on the lit tile still centres it but does not set the selection again.
        if (renderer == selected || renderer.Data is not AvatarCollectionEntry entry)
            return;

        collectionController.SetSelectedCollection(entry.collectionName);
        selected?.Hover?.Alpha = 0f;
        selected = renderer;
        renderer.Hover?.Alpha = 1f;
    }
}
