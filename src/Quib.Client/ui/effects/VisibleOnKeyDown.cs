namespace jux.ui;

/// <summary>Shows an object only while a key is held: a legend or an overlay that a player peeks at.</summary>
public sealed class VisibleOnKeyDown : Behaviour
{
    [Authored]
    public Key ShortcutKey;

    /// <summary>Carries the <see cref="ObjectVisibility"/> that hides and shows it.</summary>
    [Authored]
    public SceneObject ShowObject = null!;

    private bool lastIsKeyStatus;
    private ObjectVisibility? objectVisibility;

    protected override void OnCreate() => objectVisibility = ShowObject.GetComponent<ObjectVisibility>();

    protected override void OnStart() => objectVisibility?.Visible = false;

    protected override void OnFrame()
    {
        var held = Keyboard.IsHeld(ShortcutKey);
        if (held == lastIsKeyStatus)
            return;

        lastIsKeyStatus = held;
        objectVisibility?.Visible = held;
    }
}
