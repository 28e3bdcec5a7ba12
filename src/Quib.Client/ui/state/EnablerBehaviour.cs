namespace jux.ui;

/// <summary>
/// The switch that <see cref="UIWidgetEnabler"/> and <see cref="UIWidgetsEnabler"/> share: it starts on, takes no notice of the value it
/// already has, and has the enabler show its state when it starts and whenever the state changes.
/// </summary>
public abstract class EnablerBehaviour : Behaviour
{
    private bool _isEnabled = true;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (value == _isEnabled)
                return;

            _isEnabled = value;
            ShowState();
        }
    }

    protected override void OnStart() => ShowState();

    /// <summary>Shows <see cref="IsEnabled"/> on what the enabler governs.</summary>
    protected abstract void ShowState();
}
