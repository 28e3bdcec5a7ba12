namespace fhw.core.ui.canvas.tooltips;

/// <summary>Shows the tooltips that are given by a text key.</summary>
public sealed class StringTooltipArea : GenericTooltipArea<string>
{
    [Authored]
    public StringTooltip template = null!;

    protected override SceneObject Template => template.SceneObject;

    protected override bool isDataValid() => !string.IsNullOrEmpty(data);

    protected override void setTooltipData() => tooltip!.GetComponentOrThrow<StringTooltip>().TooltipString = data;
}
