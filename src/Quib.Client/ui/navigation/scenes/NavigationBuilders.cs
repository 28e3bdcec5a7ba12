using static jux.ui.GlobalNavCurrencyNotificationBehaviour;

namespace jux.ui;

/// <summary>The bar along the top of every menu screen, and buttons that lead to scenes.</summary>
public static class NavigationBuilders
{
    private const float BarDepth = -50f;
    private const float MenuButtonWidth = 120f;
    private const float MenuButtonMargin = Space.Small + Space.Tiny;
    private const float LogoWidth = 132f;
    private const float LogoHeight = 52f;
    private const float BalanceHeight = 36f;
    private const float HelpNoteWidth = 440f;
    private const int HelpNoteLines = 6;

    extension(Ui)
    {
        /// <summary>
        /// The way home, the four menus, a guest's button to choose a name, the balances, help and the options. Build it last; it is
        /// as tall as a header.
        /// </summary>
        /// <param name="escapeLeadsHome">Switch it off on a screen that has its own use for the key.</param>
        /// <param name="evenWhileTyping">Whether Escape leads home also while one of the screen's text fields has the keyboard.</param>
        public static SceneObject NavigationBar(bool escapeLeadsHome = true, bool evenWhileTyping = false)
        {
            var menus = new MenuControllerBehaviour
            {
                GlobalNavSubMenu = Templates.Of(NavigationMenus.Sheet),
                MenuData = NavigationMenus.All(),
            };
            var home = Ui.Pressable(HomeEscape.ButtonName, Sprites.QuietButton, LogoWidth, LogoHeight)
                .Holding(Ui.Picture(ArtNames.Logo, LogoWidth, LogoHeight))
                .Set<ImageButton>(button => button.PressedSprite = button.NormalSprite)
                .LeadingTo(SceneNames.LandingPage);
            // Escape presses the way home, or leads back where a side trip came from.
            var escape = new KeyBinding { Key = Key.Escape, WhileTyping = evenWhileTyping };
            var wayBack = escapeLeadsHome ? new SceneObject("WayBack").With(new WayBackButton { escape = escape }) : null;
            if (escapeLeadsHome)
                home.With(escape);
            var buttons = Ui.Row(
                Space.Tiny,
                menuButton("nav.play", Icons.Versus, GlobalNavSubmenu.Play),
                menuButton("nav.cards", Icons.Deck, GlobalNavSubmenu.Cards),
                menuButton("nav.store", Icons.Shop, GlobalNavSubmenu.Shop),
                menuButton("nav.profile", Icons.Player, GlobalNavSubmenu.Profile)
            );
            menus.MainMenuButtons = [.. buttons.GetComponentsInChildren<OpenMenuBehaviour>(includeInactive: true)];

            return new SceneObject(
                "NavigationBar",
                Ui.Header(
                    null,
                    home,
                    jux.account.AccountPopupTemplates.GuestUpgrade().As(out var guest),
                    balances(),
                    // Help, the options and leaving lie right of it.
                    SocialPanelBuilders.SocialButton(ControlSize.Height / 2f + 3f * (Space.Small + ControlSize.Height)),
                    helpButton(),
                    Ui.IconButton(Icons.Settings).Named("Options").With<OptionsButton>().WithTooltip(OptionsMenuView.TitleKey),
                    Ui.IconButton(Icons.Exit).Named("Leave").With<QuitClientButton>().WithTooltip("options.exit")
                ),
                Ui.MenuShield(menus),
                wayBack,
                buttons.Pinned(Pivot.TopLeft, LogoWidth + 2f * Space.Large, (ControlSize.HeaderHeight - ControlSize.Height) / 2f)
            ).At(0f, 0f, BarDepth).With(menus, new GlobalNavAndroidBackButton(), tutorialLock(home, buttons, guest));
        }
    }

    /// <summary>Makes a button lead to a scene, and keeps it disabled while that scene is closed or missing.</summary>
    /// <param name="icon">Turns into a lock while the server has closed the scene.</param>
    public static SceneObject LeadingTo(this SceneObject button, string scene, SpriteWidget? icon = null)
    {
        var swapper = new NavButtonSpriteSwap
        {
            Icon = icon,
            EnabledSprite = icon?.SpriteName ?? "",
            DisabledSprite = Icons.Lock,
        };
        var transition = new SceneTransitionButton { SceneName = scene, HideInScene = false };
        button.With(transition, new DisabledWithoutScene { SceneName = scene });
        // The guest's tooltip comes first, so that the receivers start with its text.
        if (transition.BannedDeviceIDScenes.Contains(scene))
            button.With(new GuestAccountTooltip(), new BasicStringUITooltipReceiver(), new UIPressTooltip());
        return scene switch
        {
            SceneNames.Shop => button.With(new ShopButtonMediator { Swapper = swapper }),
            SceneNames.Tournament => button.With(new NavScreenTournamentButtonDisabler { Swapper = swapper }, new TournamentNavDisabler()),
            SceneNames.Trade => button.With(
                new TradeButtonMediator { Swapper = swapper, DisabledTooltip = closedReason(button, "nav.trade.closed") }
            ),
            SceneNames.ShopCodeRedemption => button.With(
                new SubscriptionProvider(),
                new RedeemCodesSubMenuItem(),
                new RedeemCodesMediator { turnOffColliderOnly = true },
                new RedeemCodesDataListener { buttonToDisable = button.GetComponent<ImageButton>() }
            ),
            _ => button,
        };
    }

    // Lies over the button while it is closed, so that the pointer, or a click, finds why instead of a button that does nothing.
    private static SceneObject closedReason(SceneObject button, string key)
    {
        var size = Ui.SizeOf(button);
        var reason = Ui.Box("ClosedReason", size.X, size.Y)
            .Solid()
            .WithTooltip(key)
            .With(out ClosedEntryReason says, new ClosedEntryReason())
            .With(new ButtonDelegate { Triggered = { says.Say } })
            .At(0f, 0f, -2f)
            .Inactive();
        button.Holding(reason);
        return reason;
    }

    /// <summary>
    /// While the tutorial leads a new player, the way home, the four menus and a guest's button to choose a name are closed: each
    /// menu's icon turns into a lock, and the pointer, over any of them, finds why instead of a button that does nothing.
    /// </summary>
    private static GlobalNavDeviceAccountController tutorialLock(SceneObject home, SceneObject buttons, SceneObject guest)
    {
        var choose = guest.RequireComponent<jux.account.UpgradeAccountLandingPageMonitor>().UpgradeAccountButtonRoot.SceneObject;
        SceneObject[] closed = [home, .. buttons.Children, choose];
        var reasons = closed.Select(button => closedReason(button, LockedReason)).ToList();
        var pieces = buttons.SelfAndDescendants();
        var icons = pieces.Where(piece => piece.Name == "Icon").ToList();
        var locks = pieces.Where(piece => piece.Name == "Lock").ToList();
        return new GlobalNavDeviceAccountController
        {
            ButtonsToDisable = [.. closed.Select(button => button.RequireComponent<ImageButton>())],
            ObjectsToShow = [.. reasons, .. locks],
            ObjectsToHide = [.. icons],
        };
    }

    /// <summary>Why the bar is closed while the tutorial leads: it opens once the first pack is opened, at the end of training.</summary>
    public const string LockedReason = "nav.locked";

    /// <summary>
    /// A menu's button: as wide as the others, or wider where its icon and words need more room in the language shown, so that a
    /// longer word keeps a margin to the button's edge and to its neighbour.
    /// </summary>
    private static SceneObject menuButton(string key, string icon, GlobalNavSubmenu menu)
    {
        var caption = Ui.Text(key, TextLook.Heading with { Size = 19f });
        var width = MathF.Max(MenuButtonWidth, ControlSize.SmallIcon + Space.Small + Ui.SizeOf(caption).X + 2f * MenuButtonMargin);
        return Ui.Pressable(
                key,
                Sprites.QuietButton,
                width,
                ControlSize.Height,
                Ui.Row(
                    Space.Small,
                    Ui.Stack(
                        Ui.Icon(icon, ControlSize.SmallIcon, Palette.Brass).Named("Icon"),
                        Ui.Icon(Icons.Lock, ControlSize.SmallIcon, Palette.Brass).Named("Lock").Inactive()
                    ),
                    caption
                )
            )
            .Holding(
                new SceneObject("Menu")
                    .At(
                        (NavigationMenus.EntryWidth + Space.Medium - width) / 2f,
                        -ControlSize.HeaderHeight / 2f - Space.Tiny,
                        ScreenDepth.OpenMenus
                    )
                    .As(out var hook)
            )
            .With(
                new OpenMenuBehaviour
                {
                    MenuName = menu,
                    MenuParent = hook,
                    NORMAL_BUTTON = Sprites.QuietButton,
                    HOVER_BUTTON = Sprites.QuietButton + Sprites.HoverSuffix,
                    ACTIVE_BUTTON = Sprites.Button,
                }
            );
    }

    private static SceneObject helpButton() =>
        Ui.IconButton(Icons.Help)
            .Named("Help")
            .With(new CheckBox(), new GlobalNavHelpButtonControl { ViewTemplate = Templates.Of<Transform>(helpNote) })
            .WithTooltip("nav.help");

    // The note is chosen when it opens, by the screen that it is opened on.
    private static SceneObject helpNote()
    {
        var note = new GlobalNavHelpNote();
        return Ui.Dialog(
                "HelpNote",
                HelpNoteWidth + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Row(Space.Small, Ui.Icon(Icons.Help, ControlSize.Icon, Palette.Brass), Ui.Heading("nav.help")),
                    Ui.Text(null, TextLook.Body, HelpNoteWidth, HelpNoteLines, Pivot.Left).Get(out note.Body),
                    Ui.PrimaryButton(CommonTexts.Close).OnKey(Key.Return).OnKey(Key.Escape).With<ClosePopupBehaviour>()
                )
            )
            .With(note)
            .OnLayer(Ui.Layer);
    }

    private static SceneObject balances() =>
        Ui.Row(
                Space.Small,
                balance(CurrencyType.Tokens, Icons.Coin, Palette.Chosen, 112f).Get(out GlobalNavCurrencyNotificationBehaviour tokens),
                balance(CurrencyType.Tickets, Icons.Ticket, Palette.Selectable, 96f).Get(out GlobalNavCurrencyNotificationBehaviour tickets)
            )
            .With(new GlobalNavUserDisplayMediator { TokensDisplay = tokens, TicketsDisplay = tickets });

    private static SceneObject balance(CurrencyType currency, string icon, Color color, float width)
    {
        var display = new GlobalNavCurrencyNotificationBehaviour { Currency = currency };
        var tooltip = $"nav.{currency.ToString().ToLowerInvariant()}.title";
        // Below the cap a click on the icon warns of nothing, so the icon explains itself as the balance does.
        var sign = Ui.Box("Icon", BalanceHeight, BalanceHeight, Ui.Icon(icon, 22f, color))
            .Solid()
            .With(new ButtonDelegate { Triggered = { display.CurrencyIconClick } })
            .WithTooltip(tooltip);
        var warning = Ui.Stack(Ui.Sprite(Sprites.Disc, 20f, 20f).Named("Disc"), Ui.Icon(Icons.Warning, 14f, Palette.Ink)).Named("Warning");
        return Ui.Surface(Sprites.Well, width, BalanceHeight)
            .Named(currency.ToString())
            .Placing(Pivot.Left, sign, 2f)
            .Placing(Pivot.Right, Ui.Text(null, TextLook.Strong, width - 50f, align: Pivot.Right).Get(out display.CurrencyText), 12f)
            .Placing(Pivot.TopRight, warning.Inactive(), -Space.Tiny, -Space.Small)
            .Solid()
            .With(display, new Animator(capWarning()))
            .WithTooltip(tooltip);
    }

    private static AnimatorController capWarning()
    {
        static AnimationClip Look(string name, Color? color) =>
            new AnimationClip(name).Activate("Warning", (0f, color is not null)).Tint("Warning/Disc", (0f, color ?? Color.White));

        return new AnimatorController()
            .State(Look("Calm", null))
            .To("Near", When.True(NearCapParameter))
            .To("Full", When.True(AtCapParameter))
            .State(Look("Near", Palette.Chosen))
            .To("Calm", When.False(NearCapParameter))
            .State(Look("Full", Palette.Danger))
            .To("Calm", When.False(AtCapParameter));
    }
}
