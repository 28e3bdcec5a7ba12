namespace jux.ui;

/// <summary>Lets a click on its object toggle a check box elsewhere.</summary>
public sealed class ProxyCheckbox : Behaviour
{
    [Authored]
    public CheckBox Checkbox = null!;

    private void OnClick() => Checkbox.IsChecked = !Checkbox.IsChecked;
}
