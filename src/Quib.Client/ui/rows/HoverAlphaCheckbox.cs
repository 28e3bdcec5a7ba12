namespace jux.code.jux.sharedComponents.ui;

/// <summary>Shows the mark of an unchecked box faintly under the pointer.</summary>
public sealed class HoverAlphaCheckbox : HoverAlphaObject
{
    private CheckBox? checkbox;

    public override bool Hoverable => checkbox is { IsChecked: false, Enabled: true };

    protected override void OnStart()
    {
        checkbox = GetComponent<CheckBox>();
        Highlight = checkbox?.CheckMark;
    }

    // The check box switches its mark off and on, and leaves the alpha alone.
    protected override void hoverChanged(bool isOver)
    {
        if (Highlight is { Enabled: false })
            (Highlight.Alpha, Highlight.Enabled) = (0f, true);
    }

    private void OnActivate(bool isChecked)
    {
        activeTween?.Stop();
        Highlight?.Alpha = 1f;
    }
}
