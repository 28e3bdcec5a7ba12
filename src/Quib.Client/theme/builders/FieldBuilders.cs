using fhw.core.ui.audio;

namespace jux.theme;

/// <summary>The fields and drop-downs that the text engine draws, and the text tooltip.</summary>
public static class FieldBuilders
{
    private const float TextInset = 12f;
    private const float ItemGap = 14f;
    private const float TooltipWidth = 280f;

    extension(Ui)
    {
        /// <summary>An <see cref="FTPInputField"/>; with more than one line it wraps.</summary>
        public static SceneObject InputField(
            string name,
            string? placeholderKey = null,
            float width = ControlSize.FieldWidth,
            string? icon = null,
            bool isPassword = false,
            int lines = 1
        )
        {
            var indent = icon is null ? 0f : ControlSize.SmallIcon + Space.Small;
            var room = new Vector2(width - 2f * TextInset - indent, MathF.Ceiling(TextLook.Body.LineHeight * lines) + Space.Tiny);
            var height = lines > 1 ? room.Y + Space.Medium : ControlSize.Height;
            var text = Ui.TextArea(null, TextLook.Muted, lines > 1 ? room.X : 0f, lines: 0, lines > 1 ? Pivot.TopLeft : Pivot.Left)
                .At(-room.X / 2f, 0f)
                .Get(out JuxFTPTextArea label);
            (label.SupportImageEncoding, label.MultiLine) = (false, lines > 1);
            var hint = Ui.TextArea(null, TextLook.Muted, lines > 1 ? room.X : 0f, lines: 0, lines > 1 ? Pivot.TopLeft : Pivot.Left)
                .Named("Hint")
                .Get(out JuxFTPTextArea hintText)
                .Inactive();

            var piece = Ui.Pressable(
                    name,
                    Sprites.Field,
                    width,
                    height,
                    Ui.Sprite(Sprites.FieldFocus, width, height).Get(out Widget ring),
                    icon is null
                        ? null
                        : Ui.Icon(icon, ControlSize.SmallIcon, Palette.MutedText).At(TextInset + (ControlSize.SmallIcon - width) / 2f, 0f),
                    new SceneObject("Viewport", text, hint).At(indent / 2f, 0f).With(out var clip, new Panel { ClipSize = room })
                )
                .With(out var field, new FTPInputField { Label = label, IsPassword = isPassword })
                .With(
                    new InputFieldLook
                    {
                        Field = field,
                        Viewport = clip,
                        Hint = hintText,
                    }
                )
                .Set<ControlFeedback>(feedback => (feedback.Sinks, feedback.FocusRing) = (false, ring));
            return placeholderKey is null ? piece : piece.With(new UIInputLabelLocalizer { Key = placeholderKey, Input = field });
        }

        /// <summary>A <see cref="FuiStringFilterBox"/>, whose <see cref="UIInputMonitor"/> has the settled text.</summary>
        public static SceneObject SearchField(
            string name,
            float width = ControlSize.FieldWidth,
            string placeholderKey = CommonTexts.Search
        ) =>
            Ui.InputField(name, placeholderKey, width, Icons.Search)
                .With(out UIInputMonitor monitor)
                .With(new FuiStringFilterBox { InputMonitor = monitor });

        /// <summary>An <see cref="FTPPopupList"/>. Set its <c>IsLocalized</c> when the items are keys.</summary>
        public static SceneObject PopupList(string name, float width = ControlSize.FieldWidth, params IEnumerable<string> items) =>
            Ui.Pressable(
                    name,
                    Sprites.Field,
                    width,
                    ControlSize.Height,
                    Ui.TextArea(null, TextLook.Body, width - TextInset - ControlSize.Height, anchor: Pivot.Left)
                        .At(TextInset - width / 2f, 0f)
                        .Get(out JuxFTPTextArea caption),
                    Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.Brass).At((width - ControlSize.Height) / 2f, 0f)
                )
                .With(
                    out var list,
                    new FTPPopupList
                    {
                        Items = [.. items],
                        TextLabel = caption,
                        DropDownTemplate = Templates.Of(dropDown),
                        Atlas = Skin.Atlas,
                        BackgroundSprite = Sprites.Tooltip,
                        HighlightSprite = Sprites.Rounded,
                        HighlightColor = Palette.Edge,
                        TextColor = Palette.Text,
                        Padding = new Vector2(Space.Tiny, ItemGap),
                        DefaultCharacterSize = caption.CharacterSize,
                        OverrideCollider = true,
                        ColliderCenterOverride = Vector3.One * FTPPopupList.Computed,
                        ColliderSizeOverride = new Vector3(FTPPopupList.Computed, TextLook.Body.LineHeight + ItemGap, 0f),
                    }
                )
                // The list sounds its own opening and closing; the stock feedback already sounds the hover.
                .With(new UIPopupAudioController { PopupList = list, OverClip = "" })
                .Set<ControlFeedback>(feedback => feedback.ClickSound = "");

        /// <summary>The one <see cref="FTPTooltip"/>. The game's is in its <see cref="Overlay"/>.</summary>
        public static SceneObject TextTooltip() =>
            new SceneObject(
                "Tooltip",
                Ui.Sprite(Sprites.Tooltip, 1f, 1f).Get(out SpriteWidget background),
                Ui.TextArea(null, TextLook.Body, TooltipWidth, lines: 0, Pivot.TopLeft)
                    .At(TextInset, -Space.Small)
                    .Get(out JuxFTPTextArea text)
            ).With(
                new Panel(),
                new FTPTooltip
                {
                    Text = text,
                    Background = background,
                    ScalingTransitions = false,
                    PointerOffset = new Vector2(Space.Small, -ControlSize.Icon),
                }
            );
    }

    /// <summary>
    /// Explains a piece with a collider through the 3D tooltip: after a rest of the pointer a plate with the text hangs beside it.
    /// The screen needs a <see cref="QuibTooltipArea"/>.
    /// </summary>
    public static SceneObject WithTooltipPlate(this SceneObject piece, string key) =>
        piece.With(new StringTooltipSource { TooltipTemplate = TooltipPlate(key).AsTemplate<QuibStringTooltip>(), DisplayValue = key });

    /// <summary>The body of a 3D tooltip: a plate fitted to the text of its key. Its box only measures it, and takes no pointer.</summary>
    public static SceneObject TooltipPlate(string key)
    {
        var text = Ui.TextArea(key, TextLook.Body, TooltipWidth, lines: 0, Pivot.TopLeft).Get(out JuxFTPTextArea label);
        var size = new Vector2(label.TextSize.X, label.TextSize.Y) + 2f * new Vector2(TextInset, Space.Small);
        return new SceneObject(
            "TooltipPlate",
            Ui.Sprite(Sprites.Tooltip, size.X, size.Y),
            text.At(TextInset - size.X / 2f, size.Y / 2f - Space.Small, -1f)
        )
            .With(new BoxCollider { Size = new(size.X, size.Y, 0f), Enabled = false }, new QuibStringTooltip { Label = label, Text = key })
            .OnLayer(Ui.Layer);
    }

    /// <summary>Explains a control that has a collider, on hover or on a long press.</summary>
    public static SceneObject WithTooltip(this SceneObject control, string key) =>
        control.With(new BasicStringUITooltipReceiver { TooltipText = key }, new UIPressTooltip { TooltipString = key });

    /// <summary>Makes a button the submit button of a field.</summary>
    public static SceneObject Submitting(this SceneObject button, FTPInputField field) =>
        button.With(new InputFieldImageButtonComponent { Input = field });

    private static SceneObject dropDown() => new SceneObject("Drop-down").At(0f, -Space.Tiny, ScreenDepth.Menu).With<Panel>();
}
