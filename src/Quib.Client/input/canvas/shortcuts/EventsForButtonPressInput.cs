namespace fhw.core.input;

/// <summary>Reports an input id going down and up, if wanted only while a control is selected.</summary>
public sealed class EventsForButtonPressInput : Behaviour
{
    [Authored]
    public string inputID = "";

    [Authored]
    public bool mustBeSelected;

    /// <summary>Unless set, the one on this object.</summary>
    [Authored(Optional = true)]
    public Selectable? selectable;

    [Authored]
    public BoolEvent onInputPressedChange = new();

    private bool wasSelected;

    protected override void OnStart() => selectable ??= GetComponent<Selectable>();

    protected override void OnFrame()
    {
        if (EventSystem.Current is not { } system || !system.TryGetComponent(out InputDetector? detector))
            return;

        var selected = selectable.Exists() && system.Selected == selectable.SceneObject;
        if (detector.ButtonWasPressed(inputID) && (selected || !mustBeSelected))
            onInputPressedChange.Invoke(true);
        if (detector.ButtonWasReleased(inputID) || (mustBeSelected && wasSelected && !selected))
            onInputPressedChange.Invoke(false);
        wasSelected = selected;
    }
}
