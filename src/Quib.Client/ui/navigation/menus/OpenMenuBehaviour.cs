namespace jux.ui;

/// <summary>A main button of the navigation bar.</summary>
public sealed class OpenMenuBehaviour : Behaviour
{
    [Authored]
    public GlobalNavSubmenu MenuName;

    [Authored, SpriteName]
    public string NormalButton = Sprites.Tab;

    [Authored, SpriteName]
    public string ActiveButton = Sprites.TabSelected;

    [Authored, SpriteName]
    public string HoverButton = Sprites.Tab + Sprites.HoverSuffix;

    [Authored]
    public SceneObject MenuParent = null!;

    [NotCopied]
    public bool MenuOpened { get; set; }

    public void OnLeftClick()
    {
        var controller = GetComponentInParent<MenuControllerBehaviour>()!;
        controller.ResetActiveButtons();
        if (MenuOpened)
        {
            controller.CloseSubMenu();
            return;
        }

        controller.CreateSubMenu(this);
        SetButtonActive();
        MenuOpened = true;
    }

    public void SetButtonActive() => show(ActiveButton, ActiveButton);

    public void ResetActive() => show(NormalButton, HoverButton);

    private void show(string normal, string hover)
    {
        var button = RequireComponent<ImageButton>();
        (button.NormalSprite, button.HoverSprite) = (normal, hover);
        button.UpdateLook();
    }
}
