namespace jux.shop;

/// <summary>
/// How many cards a product holds, on its plate beside the product's name; the name makes room for the plate while the plate shows.
/// </summary>
public sealed class PackInfoPanelRenderer : Subscriber<ProductComponent>
{
    [Authored]
    public PackInfoPanel packInfoPanel = null!;

    [Authored(Optional = true)]
    public int labelNameWidthDefault = 519;

    [Authored(Optional = true)]
    public int labelNameWidthPackInfo = 463;

    [Authored(Optional = true)]
    public JuxFTPTextArea? nameText;

    protected override void modelChanged()
    {
        packInfoPanel.NumberInPack.SetValue(Model.NumberInPack);
        nameText?.MaxWidth = packInfoPanel.Visible.Value ? labelNameWidthPackInfo : labelNameWidthDefault;
    }
}
