namespace jux.trade;

/// <summary>The tiles of one side of a trade. A tile's spinner, shown while it is chosen, is passed on to the side's owner.</summary>
public sealed class SmallTradePanelDataSource : EzDataSource<SmallUnivItemRenderer, SmallUnivItemData>
{
    public Action<AdjustableNumberSpinner.SpinnerChangedEvent>? OnSpinnerValueChanged { get; set; }

    // The tiles send their spinners' changes to the list's receiver, which is this.
    private void OnItemSpinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed) => OnSpinnerValueChanged?.Invoke(changed);
}
