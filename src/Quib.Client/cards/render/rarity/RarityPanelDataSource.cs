namespace jux.cards.render;

/// <summary>The tiles of a rarity summary, one for each of its rows.</summary>
public sealed class RarityPanelDataSource : EzDataSource<RarityPanelListItemRenderer, RarityCount>;
