/*
 * Toggles its sub menu through the MenuControllerBehaviour above it and shows by its sprites
 * whether that menu is open. MenuOpened is set here but cleared by the controller, which may close
 * the menu without a click on this button.
 */
namespace jux.ui;

/// <summary>A main button of the navigation bar.</summary>
public sealed class OpenMenuBehaviour : Behaviour
{
    [Authored]
    public GlobalNavSubmenu MenuName;

    [Authored, SpriteName]
    public string NORMAL_BUTTON = Sprites.Tab;

    [Authored, SpriteName]
    public string ACTIVE_BUTTON = Sprites.TabSelected;

    [Authored, SpriteName]
    public string HOVER_BUTTON = Sprites.Tab + Sprites.HoverSuffix;

    [Authored]
    public SceneObject MenuParent = null!;

    [NotCopied]
    public bool MenuOpened { get; set; }

    public void OnLeftClick()
    {
        var controller = GetComponentInParent<MenuControllerBehaviour>()!;
        // When another menu is replaced, CreateSubMenu closes it without resetting the buttons, so
        // the old button would stay lit without this call.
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

    /// <summary>
    /// The same sprite serves for hovering, so the pointer doesn't change an open menu's button.
    /// </summary>
    public void SetButtonActive() => show(ACTIVE_BUTTON, ACTIVE_BUTTON);

    public void ResetActive() => show(NORMAL_BUTTON, HOVER_BUTTON);

    private void show(string normal, string hover)
    {
        var button = RequireComponent<ImageButton>();
        (button.NormalSprite, button.HoverSprite) = (normal, hover);
        button.UpdateLook();
    }
}
