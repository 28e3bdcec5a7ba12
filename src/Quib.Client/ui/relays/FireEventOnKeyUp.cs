namespace jux.code.jux.gameModules.canvasTEST.general;

/// <summary>Raises an event when a key is released while its object is the canvas's selection.</summary>
public sealed class FireEventOnKeyUp : Behaviour
{
    [Authored]
    public WiredEvent EventToFire = new();

    [Authored]
    public Key Key = Key.Tab;

    protected override void OnFrame()
    {
        if (EventSystem.Current?.Selected == SceneObject && Keyboard.WentUp(Key))
            EventToFire.Invoke();
    }
}
