namespace jux.trade;

/// <summary>One side of a trade being put together: the copies of each item on it, in the order they were added.</summary>
public sealed class TradeStacksModel : CardStacksModel;
