namespace jux.shop;

/// <summary>
/// The shop's filter button: it opens the filter window over the filter model of the tab on show, and hides on the decks tab.
/// </summary>
public sealed class OpenShopPopupBehaviour : OpenPopupBehaviour
{
    [Authored]
    public SceneObject parent = null!;

    public ShopFilterModel.Filters filterType { get; private set; }

    public void SetData(string dataKey, ShopFilterModel.Filters group)
    {
        DataKey = dataKey;
        filterType = group;
        parent.SetActive(group != ShopFilterModel.Filters.Decks);
    }

    public override void OnLeftClick()
    {
        var model = Finder.FindOrThrow<FHWDataManager>().Get(DataKey) as FilterModel;
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(ViewTemplate, isModal: true, new DataComposition(new FilterWindowData(model, filterType)));
    }
}
