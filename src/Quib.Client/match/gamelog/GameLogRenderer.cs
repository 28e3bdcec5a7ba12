using FreeTypePlugin;

namespace jux.playmat;

/// <summary>One side of a game log bubble: the frame that grows with the text, the text, and the icon of the side's player.</summary>
public sealed class GameLogRenderer : Behaviour
{
    /// <summary>Scaled in height to the text.</summary>
    [Authored]
    public Transform Frame = null!;

    [Authored]
    public JuxFTPTextArea message = null!;

    [Authored]
    public SceneObject avatarIcon = null!;

    /// <summary>The entry shown.</summary>
    public GameLogEntry? entry;
}
