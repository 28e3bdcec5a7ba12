namespace jux.ui;

/// <summary>Lets a click close the navigation bar's open sub menu.</summary>
public sealed class CloseLandingPageMenu : Behaviour
{
    public void OnLeftClick() => Transform.Parent.GetComponentOnAncestor<MenuControllerBehaviour>()?.CloseSubMenu();
}
