namespace jux.ui;

/// <summary>
/// A <see cref="UICheckboxControlledObjectHierarchy"/> that hears its check box change instead of reading it when enabled, so that
/// being enabled again does not undo what the check box last said.
/// </summary>
public sealed class UICheckboxSafeControlledHierarchy : UICheckboxControlledObjectHierarchy
{
    protected override void OnCreate() => GetComponent<CheckBox>()?.StateChanged.AddListener(heard);

    protected override void OnEnabled() { }

    protected override void OnDestroyed() => GetComponent<CheckBox>()?.StateChanged.RemoveListener(heard);

    private void heard(bool state) => OnActivate(state);
}
