namespace jux.cards.items;

/// <summary>Sits on a child collider of an item renderer and hands its clicks on to the renderer.</summary>
public sealed class UnivItemRendererChildClickResponder : Behaviour
{
    [Authored]
    public SceneObject RootUnivItemRendererObject = null!;

    private void OnClick() => RootUnivItemRendererObject.SendMessage(nameof(OnClick));
}
