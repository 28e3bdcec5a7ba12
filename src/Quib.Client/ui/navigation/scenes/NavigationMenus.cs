/*
 * Builds the entries of the four navigation menus and the sheet they open on. All calls menu once
 * for each submenu, and menu puts its entries on the UI layer and makes them templates. The
 * entries come from entry, which lays out the button; toScene and toProfile add what a click does,
 * while practice and quests attach their own action. Sheet shares the entry size, so a change to
 * it reaches both.
 */
using jux.avatar;
using jux.challenge;

namespace jux.ui;

/// <summary>What the navigation bar's four menus offer.</summary>
internal static class NavigationMenus
{
    public const float EntryWidth = 280f;

    private const float EntryHeight = 56f;
    /// <summary>
    /// The row spends 40 on the disc and 12 on the gap, so 208 of words leave 20 of the 280 free.
    /// </summary>
    private const float WordsWidth = EntryWidth - 72f;
    /// <summary>
    /// Equals the length of the longest list in All, which is Play with five entries. Look at this
    /// again when a menu grows past that.
    /// </summary>
    private const int MostEntries = 5;

    public static SceneObject Sheet() => Ui.SubMenu(EntryWidth, EntryHeight, MostEntries);

    /// <summary>
    /// Builds new scene objects on each call, so two results share no entries.
    /// </summary>
    public static GlobalNavMenuData[] All() =>
        [
            menu(
                GlobalNavSubmenu.Play,
                toScene("nav.versus", Icons.Versus, SceneNames.VSPlayScreen),
                entry("nav.practice", Icons.Computer, out _)
                    .With(new NavScreenButtonAction { GotoScene = NavScreenButtonAction.NavScenes.QuickGame }),
                toScene("nav.training", Icons.Player, SceneNames.ExtendedTutorial),
                toScene("nav.challenge", Icons.Map, SceneNames.TCPlayScreen).With(new TCPostCompletionDisabler()),
                toScene("nav.tournaments", Icons.Trophy, SceneNames.Tournament)
            ),
            menu(
                GlobalNavSubmenu.Cards,
                toScene("nav.collection", Icons.Collection, SceneNames.Collection),
                toScene("nav.decks", Icons.Deck, SceneNames.DeckBuilder),
                toScene("nav.trade", Icons.Trade, SceneNames.Trade)
            ),
            menu(
                GlobalNavSubmenu.Shop,
                toScene("nav.shop", Icons.Pack, SceneNames.Shop),
                toScene("nav.codes", Icons.Code, SceneNames.ShopCodeRedemption)
            ),
            menu(
                GlobalNavSubmenu.Profile,
                toProfile("nav.avatar", Icons.Shirt, ProfileTabSubwindow.avatar),
                // The player's quests open over any screen, in the quests dialog.
                entry("nav.quests", Icons.Quest, out _).With(new OpenQuestsDialogOnClick()),
                toProfile("nav.stats", Icons.Chart, ProfileTabSubwindow.stats)
            ),
        ];

    private static GlobalNavMenuData menu(GlobalNavSubmenu name, params SceneObject[] entries) =>
        new(name, [.. entries.Select(entry => entry.OnLayer(Ui.Layer).AsTemplate())]);

    /// <summary>
    /// The receiver is evaluated before the arguments, so entry has already assigned sign when
    /// LeadingTo takes it.
    /// </summary>
    private static SceneObject toScene(string key, string icon, string scene) => entry(key, icon, out var sign).LeadingTo(scene, sign);

    private static SceneObject toProfile(string key, string icon, ProfileTabSubwindow page) =>
        entry(key, icon, out _)
            .With(
                new ProfileTabSelectionButton
                {
                    SceneName = SceneNames.Profile,
                    HideInScene = false,
                    Subwindow = page,
                },
                new DisabledWithoutScene { SceneName = SceneNames.Profile }
            );

    /// <summary>
    /// One key gives two texts: "nav.decks" is the title and "nav.decks.about" the caption, so a
    /// new entry needs both.
    /// </summary>
    private static SceneObject entry(string key, string icon, out SpriteWidget sign) =>
        Ui.Pressable(
            key,
            Sprites.QuietButton,
            EntryWidth,
            EntryHeight,
            Ui.Row(
                12f,
                Ui.Stack(Ui.Sprite(Sprites.Disc, 40f, 40f, Palette.Panel), Ui.Icon(icon, ControlSize.Icon, Palette.Brass).Get(out sign)),
                Ui.Column(
                    Space.None,
                    Ui.Text(key, TextLook.Strong, WordsWidth, align: Pivot.Left),
                    Ui.Caption($"{key}.about", WordsWidth, align: Pivot.Left)
                )
            )
        );
}
