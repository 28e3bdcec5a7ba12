namespace jux.ui;

/// <summary>Raises an event for each click on its object.</summary>
public sealed class UIInputRelay : Behaviour
{
    private event Action? OnClicked;

    public void AddOnClickedHandler(Action handler) => OnClicked += handler;

    public void RemoveOnClickedHandler(Action handler) => OnClicked -= handler;

    private void OnClick() => OnClicked?.Invoke();
}
