/*
 * Applies an authored on or off state whenever the quality level changes. OnCreate wraps the
 * component to switch in an IEnabler, so that UpdateVisibility need not know its kind. OnFrame
 * then calls UpdateVisibility, which returns early while the level is the one last applied.
 */
namespace jux.render.templates;

/// <summary>Switches its object's renderer or canvas element on or off by quality level.</summary>
public sealed class QualityRenderDisabler : Behaviour
{
    /// <summary>
    /// Active is the state to set, so false switches off. A level without an entry leaves the state
    /// alone: with (0, false) and (2, true), going from 0 to 1 keeps the element off, and 2
    /// switches it on.
    /// </summary>
    [Authored]
    public ActiveQuality[] QualityToDisable = [];

    /// <summary>
    /// No level is -1, so the first update always applies.
    /// </summary>
    private int qualityLevel = -1;
    private IEnabler? enabler;

    public void UpdateVisibility()
    {
        if (enabler is null || qualityLevel == Quality.Level)
            return;

        qualityLevel = Quality.Level;
        // The loop does not stop at a match, so of two entries for one level the last wins.
        foreach (var (level, active) in QualityToDisable)
        {
            if (level == qualityLevel)
                enabler.SetEnabled(active);
        }
    }

    protected override void OnCreate()
    {
        // A renderer takes precedence if the object has both.
        enabler =
            GetComponent<Renderer>() is { } renderer ? new RendererEnabler(renderer)
            : GetComponent<Selectable>() is { } element ? new UIBEnabler(element)
            : null;
        if (enabler is null)
        {
            Log.Error($"{nameof(QualityRenderDisabler)} needs a {nameof(Renderer)} or a {nameof(Selectable)}.", this);
            Enabled = false;
        }
        UpdateVisibility();
    }

    protected override void OnFrame() => UpdateVisibility();

    /// <summary>What the quality level switches.</summary>
    public interface IEnabler
    {
        void SetEnabled(bool enabled);
    }

    /// <summary>Switches a renderer.</summary>
    public sealed class RendererEnabler(Renderer renderer) : IEnabler
    {
        public void SetEnabled(bool enabled) => renderer.Enabled = enabled;
    }

    /// <summary>Switches a canvas element.</summary>
    public sealed class UIBEnabler(Selectable renderer) : IEnabler
    {
        public void SetEnabled(bool enabled) => renderer.Enabled = enabled;
    }

    /// <summary>Whether the renderer is on at one quality level.</summary>
    public readonly record struct ActiveQuality(int Quality, bool Active);
}
