namespace jux.trade;

/// <summary>The tiles of one side of a trade.</summary>
public sealed class SmallTradePanelDataSource : EzDataSource<SmallUnivItemRenderer, SmallUnivItemData>;
