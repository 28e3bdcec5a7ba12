namespace jux.trade;

/// <summary>The server has taken the player's report of a trade.</summary>
public sealed class TradeReported : NetworkMessageEvent;
