namespace jux.shop;

/// <summary>The name and description of a pack in its information popup, above its marquee and rarity rows.</summary>
public sealed class PackInformationView : Subscriber<SetMarqueeData>
{
    [Authored]
    public JuxFTPTextArea title = null!;

    [Authored]
    public JuxFTPTextArea description = null!;

    protected override void modelChanged()
    {
        title.Text = data.TryGetOne<NameData>()?.Name ?? "";
        description.Text = SymbolTextUtil.ReplaceEnergySymbolText(Model.Description);
    }
}
