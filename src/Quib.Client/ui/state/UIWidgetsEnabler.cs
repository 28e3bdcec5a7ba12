namespace jux.ui;

/// <summary>Enables or disables a group of <see cref="UIWidgetEnabler"/>s together.</summary>
public sealed class UIWidgetsEnabler : Behaviour
{
    [Authored]
    public UIWidgetEnabler[] widgets = [];

    private bool _isEnabled = true;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (value == _isEnabled)
                return;

            _isEnabled = value;
            updateWidgets();
        }
    }

    protected override void OnStart() => updateWidgets();

    private void updateWidgets()
    {
        foreach (var widget in widgets.Where(widget => widget.IsEnabled != _isEnabled))
            widget.IsEnabled = _isEnabled;
    }
}
