namespace jux.cards.render;

/// <summary>
/// A progress bar on a picture that loads: its slider eases towards the progress, and its widgets fade in while there is some.
/// </summary>
public abstract class BundleProgressRenderer : Behaviour
{
    /// <summary>The share of the remaining gap that the bar closes in each frame.</summary>
    protected const float Easing = 0.1f;

    [Authored(Optional = true)]
    public WidgetSlider? slider;

    [Authored]
    public Widget[] widgets = [];

    /// <summary>Destroys the bar.</summary>
    public void Cleanup() => SceneObject.Destroy();

    /// <summary>Every load is shown at once, however soon it started.</summary>
    public bool checkbufferTimeFinished(float loadStartTime) => true;

    protected abstract float getProgress();

    protected abstract bool hasProgress();

    protected virtual void setWidgetAlpha()
    {
        foreach (var widget in widgets)
            widget.Alpha = 0f;
    }

    protected virtual void onUpdate()
    {
        easeSlider();
        if (widgets.Length == 0)
            return;

        var target = hasProgress() && getProgress() != 1f ? 1f : 0f;
        var first = widgets[0].Alpha;
        if (!Scalar.Approximately(first, target))
            updateWidgetsAlpha(first + (target - first) * Easing);
    }

    protected virtual void updateWidgetsAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }

    protected void easeSlider()
    {
        if (slider is null)
            return;

        var progress = getProgress();
        if (!Scalar.Approximately(slider.Value, progress))
            slider.Value = Scalar.Clamp01(slider.Value + (progress - slider.Value) * Easing);
    }

    protected override void OnCreate()
    {
        if (slider is not null)
            slider.Value = 0f;
        setWidgetAlpha();
    }

    protected sealed override void OnFrame() => onUpdate();

    protected override void OnDisabled()
    {
        if (slider is not null)
            slider.Value = 0f;
    }
}
