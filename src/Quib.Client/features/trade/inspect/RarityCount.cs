namespace jux.trade;

/// <summary>
/// One tile of a trade side's rarity summary: the name of a rarity, which also names its symbol, and how many items have it.
/// </summary>
public sealed record RarityCount(string Rarity, int Count);
