namespace jux.trade;

/// <summary>The head of the create-trade dialog, and the inset of buttons that it shares with the trade screen's head.</summary>
internal static class TradeTitlebarTemplates
{
    /// <summary>
    /// The create dialog's head: a band with the trade's sign and title, and the buttons on an inset at its right, each made under its
    /// anchor when the head is made.
    /// </summary>
    internal static SceneObject Titlebar(float width)
    {
        var titlebar = new CreateTradeTitlebar();
        var buttons = Ui.Row(
            Space.Medium,
            ButtonAnchor(
                "Anchor_CancelButton",
                Ui.Button(CommonTexts.Cancel).Named("Cancel").OnKey(Key.Escape),
                out titlebar.Anchor_CancelButton
            ),
            ButtonAnchor(
                "Anchor_ExpandViewButton",
                Ui.Button(TradeTexts.ExpandView, icon: Icons.Eye).Named("ExpandView"),
                out titlebar.Anchor_ExpandViewButton
            ),
            ButtonAnchor("Anchor_DoneButton", Ui.PrimaryButton(TradeTexts.Done).Named("Done"), out titlebar.Anchor_DoneButton)
        );
        var inset = ButtonInset(buttons, Space.Small, out titlebar.ButtonInsetBackground);
        var icon = Ui.Icon(Icons.Trade, ControlSize.Icon, Palette.Brass).Named("TitlebarIcon").Get(out titlebar.TitlebarIcon);
        var titleWidth = width - Ui.SizeOf(inset).X - ControlSize.Icon - 4f * Space.Medium;
        // Two lines, for a partner's long name.
        var title = Ui.Row(
            Space.Medium,
            icon,
            Ui.Text(null, TextLook.Heading, titleWidth, lines: 2, align: Pivot.Left).Named("TradeTitle").Get(out titlebar.TitleLabel)
        );
        // The band keeps its margin round the title's two lines as round the buttons' inset, clear of its rule.
        var height = MathF.Max(Ui.SizeOf(inset).Y, Ui.SizeOf(title).Y) + 2f * Space.Small;
        return Ui.Box(
                "CreateTradeTitlebar",
                width,
                height,
                Ui.Sprite(Sprites.RowGroupHead, width, height).Named("Background").Get(out titlebar.Background),
                Ui.Spread(width - 2f * Space.Small, title, inset).At(0f, 0f, -1f)
            )
            .With(titlebar);
    }

    /// <summary>A title bar's buttons on a well of their own, the given margin round them.</summary>
    internal static SceneObject ButtonInset(SceneObject buttons, float margin, out SpriteWidget background)
    {
        var size = Ui.SizeOf(buttons) + new Vector2(2f * margin, 2f * margin);
        return Ui.Box(
            "ButtonInset",
            size.X,
            size.Y,
            Ui.Sprite(Sprites.Well, size.X, size.Y).Named("ButtonInsetBackground").Get(out background),
            buttons.At(0f, 0f, -1f)
        );
    }

    /// <summary>A place of the button's size that makes the button when asked.</summary>
    private static SceneObject ButtonAnchor(string name, SceneObject button, out TriggeredInstantiator instantiator)
    {
        var size = Ui.SizeOf(button);
        instantiator = new TriggeredInstantiator { Template = button.OnLayer(Ui.Layer).AsTemplate() };
        return Ui.Box(name, size.X, size.Y).With(instantiator);
    }
}
