using FreeTypePlugin;

namespace jux.playmat;

/// <summary>A row of the game log in one of two looks: the local player's lines stand on one side, the opponent's on the other.</summary>
public sealed class PlayerAlignedGameLogRenderer : Behaviour
{
    [Authored]
    public SceneObject P1Renderer = null!;

    [Authored]
    public FreeTypePluginTextArea P1Text = null!;

    [Authored]
    public SceneObject P2Renderer = null!;

    [Authored]
    public FreeTypePluginTextArea P2Text = null!;

    public void Show(GameLogListItem? item)
    {
        P1Renderer.SetActive(item is { fromUser: true });
        P2Renderer.SetActive(item is { fromUser: false });
        if (item is not null)
            (item.fromUser ? P1Text : P2Text).Text = item.localizedGameLog;
    }
}
