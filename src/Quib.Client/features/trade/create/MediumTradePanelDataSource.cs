namespace jux.trade;

/// <summary>The medium tiles of a pack or item tab. A tile's spinner, shown while it is chosen, is passed on to the tab's panel.</summary>
public sealed class MediumTradePanelDataSource : EzDataSource<MediumUnivItemRenderer, MediumUnivItemData>
{
    public Action<AdjustableNumberSpinner.SpinnerChangedEvent>? OnSpinnerValueChanged { get; set; }

    // The tiles send their spinners' changes to the list's receiver, which is this.
    private void OnItemSpinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed) => OnSpinnerValueChanged?.Invoke(changed);
}
