namespace jux.ui;

/// <summary>The sub menus of the navigation bar. Each name is also a trigger of the sub menu's animator.</summary>
public enum GlobalNavSubmenu
{
    Play,
    Cards,
    Shop,
    Profile,
}

/// <summary>The templates of one sub menu's entries.</summary>
public sealed record GlobalNavMenuData(GlobalNavSubmenu Submenu, List<SceneObject> Items);

/// <summary>Opens one sub menu of the navigation bar at a time, with a shield behind it.</summary>
public sealed class MenuControllerBehaviour : Behaviour
{
    [Authored]
    public SceneObject ClickShield = null!;

    [Authored]
    public OpenMenuBehaviour[] MainMenuButtons = [];

    /// <summary>The template of a sub menu, with a <see cref="GlobalNavSubMenuLayoutManager"/> and an animator.</summary>
    [Authored]
    public SceneObject GlobalNavSubMenu = null!;

    [Authored]
    public bool SubmenuVariation;

    [Authored]
    public GlobalNavMenuData[] MenuData = [];

    private Dictionary<GlobalNavSubmenu, GlobalNavMenuData> subMenuData = [];
    private SceneObject? subMenu;
    private OpenMenuBehaviour? currentMenuBehaviour;

    public void CreateSubMenu(OpenMenuBehaviour button)
    {
        if (currentMenuBehaviour?.MenuName == button.MenuName)
            return;

        CloseSubMenu(openingNewMenu: true);
        currentMenuBehaviour = button;
        subMenu = GlobalNavSubMenu.Instantiate();
        subMenu.Transform.ParentToAndZero(button.MenuParent.Transform);
        subMenu.RequireComponent<GlobalNavSubMenuLayoutManager>().SetMenuData(subMenuData[button.MenuName].Items);
        if (SubmenuVariation)
            subMenu.RequireComponent<Animator>().SetTrigger(button.MenuName.ToString());
        ClickShield.SetActive(true);
    }

    /// <summary>The sub menu destroys itself at the end of its closing clip.</summary>
    public void CloseSubMenu(bool openingNewMenu = false)
    {
        if (subMenu is null)
            return;

        subMenu.OrNull()?.RequireComponent<Animator>().SetBool(GlobalNavSubMenuLayoutManager.ShownParameter, false);
        currentMenuBehaviour!.MenuOpened = false;
        (subMenu, currentMenuBehaviour) = (null, null);
        if (openingNewMenu)
            return;

        ClickShield.SetActive(false);
        ResetActiveButtons();
    }

    public void ResetActiveButtons() => Array.ForEach(MainMenuButtons, button => button.ResetActive());

    protected override void OnEnabled() => ClickShield.SetActive(subMenu is not null);

    protected override void OnStart() => subMenuData = MenuData.ToDictionary(menu => menu.Submenu);
}
