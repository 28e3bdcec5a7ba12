using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>One kind of attached energy in the card info window: its symbol and how many of it are attached.</summary>
public sealed class ZoomAttachedEnergyRenderer : Behaviour
{
    [Authored]
    public FreeTypePluginTextArea Label = null!;

    [Authored]
    public EnergyIconTextureRenderer IconImage = null!;

    public void UpdateAttachedEnergy(EntityComponent entity, int newAmount)
    {
        IconImage.SceneObject.SetActive(true);
        IconImage.SetData(entity);
        Label.Text = newAmount.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Empties the slot before the window is filled again: no symbol, and no count of nothing.</summary>
    public void Clear()
    {
        IconImage.SceneObject.SetActive(false);
        Label.Text = "";
    }

    public void UpdateAttachedCount(int newAmount)
    {
        IconImage.SceneObject.SetActive(newAmount >= 1);
        Label.Text = newAmount.ToString(CultureInfo.CurrentCulture);
    }
}
