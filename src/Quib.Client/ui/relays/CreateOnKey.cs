namespace jux.ui;

/// <summary>Sets off the instantiator on its object, once, when a key is released.</summary>
public sealed class CreateOnKey : Behaviour
{
    [Authored]
    public Key Key = Key.A;

    protected override void OnFrame()
    {
        if (!Keyboard.WentUp(Key))
            return;

        RequireComponent<TriggeredInstantiator>().Instantiate();
        Enabled = false;
    }
}
