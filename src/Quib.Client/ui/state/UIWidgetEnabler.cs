namespace jux.ui;

/// <summary>
/// Greys out the toolkit widgets of its object and below and switches off their colliders, and restores their colours after.
/// </summary>
public sealed class UIWidgetEnabler : EnablerBehaviour
{
    [Authored]
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly Dictionary<Widget, Color> colorsMap = new(ReferenceEqualityComparer.Instance);

    protected override void ShowState() => updateWidget();

    private void updateWidget()
    {
        if (!IsEnabled)
        {
            colorsMap.Clear();
            foreach (var widget in GetComponentsInChildren<Widget>(includeInactive: true))
                (colorsMap[widget], widget.Color) = (widget.Color, disabledColor);
        }
        else
            foreach (var widget in GetComponentsInChildren<Widget>(includeInactive: true))
                if (colorsMap.TryGetValue(widget, out var before))
                    widget.Color = before;

        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = IsEnabled;
    }
}
