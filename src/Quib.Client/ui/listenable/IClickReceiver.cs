namespace jux.ui;

/// <summary>Hears the clicks that a <see cref="ClickToCommandSender"/> passes on.</summary>
public interface IClickReceiver
{
    void OnClick();
}
