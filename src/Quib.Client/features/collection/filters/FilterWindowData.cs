namespace jux.collection;

/// <summary>What a filter window shows: a filter model and its group. It changes with the model, so that the window follows it.</summary>
public sealed class FilterWindowData(FilterModel? model, ShopFilterModel.Filters group) : VersionedDataComponent
{
    public FilterModel? Model { get; } = model;

    public ShopFilterModel.Filters Group { get; } = group;

    public override ulong Version => unchecked(base.Version + (Model?.Version ?? 0));
}
