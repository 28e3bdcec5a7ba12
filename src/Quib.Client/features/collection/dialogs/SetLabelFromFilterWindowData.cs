namespace jux.collection;

/// <summary>One row of a filter window's titles: the shop tab and the key of the title that its filter window shows.</summary>
public readonly record struct ShopFilterLocKey(ShopFilterModel.Filters Filter, string LocKey);

/// <summary>Titles a shop filter window after the tab that it was opened for, and shows nothing for a tab without a title.</summary>
public sealed class SetLabelFromFilterWindowData : VersionedSubscriber<FilterWindowData>
{
    [Authored]
    public ShopFilterLocKey[] shopFilterLocKeys = [];

    private Dictionary<ShopFilterModel.Filters, string> locLookup = [];
    private JuxFTPTextArea label = null!;

    protected override void start()
    {
        label = RequireComponent<JuxFTPTextArea>();
        locLookup = shopFilterLocKeys.ToDictionary(row => row.Filter, row => row.LocKey);
    }

    protected override void dirtyUpdate() => label.Text = locLookup.TryGetValue(Model.Group, out var key) ? L.LT(key) ?? "" : "";
}
