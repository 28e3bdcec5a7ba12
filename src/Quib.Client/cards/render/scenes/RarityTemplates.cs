namespace jux.cards.render;

/// <summary>
/// The tile of a rarity summary: a rarity's symbol with its count beside it, and the rarity's name when the pointer rests on it.
/// </summary>
public static class RarityTemplates
{
    public const float TileWidth = 60f;
    public const float TileHeight = 28f;

    private const float SymbolSize = 22f;

    [Template(RarityPanelListItemRenderer.TemplatePath)]
    private static SceneObject rarityTile()
    {
        var symbol = Ui.Picture(null, SymbolSize, SymbolSize).Named("Symbol").Get(out TextureWidget widget);
        symbol.With(new FuiTexture { Texture = widget });
        var count = Ui.Text(null, TextLook.Strong, TileWidth - SymbolSize - Space.Tiny, align: Pivot.Left).Named("Count").AsFuiLabel();
        return Ui.Box("RarityTile", TileWidth, TileHeight, Ui.Row(Space.Tiny, symbol, count))
            .Solid()
            .With(out BasicStringUITooltipReceiver tooltip)
            .With(out UIPressTooltip pressTooltip)
            .With(
                new RarityPanelListItemRenderer
                {
                    Texture = symbol.GetComponentOrThrow<FuiTexture>(),
                    Label = count.GetComponentOrThrow<FuiLabel>(),
                    Tooltip = tooltip,
                    PressTooltip = pressTooltip,
                }
            )
            .OnLayer(Ui.Layer);
    }
}
