namespace jux.ui;

/// <summary>Gives its object the keyboard at the start.</summary>
public sealed class SetSelectedObject : Behaviour
{
    protected override void OnStart() => WidgetInput.Selected = SceneObject;
}
