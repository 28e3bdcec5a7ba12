namespace jux.collection;

/// <summary>Hands a filter window the filter model filed under a name, for the window's list of filters.</summary>
public sealed class FilterWindowController : Behaviour
{
    [Authored]
    public string filterModelName = ShopFilterModel.PacksModelName;

    protected override void OnCreate()
    {
        var provider = RequireComponent<SubscriptionProvider>();
        // A model of another kind under that name is a wiring fault, and says so.
        var model = (FilterModel?)Finder.FindOrThrow<FHWDataManager>().Get(filterModelName);
        provider.SetData(new DataComposition(new FilterWindowData(model, ShopFilterModel.Filters.Featured)));
    }
}
