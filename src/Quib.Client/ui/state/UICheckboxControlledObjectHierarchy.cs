namespace jux.ui;

/// <summary>
/// Shows an object while the check box on its own object is checked (or unchecked, with <see cref="inverse"/>), counting only while
/// its control panel is active. A shared control also shows it while any child control is checked; a control panel re-evaluates
/// the controls below its children.
/// </summary>
public class UICheckboxControlledObjectHierarchy : Behaviour
{
    [Authored(Optional = true)]
    public SceneObject? target;

    [Authored]
    public bool inverse;

    [Authored(Optional = true)]
    public Panel? ControlPanel;

    [Authored]
    public bool isControlPanel;

    [Authored]
    public List<UICheckboxControlledObjectHierarchy> childControls = [];

    [Authored]
    public bool hasSharedControl;

    private CheckBox? chk;

    public bool IsChecked => (chk ??= GetComponent<CheckBox>())?.IsChecked ?? false;

    /// <summary>Looks at its own check box again.</summary>
    public void ControlActive(bool _) => evaluate();

    public virtual void OnActivate(bool isActive)
    {
        if (target is null)
            return;

        var counts = isControlPanel || ControlPanel is { SceneObject.ActiveSelf: true };
        var shown = (counts && isActive != inverse) || (hasSharedControl && childControls.Exists(child => child.IsChecked));
        target.SetActive(shown);
        target.GetComponent<Panel>()?.Refresh();
        if (!isControlPanel)
            return;

        foreach (var child in childControls)
        foreach (var control in child.GetComponentsInChildren<UICheckboxControlledObjectHierarchy>(includeInactive: true))
            control.ControlActive(false);
    }

    protected override void OnEnabled() => evaluate();

    private void evaluate()
    {
        chk = GetComponent<CheckBox>();
        if (chk is not null)
            OnActivate(chk.IsChecked);
    }
}
