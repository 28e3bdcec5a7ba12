namespace fhw.core.fui;

/// <summary>A control that draws its picture in a colour of its own, white until one is set.</summary>
public abstract class FuiTintedControl : FuiControl
{
    [NotCopied]
    public readonly Prop<Color> BackgroundColor = new(Color.White);

    public void Init(bool visible, Color? backgroundColor = null)
    {
        Visible.SetValue(visible);
        if (backgroundColor is { } color)
            BackgroundColor.SetValue(color);
    }
}
