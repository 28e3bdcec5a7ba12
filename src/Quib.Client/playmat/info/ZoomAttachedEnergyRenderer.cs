using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>One kind of attached energy in the card info window: its symbol and how many of it are attached.</summary>
public sealed class ZoomAttachedEnergyRenderer : Behaviour
{
    [Authored]
    public FreeTypePluginTextArea Label = null!;

    /// <summary>Shows the energy's symbol, as the card's text writes it.</summary>
    [Authored]
    public FreeTypePluginTextArea IconImage = null!;

    public void UpdateAttachedEnergy(EntityComponent entity, int newAmount)
    {
        IconImage.SceneObject.SetActive(true);
        var type = entity.Composition?.TryGetOne<CardKindLookup>()?.EnergyProvided.FirstOrDefault() ?? VexlingTypes.Colorless;
        IconImage.Text = SymbolTextUtil.EnergyTokens.GetValueOrDefault(type, SymbolTextUtil.EnergyTokens[VexlingTypes.Colorless]);
        Label.Text = newAmount.ToString(CultureInfo.CurrentCulture);
    }

    public void UpdateAttachedCount(int newAmount)
    {
        IconImage.SceneObject.SetActive(newAmount >= 1);
        Label.Text = newAmount.ToString(CultureInfo.CurrentCulture);
    }
}
