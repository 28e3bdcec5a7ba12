namespace jux.theme;

/// <summary>Buttons. The root of each carries the collider and an <see cref="ImageButton"/>.</summary>
public static class ButtonBuilders
{
    extension(Ui)
    {
        public static SceneObject Button(
            string? key,
            float width = ControlSize.ButtonWidth,
            string? icon = null,
            float height = ControlSize.Height
        ) => captioned(Sprites.Button, Palette.Text, key, width, height, icon);

        /// <summary>The one obvious next action of a screen.</summary>
        public static SceneObject PrimaryButton(
            string? key,
            float width = ControlSize.ButtonWidth,
            string? icon = null,
            float height = ControlSize.Height
        ) => captioned(Sprites.PrimaryButton, Palette.Ink, key, width, height, icon);

        /// <summary>For what cannot be undone.</summary>
        public static SceneObject DangerButton(
            string? key,
            float width = ControlSize.ButtonWidth,
            string? icon = null,
            float height = ControlSize.Height
        ) => captioned(Sprites.DangerButton, Palette.Text, key, width, height, icon);

        /// <summary>Has no face until the pointer is over it; for links and minor actions.</summary>
        public static SceneObject QuietButton(
            string? key,
            float width = ControlSize.ButtonWidth,
            string? icon = null,
            float height = ControlSize.Height
        ) => captioned(Sprites.QuietButton, Palette.Brass, key, width, height, icon);

        /// <summary>
        /// A button in the look of a <c>Ui.Tab</c>, for a row of pages that code switches rather than a row's own choice: while its
        /// page is shown the code holds it down (<see cref="ButtonBase.HeldDown"/>), and it then wears the chosen tab's face.
        /// </summary>
        public static SceneObject TabButton(string? key, float width = ControlSize.ButtonWidth, string? icon = null) =>
            captioned(Sprites.Tab, Palette.Text, key, width, ControlSize.Height, icon)
                .Set<ImageButton>(button => button.PressedSprite = Sprites.TabSelected)
                .Set<ControlFeedback>(feedback => feedback.Sinks = false);

        public static SceneObject IconButton(string icon, float size = ControlSize.Height, string face = Sprites.Button) =>
            Ui.Pressable(
                icon,
                face,
                size,
                size,
                Ui.Icon(icon, MathF.Round(size * 0.55f), face == Sprites.PrimaryButton ? Palette.Ink : Palette.Text)
            );

        /// <summary>Also pressed by Escape.</summary>
        public static SceneObject BackButton() => leaving(Ui.IconButton(Icons.Back).Named("Back"));

        /// <summary>Also pressed by Escape.</summary>
        public static SceneObject CloseButton() =>
            leaving(Ui.IconButton(Icons.Close, ControlSize.Smallest, Sprites.QuietButton).Named("Close"));

        /// <summary>Any content on a face that has all four looks.</summary>
        public static SceneObject Pressable(string name, string face, float width, float height, params SceneObject?[] content) =>
            Ui.Box(name, width, height, Ui.Sprite(face, width, height).Named("Face").Get(out SpriteWidget target))
                .Reacting(target, content);
    }

    /// <summary>
    /// Makes a piece a button that swaps the looks of a sprite below it, sounds, and dims the given content while disabled.
    /// </summary>
    public static SceneObject Reacting(this SceneObject piece, SpriteWidget face, params SceneObject?[] content) =>
        piece
            .Holding(new SceneObject("Content").Holding(content).With(out Panel group))
            .Solid()
            .With(
                out var button,
                new ImageButton
                {
                    Target = face,
                    NormalSprite = face.SpriteName,
                    HoverSprite = face.SpriteName + Sprites.HoverSuffix,
                    PressedSprite = face.SpriteName + Sprites.PressedSuffix,
                    DisabledSprite = face.SpriteName + Sprites.DisabledSuffix,
                }
            )
            .With(new ControlFeedback { Button = button, Content = group });

    /// <summary>Wires the click to a method of a component; never pass a lambda that captures scene objects.</summary>
    public static SceneObject OnClick(this SceneObject button, Action call) => button.Set<ButtonBase>(found => found.Clicked.Add(call));

    public static SceneObject OnClick<T>(this SceneObject button, Action<T> call, T argument) =>
        button.Set<ButtonBase>(found => found.Clicked.Add(call, argument));

    public static SceneObject OnKey(this SceneObject button, Key key) => button.With(new KeyBinding { Key = key });

    /// <summary>The cancel button of a form: Escape presses it also while the player is typing in one of the form's fields.</summary>
    public static SceneObject CancelsForm(this SceneObject button) => button.With(new KeyBinding { Key = Key.Escape, WhileTyping = true });

    public static SceneObject Disabled(this SceneObject control) => control.Set<Collider>(collider => collider.Enabled = false);

    private static SceneObject leaving(SceneObject button) =>
        button.OnKey(Key.Escape).Set<ControlFeedback>(feedback => feedback.ClickSound = SoundIds.Back);

    private static SceneObject captioned(string face, Color ink, string? key, float width, float height, string? icon)
    {
        var look = (height > ControlSize.Height + Space.Small ? TextLook.Heading : TextLook.Strong) with { Color = ink };
        var room = width - 2f * Space.Small - (icon is null ? 0f : ControlSize.SmallIcon + Space.Small);
        var caption = icon is null ? Ui.Text(key, look, room).Named("Caption") : besideIcon(icon, ink, key, look, room);

        // The cap stands on a lip, so its middle is a little higher than the button's.
        return Ui.Pressable(key ?? "Button", face, width, height, caption.At(0f, 1f));
    }

    /// <summary>A picture and a word in a row, which places them again around its middle whenever the word changes.</summary>
    private static SceneObject besideIcon(string icon, Color ink, string? key, TextLook look, float room)
    {
        var text = Ui.Text(key, look, room).Named("Caption").Get(out JuxFTPTextArea label);
        label.MaxWidth = IconBesideCaption.SnugWidth(label, label.Text, room);
        var picture = Ui.Icon(icon, ControlSize.SmallIcon, ink);
        return Ui.Row(Space.Small, picture, text.Taking(label.MaxWidth, Ui.SizeOf(text).Y))
            .With(
                new IconBesideCaption
                {
                    Icon = picture.Transform,
                    Caption = text.Transform,
                    Label = label,
                    IconWidth = ControlSize.SmallIcon,
                    Gap = Space.Small,
                    Room = room,
                }
            );
    }
}
