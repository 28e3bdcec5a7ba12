namespace jux.ui;

/// <summary>Reports the game's own mouse clicks on its object and keeps them from its parents.</summary>
public sealed class SimpleClickable : Behaviour
{
    public event Action? WhenClicked;

    protected override void OnCreate() => Transform.AddListener<MouseClickEvent>(onClick);

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseClickEvent>(onClick);
        WhenClicked = null;
    }

    private void onClick(MouseClickEvent click)
    {
        click.StopBubbling();
        WhenClicked?.Invoke();
    }
}
