namespace jux.ui;

/// <summary>Sits on the collider of a command-listenable control and tells it of clicks and presses.</summary>
public sealed class CommandListenableUIButton : Behaviour
{
    [Authored]
    public CommandListenableUIElement Element = null!;

    private void OnClick() => Element.ReceiveClick();

    private void OnPress(bool pressed) => Element.ReceivePress(pressed);
}
