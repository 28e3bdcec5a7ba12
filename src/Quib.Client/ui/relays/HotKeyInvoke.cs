namespace jux.ui;

/// <summary>Calls a method by name when a key goes down.</summary>
public sealed class HotKeyInvoke : Behaviour
{
    [Authored]
    public Key ShortcutKey;

    [Authored]
    public bool CtrlMustBePressed;

    [Authored]
    public bool ShiftMustBePressed;

    [Authored]
    public Behaviour InvokeScript = null!;

    [Authored]
    public string InvokeMethod = "";

    // A modifier counts while it is held: nobody strikes two keys within one frame.
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(ShortcutKey) && (!CtrlMustBePressed || Keyboard.Control) && (!ShiftMustBePressed || Keyboard.Shift))
            InvokeScript.CallAfter(0f, InvokeMethod);
    }
}
