using fhw.core.ui.canvas.tooltips;

namespace fhw.core.switchboard;

/// <summary>Lets its button be pressed only while the feature is open.</summary>
public sealed class DisableFeatureButton : FeatureBehaviour
{
    private Selectable button = null!;

    protected override void start() => button = this.GetComponentOrThrow<Selectable>();

    protected override void dirtyUpdate() => button.Interactable = !Bulwarked;
}

/// <summary>Tells the selectable validator of its object that the button may be used only while the feature is open.</summary>
public sealed class DisableFeatureValidator : FeatureBehaviour, ISelectableValidator
{
    // The validator asks when it needs to know, so a change has nothing to redraw.
    protected override void dirtyUpdate() { }
}

/// <summary>Gives its object's tooltip another text while the feature is closed.</summary>
public sealed class DisabledFeatureTooltipChange : FeatureBehaviour
{
    public string DisabledTooltipString = "";

    private fhw.core.ui.canvas.tooltips.StringTooltipSource tooltip = null!;
    private string startText = "";

    protected override void start()
    {
        tooltip = this.GetComponentOrThrow<fhw.core.ui.canvas.tooltips.StringTooltipSource>();
        startText = tooltip.TooltipString;
    }

    protected override void dirtyUpdate() => tooltip.SetTooltipString(Bulwarked ? DisabledTooltipString : startText);
}

/// <summary>Raises an event with whether the feature is open, once that is known.</summary>
public sealed class EventsForFeatureState : FeatureBehaviour
{
    public WiredEvent<bool> OnFeatureStateChange = new();

    protected override void dirtyUpdate()
    {
        if (Model.Initialized)
            OnFeatureStateChange.Invoke(!Bulwarked);
    }
}

/// <summary>Shows an object only while the feature is open, or only while it is closed.</summary>
public sealed class FeatureSceneObject : FeatureBehaviour
{
    [Authored(Optional = true)]
    public SceneObject? FeatureObject;
    public bool EnabledWithFeature;
    public bool FailSilently;

    protected override void dirtyUpdate()
    {
        if (FeatureObject.OrNull() is { } shown)
            shown.SetActive(Model.GetStatus(Feature) == EnabledWithFeature);
        else if (!FailSilently)
            throw new InvalidOperationException($"{this} has no object to show.");
    }
}
