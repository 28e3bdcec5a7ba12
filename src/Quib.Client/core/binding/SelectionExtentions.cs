/*
 * Climbs from the selected element to a provider and reads its composition, passing on null when
 * nothing is selected, no provider is found or it has no data.
 */
namespace fhw.core.ui.selection;

/// <summary>Reads the data behind the selected canvas element.</summary>
public static class SelectionExtentions
{
    public static SubscriptionProvider? GetSelectedProvider(this EventSystem system) =>
        system.Selected?.Transform.GetComponentOnAncestor<SubscriptionProvider>();

    public static DataComposition? GetSelectedData(this EventSystem system) => system.GetSelectedProvider()?.Data;

    public static TData? GetSelectedData<TData>(this EventSystem system)
        where TData : DataComponent => system.GetSelectedData()?.TryGetOne<TData>();
}
