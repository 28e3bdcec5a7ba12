namespace jux.theme;

/// <summary>
/// Gives stock pieces the controls through which screens and commands drive
/// them. Build the piece with a null key where code sets the caption.
/// </summary>
public static class KitBuilders
{
    private const float ToastWidth = 420f;
    private const float DialogMargin = 40f;
    private const float DialogBodyTop = 96f;
    private const int LongestDialogBody = 18;

    extension(Ui)
    {
        /// <summary>
        /// The view of a <see cref="PopupDialogModel"/>: its title, its message and a footer, in a frame that grows with the message.
        /// </summary>
        /// <param name="titleKey">With <paramref name="messageKey"/>, the dialog's own texts, for a dialog whose model holds none.</param>
        public static SceneObject GrowingDialog(
            string name,
            float width,
            SceneObject footer,
            string? titleKey = null,
            string? messageKey = null
        )
        {
            var room = width - 2f * DialogMargin;
            var footerHeight = Ui.SizeOf(footer).Y;
            var body = textOf(Ui.TextArea(messageKey, TextLook.Body, room, LongestDialogBody, Pivot.Top));
            var title = titleKey is null ? Ui.Heading(null, room).Showing(DialogModelKey.Title) : Ui.Heading(titleKey, room);
            var frame = new SceneObject(
                "Frame",
                Ui.Sprite(Sprites.Dialog, width, width)
                    .Get(out SpriteWidget background)
                    .With(new BoxCollider { Center = Vector3.Down / 2f, Size = Vector2.One }),
                title.At(0f, -DialogBodyTop / 2f),
                Ui.Divider(room).At(0f, Space.Medium - DialogBodyTop),
                body.SceneObject.At(0f, -DialogBodyTop),
                new SceneObject("Footer", footer.At(0f, -footerHeight / 2f)).As(out var bottom)
            );
            background.Pivot = Pivot.Top;
            var resizer = new PopupDialogResizer
            {
                BodyText = body,
                Background = background,
                BottomUI = bottom.Transform,
                BottomUIHeight = footerHeight,
                BottomUIPadding = Space.Huge,
                Pivot = frame.Transform,
                FitsOnStart = messageKey is not null,
            };
            if (messageKey is null)
                body.SceneObject.With(new DialogModelTextRenderer { Field = DialogModelKey.Message, Layout = resizer });
            return new SceneObject(name, frame).With(new SubscriptionProvider(), resizer);
        }

        /// <summary>A <see cref="SimpleToastMessage"/>, hidden until it has something to say.</summary>
        public static SceneObject Toast() =>
            Ui.Framed(Sprites.Tooltip, Ui.Body(null, ToastWidth, lines: 2).Get(out JuxFTPTextArea message), Space.Small)
                .Named("Toast")
                .With(out Panel panel)
                .With(new SimpleToastMessage { MainPanel = panel, MessageLabel = message })
                .Inactive();
    }

    public static SceneObject AsFuiLabel(this SceneObject text) => text.With(new FuiLabel { TextArea = textOf(text) });

    public static SceneObject AsFuiButton(this SceneObject button) =>
        button.With(
            new FuiClickBehaviour(),
            new FuiButton { Button = button.RequireComponent<ImageButton>(), OptionalButtonLabel = captionOf(button) }
        );

    public static SceneObject AsFuiIconButton(this SceneObject button)
    {
        button.RequireComponent<ControlFeedback>().Content.SceneObject.Get(out SpriteWidget sprite);
        sprite.SceneObject.With(out FuiSprite icon);
        return button.With(new FuiClickBehaviour(), new FuiIconButton { Button = button.RequireComponent<ImageButton>(), Icon = icon });
    }

    public static SceneObject AsFuiCheckbox(this SceneObject toggle) =>
        toggle.With(new FuiCheckbox { Checkbox = toggle.RequireComponent<CheckBox>(), Label = captionOf(toggle)! });

    public static SceneObject AsFuiTab(this SceneObject tab) =>
        tab.With(new FuiTabButton { TabButton = tab.RequireComponent<CheckBox>(), TabButtonLabel = captionOf(tab) });

    /// <summary>Makes a button a <see cref="CommandListenableButton"/>.</summary>
    public static SceneObject AsListenable(this SceneObject button) =>
        button
            .With(
                out var control,
                new CommandListenableButton
                {
                    Button = button.RequireComponent<ImageButton>(),
                    Label = button.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true),
                }
            )
            .With(new CommandListenableUIButton { Element = control });

    /// <summary>Makes a button a <see cref="CommandListenableButton"/>, and hands that out.</summary>
    public static SceneObject AsListenable(this SceneObject button, out CommandListenableButton listenable)
    {
        button.AsListenable();
        listenable = button.RequireComponent<CommandListenableButton>();
        return button;
    }

    /// <summary>Lets a button close the dialog that it is in with one of the <see cref="DialogResults"/>.</summary>
    public static SceneObject Closing(this SceneObject button, int result) => button.With(new CloseDialog { Result = result });

    /// <summary>Has the text in a piece show one of the texts of the dialog that it is in.</summary>
    public static SceneObject Showing(this SceneObject piece, DialogModelKey field)
    {
        textOf(piece).SceneObject.With(new DialogModelTextRenderer { Field = field });
        return piece;
    }

    [Template(FuiButton.TemplatePath)]
    private static SceneObject button() => Ui.Button(null).AsFuiButton().OnLayer(Ui.Layer);

    [Template(FuiIconButton.TemplatePath)]
    private static SceneObject iconButton() => Ui.IconButton(Icons.More).AsFuiIconButton().OnLayer(Ui.Layer);

    [Template(FuiLabel.TemplatePath)]
    private static SceneObject label() => Ui.Body(null, ControlSize.FieldWidth).AsFuiLabel().OnLayer(Ui.Layer);

    [Template(FuiTabButton.TemplatePath)]
    private static SceneObject tab() => Ui.Tab(null).AsFuiTab().OnLayer(Ui.Layer);

    [Template(DialogButtonFactory.StandardButtonPath)]
    private static SceneObject dialogButton() => Ui.PrimaryButton(null).AsFuiButton().OnLayer(Ui.Layer);

    [Template(DialogButtonFactory.CloseButtonPath)]
    private static SceneObject closeDialogButton() => Ui.Button(null).OnKey(Key.Escape).AsFuiButton().OnLayer(Ui.Layer);

    private static JuxFTPTextArea textOf(SceneObject piece)
    {
        piece.Get(out JuxFTPTextArea text);
        return text;
    }

    private static FuiLabel? captionOf(SceneObject control) =>
        control.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)?.SceneObject.AsFuiLabel().RequireComponent<FuiLabel>();
}
