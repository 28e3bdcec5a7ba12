namespace jux.ui;

/// <summary>A button whose action is written in a subclass.</summary>
public abstract class UIScriptButton : Behaviour
{
    [Authored]
    public string ActionName = "";

    public abstract void OnClick();
}
