namespace fhw.core.input;

/// <summary>Shows whether the current input module is of a given type.</summary>
public abstract class InputModuleTypeView : VersionedView<CurrentInputModuleType>
{
    [Authored]
    public string inputModuleType = "";

    protected abstract void apply(bool isCurrent);

    protected override void OnStart()
    {
        base.OnStart();
        Model = CanvasInput.Service<CurrentInputModuleType>();
    }

    protected override void modelChanged() => dirtyUpdate();

    protected override void dirtyUpdate() => apply(Model?.CurrentType == inputModuleType);
}

/// <summary>Keeps objects active only under one type of input.</summary>
public sealed class ActivateOnInputModuleType : InputModuleTypeView
{
    [Authored]
    public SceneObject[] objectsToActivate = [];

    protected override void apply(bool isCurrent)
    {
        foreach (var target in objectsToActivate)
            target.OrNull()?.SetActive(isCurrent);
    }
}

/// <summary>Shows the image beside it only under one type of input.</summary>
public sealed class ImageEnabledOnInputModuleType : InputModuleTypeView
{
    protected override void apply(bool isCurrent) => this.GetComponentOrThrow<CanvasImage>().Enabled = isCurrent;
}

/// <summary>Makes the control beside it usable only under one type of input.</summary>
public sealed class SetInteractableOnInputModuleType : InputModuleTypeView
{
    protected override void apply(bool isCurrent) => this.GetComponentOrThrow<Selectable>().Interactable = isCurrent;
}

/// <summary>Reports at the start whether one type of input is current, and then each time that changes.</summary>
public sealed class EventsForInputModuleActivation : InputModuleTypeView
{
    [Authored]
    public BoolEvent onModuleActiveStateChange = new();

    private bool? cachedActiveValue;

    public EventsForInputModuleActivation() => inputModuleType = InputModuleExtensions.GamepadType;

    protected override void apply(bool isCurrent)
    {
        if (cachedActiveValue == isCurrent)
            return;

        cachedActiveValue = isCurrent;
        onModuleActiveStateChange.Invoke(isCurrent);
    }
}
