using System.Text;

namespace jux.playmat;

/// <summary>
/// The face of the ability menu's retreat button: tinted by the active card's energy type, one colourless symbol per unit of cost.
/// </summary>
public sealed class RetreatButtonRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea retreatLabel = null!;

    [Authored]
    public JuxFTPTextArea cost = null!;

    /// <summary>The band behind the cost, in the colour of the active card's energy type.</summary>
    [Authored]
    public SpriteWidget typeBand = null!;

    /// <summary>The band and the cost on it, left out for a free retreat, whose cost is no symbol at all.</summary>
    [Authored(Optional = true)]
    public SceneObject? costBand;

    [Authored(Optional = true)]
    public Color defaultColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color darknessColor = Palette.Text;

    private readonly StringBuilder costStringBuilder = new();

    /// <summary>Where the label stands beside the band, taken when first drawn.</summary>
    private Vector3? labelBesideBand;

    public void Render(int retreatCost, VexlingTypes energyType)
    {
        typeBand.Color = energyType is VexlingTypes.Colorless or VexlingTypes.NoColor ? Palette.Parchment : Palette.TypeColor(energyType);
        cost.InitialColor = energyType is VexlingTypes.Darkness or VexlingTypes.Dragon ? darknessColor : defaultColor;

        costStringBuilder.Clear();
        for (var unit = 0; unit < retreatCost; unit++)
            costStringBuilder.Append(SymbolTextUtil.EnergyTokens[VexlingTypes.Colorless]);
        cost.Text = costStringBuilder.ToString();

        // A free retreat shows no empty band: the label stands alone in the middle of the button.
        if (costBand is null)
            return;
        var label = retreatLabel.Transform;
        labelBesideBand ??= label.LocalPosition;
        costBand.SetActive(retreatCost > 0);
        label.LocalPosition = retreatCost > 0 ? labelBesideBand.Value : labelBesideBand.Value with { X = 0f };
    }
}
