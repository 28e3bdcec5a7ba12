namespace jux.collection;

/// <summary>
/// The hover look of a filter dialog's checkbox: while the pointer rests on an unticked box its tick shows faintly in blue, and
/// a ticked box shows its tick plain.
/// </summary>
public sealed class FilterHoverMonitor : Behaviour
{
    private const float FadeSeconds = 0.15f;

    [Authored]
    public CheckBox checkBox = null!;

    [Authored]
    public Color hoverColor = new(0.396f, 0.596f, 1f, 1f);

    private bool hovered;

    private Widget? mark => checkBox.CheckMark;

    protected override void OnStart() => checkBox.StateChanged.AddListener(stateChanged);

    protected override void OnDestroyed() => checkBox.StateChanged.RemoveListener(stateChanged);

    /// <summary>The box's press: a tick just made shows plain, a tick just taken away stays as the hover's hint.</summary>
    public void OnClick()
    {
        if (mark is null)
            return;

        mark.Color = checkBox.IsChecked ? Color.White : hoverColor;
        showHint();
    }

    public void OnHover(bool isOver)
    {
        hovered = isOver;
        if (checkBox.IsChecked || mark is null)
            return;

        if (isOver)
        {
            mark.Color = hoverColor.WithAlpha(mark.Enabled ? mark.Alpha : 0f);
            mark.Enabled = true;
        }
        mark.SceneObject.FadeTo(isOver ? 1f : 0f, FadeSeconds);
    }

    // The box hides an unticked mark; the hint keeps it drawn while the pointer is over, and a tick set in any way shows whole.
    private void stateChanged(bool isChecked)
    {
        if (mark is null)
            return;

        if (isChecked)
        {
            mark.SceneObject.FadeTo(1f, 0f);
            mark.Color = Color.White;
        }
        else
            showHint();
    }

    private void showHint()
    {
        if (!hovered || checkBox.IsChecked || mark is null)
            return;

        mark.Enabled = true;
        mark.Color = hoverColor;
    }
}
