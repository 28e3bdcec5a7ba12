namespace jux.trade;

/// <summary>The server has taken the player's report of a trade.</summary>
public sealed class TradeReported : NetworkMessageEvent;

/// <summary>The server has taken the player's report of another player; nothing more is shown of it.</summary>
public sealed class TradeHasBeenReported : NetworkMessageEvent;
