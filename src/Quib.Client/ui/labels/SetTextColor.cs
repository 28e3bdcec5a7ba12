namespace jux.code.jux.gameModules.common.events;

/// <summary>Lets a wired event give a text one of some colours.</summary>
public sealed class SetTextColor : Behaviour
{
    [Authored]
    public JuxFTPTextArea Text = null!;

    [Authored]
    public List<Color> Colors = [];

    public void Event_SetColor(int index) => Text.Color = Colors[index];
}
