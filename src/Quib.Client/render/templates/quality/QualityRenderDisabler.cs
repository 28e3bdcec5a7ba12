namespace jux.render.templates;

/// <summary>Switches its object's renderer or canvas element on or off by quality level.</summary>
public sealed class QualityRenderDisabler : Behaviour
{
    [Authored]
    public ActiveQuality[] QualityToDisable = [];

    private int qualityLevel = -1;
    private Behaviour? target;

    public void UpdateVisibility()
    {
        if (target is null || qualityLevel == Quality.Level)
            return;

        qualityLevel = Quality.Level;
        foreach (var (level, active) in QualityToDisable)
        {
            if (level == qualityLevel)
                target.Enabled = active;
        }
    }

    protected override void OnCreate()
    {
        target = (Behaviour?)GetComponent<Renderer>() ?? GetComponent<Selectable>();
        if (target is null)
        {
            Log.Error($"{nameof(QualityRenderDisabler)} needs a {nameof(Renderer)} or a {nameof(Selectable)}.", this);
            Enabled = false;
        }
        UpdateVisibility();
    }

    protected override void OnFrame() => UpdateVisibility();

    /// <summary>Whether the renderer is on at one quality level.</summary>
    public readonly record struct ActiveQuality(int Quality, bool Active);
}
