namespace jux.shop;

/// <summary>Shows the description of a pack's set on the description panel of its own object.</summary>
public sealed class PackSetDescriptionPanelRenderer : Subscriber<SetMarqueeData>
{
    private DescriptionPanel? panel;

    protected override void modelChanged()
    {
        panel ??= this.GetComponentOrThrow<DescriptionPanel>();
        panel.Visible.SetValue(true);
        panel.DescriptionText.SetValue(Model.Description);
    }
}
