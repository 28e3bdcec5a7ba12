namespace jux.ui;

/// <summary>Switches a collider with a check box.</summary>
public sealed class UICheckboxControlledCollider : Behaviour
{
    [Authored(Optional = true)]
    public Collider? Target;

    /// <summary>The one on this object unless it is set.</summary>
    [Authored(Optional = true)]
    public CheckBox? Checkbox;

    [Authored]
    public bool Inverse;

    private CheckBox box => Checkbox ??= RequireComponent<CheckBox>();

    public void Refresh() => apply(box.IsChecked);

    // Before any start, so that the check box's first report is heard whatever the order of the two.
    protected override void OnCreate() => box.StateChanged.AddListener(apply);

    protected override void OnDestroyed() => Checkbox?.StateChanged.RemoveListener(apply);

    private void apply(bool isChecked)
    {
        if (!Enabled || Target is null)
            return;

        Target.Enabled = isChecked != Inverse;

        // A control that was switched off under the pointer never heard it leave.
        if (Target.Enabled)
            Target.SceneObject.SendMessage(WidgetMessages.Hover, false);
    }
}
