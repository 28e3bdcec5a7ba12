using System.Text;

namespace jux.playmat;

/// <summary>The face of the ability menu's retreat button: tinted by the active card's energy type, one colourless symbol per unit of cost.</summary>
public sealed class RetreatButtonRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea retreatLabel = null!;

    [Authored]
    public JuxFTPTextArea cost = null!;

    /// <summary>The band behind the cost, in the colour of the active card's energy type.</summary>
    [Authored]
    public SpriteWidget typeBand = null!;

    [Authored(Optional = true)]
    public Color defaultColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color darknessColor = Palette.Text;

    private readonly StringBuilder costStringBuilder = new();

    public void Render(int retreatCost, VexlingTypes energyType)
    {
        typeBand.Color = energyType is VexlingTypes.Colorless or VexlingTypes.NoColor ? Palette.Parchment : Palette.TypeColor(energyType);
        cost.InitialColor = energyType is VexlingTypes.Darkness or VexlingTypes.Dragon ? darknessColor : defaultColor;

        costStringBuilder.Clear();
        for (var unit = 0; unit < retreatCost; unit++)
            costStringBuilder.Append(SymbolTextUtil.EnergyTokens[VexlingTypes.Colorless]);
        cost.Text = costStringBuilder.ToString();
    }
}
