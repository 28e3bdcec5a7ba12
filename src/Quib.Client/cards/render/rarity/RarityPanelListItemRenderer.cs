using System.Globalization;

namespace jux.cards.render;

/// <summary>A tile of a rarity summary: the rarity's built-in symbol and its count, and the rarity's name as its tooltip.</summary>
public sealed class RarityPanelListItemRenderer : EzListItemRenderer
{
    public const string TemplatePath = "cards/render/RarityTile";

    /// <summary>Filled with the rarity's name.</summary>
    public const string TexturePathFormat = CardNaming.RaritySymbol;

    [Authored]
    public FuiTexture Texture = null!;

    [Authored]
    public FuiLabel Label = null!;

    /// <summary>Names the rarity, which the symbol alone leaves a player to guess.</summary>
    [Authored(Optional = true)]
    public BasicStringUITooltipReceiver? Tooltip;

    [Authored(Optional = true)]
    public UIPressTooltip? PressTooltip;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        if (renderData is not RarityCount row)
            return;

        // A reused tile must not keep the symbol of its last row when this row's cannot be found.
        Texture.Texture.Texture = string.IsNullOrEmpty(row.Rarity)
            ? null
            : Resources.Load<Texture>(string.Format(CultureInfo.InvariantCulture, TexturePathFormat, row.Rarity));
        Label.Text.SetValue(Amounts.Times(row.Count));
        var key = string.Format(CultureInfo.InvariantCulture, CollectionTexts.RarityPattern, row.Rarity);
        var name = L.Has(key) ? L.LT(key) : null;
        Tooltip?.TooltipText = name;
        PressTooltip?.TooltipString = name;
    }
}
