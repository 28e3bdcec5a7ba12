/// <summary>A 3D tooltip source that offers its body while it has a value to show.</summary>
public class StringTooltipSource : ColliderTooltipSource
{
    [Authored(Optional = true)]
    public QuibStringTooltip? TooltipTemplate;

    [Authored(Optional = true)]
    public string? DisplayValue;

    public override QuibITooltip? GetTooltip()
    {
        if (string.IsNullOrEmpty(DisplayValue))
            return null;

        if (TooltipInstance(TooltipTemplate) is not QuibStringTooltip body)
            return null;

        body.Show = true;
        return body;
    }
}
