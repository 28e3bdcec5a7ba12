namespace jux.ui;

/// <summary>Tells code of the toolkit's clicks on its object.</summary>
public sealed class BasicButtonController : Behaviour
{
    public event Action? Clicked;

    public void OnClick() => Clicked?.Invoke();
}
