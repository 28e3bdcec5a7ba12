/*
 * Pairs each item of the controller's selected outfit with whether the builder's owned list
 * contains it, and hands the pairs to a carousel. SetCollectionPiecesData rebuilds the list and
 * the owned count together, so it has to run again once the selection or the owned items change. A
 * click only centres and selects a tile.
 */
namespace jux.avatar;

/// <summary>The items of the chosen outfit in a carousel, owned ones bright and the others greyed.</summary>
public sealed class AvatarCollectionsPiecesItemsDataSource : Behaviour
{
    [Authored]
    public AvatarCollectionsController collectionController = null!;

    [Authored]
    public Carousel AvatarCollectionPiecesCarousel = null!;

    public List<AvatarCollectionPieceEntry> dataList { get; } = [];

    public int numberOwned { get; private set; }

    /// <summary>
    /// Read live from the controller, so it can differ from dataList until SetCollectionPiecesData
    /// runs.
    /// </summary>
    public int RowCount => collectionController.SelectedCollectionItemsList.Count;

    public void SetCollectionPiecesData()
    {
        numberOwned = 0;
        dataList.Clear();
        // Without a builder nothing counts as owned: each piece is greyed and numberOwned stays 0.
        var owned = collectionController.BuilderController?.OwnedItemsList ?? [];
        foreach (var item in collectionController.SelectedCollectionItemsList)
        {
            var isOwned = owned.Contains(item);
            if (isOwned)
                numberOwned++;
            dataList.Add(new((Guid)item, isOwned));
        }
        AvatarCollectionPiecesCarousel.SetData(dataList);
    }

    protected override void OnStart() => AvatarCollectionPiecesCarousel.Transform.AddListener<ListItemClicked>(clicked);

    protected override void OnDestroyed() => AvatarCollectionPiecesCarousel.Transform.RemoveListener<ListItemClicked>(clicked);

    private void clicked(ListItemClicked click)
    {
        click.StopBubbling();
        if (click.Item is not AvatarCollectionsItemsRenderer renderer || click.Button == MouseButton.Right)
            return;

        AvatarCollectionPiecesCarousel.CenterOn(renderer.Data!);
        AvatarCollectionPiecesCarousel.SelectedItems.Clear();
        AvatarCollectionPiecesCarousel.SelectedItems.Add(renderer.Data!);
    }
}
