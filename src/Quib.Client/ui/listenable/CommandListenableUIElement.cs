namespace jux.ui;

/// <summary>A control that keeps what happened to it as flags, for a command to read on its next step.</summary>
public abstract class CommandListenableUIElement : Behaviour
{
    public abstract void ReceiveClick();

    public virtual void ReceivePress(bool pressed) { }
}
