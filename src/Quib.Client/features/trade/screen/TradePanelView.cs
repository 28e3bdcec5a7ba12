namespace jux.trade;

/// <summary>Marks the trade screen's panel, the one that holds the trades' tabs and their list, for whoever looks for it.</summary>
public sealed class TradePanelView : Behaviour;
