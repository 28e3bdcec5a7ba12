namespace jux.ui;

/// <summary>Raises an event for each click on its object.</summary>
public sealed class UIInputRelay : Behaviour
{
    public event Action? OnClicked;

    private void OnClick() => OnClicked?.Invoke();
}
