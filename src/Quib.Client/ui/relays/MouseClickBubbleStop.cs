namespace jux.ui;

/// <summary>Keeps clicks on its object and below from reaching its parents: a panel over something that also listens.</summary>
public sealed class MouseClickBubbleStop : Behaviour
{
    protected override void OnCreate() => Transform.AddListener<MouseClickEvent>(handleClick);

    protected override void OnDestroyed() => Transform.RemoveListener<MouseClickEvent>(handleClick);

    private void handleClick(MouseClickEvent evt) => evt.StopBubbling();
}
