namespace jux.ui;

/// <summary>Enables or disables a group of <see cref="UIWidgetEnabler"/>s together.</summary>
public sealed class UIWidgetsEnabler : EnablerBehaviour
{
    [Authored]
    public UIWidgetEnabler[] widgets = [];

    protected override void ShowState() => updateWidgets();

    private void updateWidgets()
    {
        foreach (var widget in widgets.Where(widget => widget.IsEnabled != IsEnabled))
            widget.IsEnabled = IsEnabled;
    }
}
