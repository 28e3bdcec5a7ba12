/*
 * Builds the scene objects of the choice and entry controls and wires to each the component that
 * runs it. Except for the progress bar, a control gets its face, button and feedback from
 * `Reacting`, directly or through `Ui.Pressable`, and then its own `CheckBox`, `PopupList`,
 * `WidgetSlider` or `TextField`. The child pieces are caught in `out` variables while the
 * arguments are evaluated, so a piece must be made earlier in the chain than the component that
 * refers to it. Radios and tabs become one choice only when `Exclusive` runs on the piece that
 * holds them.
 */
namespace jux.theme;

/// <summary>Check boxes, radio buttons and tabs, whose roots carry a <see cref="CheckBox"/>; drop-downs, sliders and text fields.</summary>
public static class ChoiceBuilders
{
    /// <summary>
    /// The slider's track is shorter than its box by one knob width, which leaves half a knob's
    /// room free at either end.
    /// </summary>
    private const float TrackHeight = 10f;
    /// <summary>
    /// The gap between a field's edge and its text. It is taken off twice where text may run to
    /// both ends, and once where the right end belongs to the drop-down's arrow.
    /// </summary>
    private const float TextInset = 12f;

    /// <summary>
    /// Positions count from a piece's middle, so a caption that gives up room on one side also
    /// shifts by half of it. For a tab 200 wide with a `markRoom` of 20, the caption is 20 narrower
    /// and moves to x = -10: its left end stays put and only its right end draws back.
    /// </summary>
    extension(Ui)
    {
        // `isOn` only sets `StartsChecked`, which `Exclusive` reads as well. That method takes in
        // the check boxes of toggles and radios alike, so keep an independent toggle out of a
        // radio group's row.
        public static SceneObject Toggle(string? key, float width = ControlSize.FieldWidth, bool isOn = false) =>
            tickable(Sprites.CheckBox, Sprites.CheckMark, key, width, isOn);

        /// <summary>Put those that belong together in a row or column and make that <see cref="Exclusive"/>.</summary>
        public static SceneObject Radio(string? key, float width = ControlSize.FieldWidth, bool isOn = false) =>
            tickable(Sprites.Radio, Sprites.RadioMark, key, width, isOn);

        /// <param name="page">Shown while the tab is chosen.</param>
        /// <param name="markRoom">Room that the caption leaves at the tab's right end, for the marks.</param>
        /// <param name="marks">Drawn over the tab where they are placed, and dimmed with its caption while it is disabled.</param>
        public static SceneObject Tab(
            string? key,
            SceneObject? page = null,
            float width = ControlSize.ButtonWidth,
            float markRoom = 0f,
            params SceneObject[] marks
        ) =>
            Ui.Pressable(
                    key ?? "Tab",
                    Sprites.Tab,
                    width,
                    ControlSize.Height,
                    [
                        Ui.Sprite(Sprites.TabSelected, width, ControlSize.Height).Get(out Widget mark),
                        Ui.Text(key, TextLook.Strong, width - Space.Medium - markRoom).Named("Caption").At(-markRoom / 2f, 0f),
                        .. marks,
                    ]
                )
                .With(new CheckBox { CheckMark = mark, ShownWhileChecked = page is null ? [] : [page] })
                .Set<ControlFeedback>(feedback => feedback.Sinks = false);

        /// <summary>A row of tabs with the first one chosen.</summary>
        public static SceneObject Tabs(params SceneObject[] tabs) => Ui.Row(Space.None, tabs).Named("Tabs").Exclusive();

        /// <summary>A <see cref="PopupList"/> of texts that are shown as they are.</summary>
        public static SceneObject Dropdown(string name, float width = ControlSize.FieldWidth, params string[] items)
        {
            // The row is narrower than the field, yet its text starts at the same x from the
            // middle as the field's caption: -88 for a width of 200. The two line up while a row
            // is centred on the field. The row is never held by the control, only handed over as a
            // template.
            var item = Ui.Pressable(
                "Item",
                Sprites.QuietButton,
                width - Space.Small,
                ControlSize.Smallest,
                Ui.PlainLabel(null, TextLook.Body, width - 2f * TextInset, pivot: Pivot.Left).At(TextInset - width / 2f, 0f)
            );
            // Starts one control high and inactive. It is held by the button's root rather than
            // its content, so the dimming of a disabled control's content does not take in the
            // menu.
            var menu = new SceneObject("Menu", Ui.Sprite(Sprites.Tooltip, width, ControlSize.Height).Get(out Widget background))
                .At(0f, 0f, ScreenDepth.Menu)
                .With(out Panel panel);
            // The caption stops one control height short of the right end, and the arrow sits in
            // the middle of the square left there. Without items the selection is an empty string.
            return Ui.Pressable(
                    name,
                    Sprites.Field,
                    width,
                    ControlSize.Height,
                    Ui.PlainLabel(null, TextLook.Body, width - TextInset - ControlSize.Height, pivot: Pivot.Left)
                        .At(TextInset - width / 2f, 0f)
                        .Get(out Label caption),
                    Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.Brass).At((width - ControlSize.Height) / 2f, 0f)
                )
                .Holding(menu.Inactive())
                .With(
                    new PopupList
                    {
                        Items = [.. items],
                        Selection = items.FirstOrDefault() ?? "",
                        Caption = caption,
                        Menu = panel,
                        MenuBackground = background,
                        ItemTemplate = item.AsTemplate<ButtonBase>(),
                    }
                );
        }

        /// <summary>A <see cref="WidgetSlider"/> from 0 to 1.</summary>
        public static SceneObject Slider(string name, float width = ControlSize.FieldWidth, float value = 0f, int steps = 0) =>
            Ui.Box(name, width, ControlSize.Smallest, Ui.Sprite(Sprites.Track, width - ControlSize.Icon, TrackHeight))
                .Reacting(
                    Ui.Sprite(Sprites.Knob, ControlSize.Icon, ControlSize.Icon).As(out var knob).RequireComponent<SpriteWidget>(),
                    Ui.Sprite(Sprites.TrackFill, width - ControlSize.Icon, TrackHeight).Get(out SpriteWidget fill)
                )
                .Holding(knob)
                .With(
                    new WidgetSlider
                    {
                        Foreground = fill,
                        Thumb = knob.Transform,
                        Steps = steps,
                        Value = value,
                    }
                )
                .Set<ControlFeedback>(feedback => feedback.Sinks = false);

        /// <summary>A <see cref="WidgetSlider"/> that cannot be dragged.</summary>
        public static SceneObject ProgressBar(float width = ControlSize.FieldWidth, float value = 0f, float height = TrackHeight) =>
            Ui.Surface(Sprites.Track, width, height, Ui.Sprite(Sprites.TrackFill, width, height).Get(out SpriteWidget fill))
                .Named("Progress")
                .With(new WidgetSlider { Foreground = fill, Value = value });

        /// <summary>The toolkit's one-line <see cref="TextField"/>.</summary>
        public static SceneObject Field(
            string name,
            string? placeholderKey = null,
            float width = ControlSize.FieldWidth,
            string? icon = null,
            bool isPassword = false
        )
        {
            // Without an icon the text takes this room too, and the viewport stays centred.
            var indent = icon is null ? 0f : ControlSize.SmallIcon + Space.Small;
            // With a width of 300 and an indent of 30 this gives 246. Centred at x = 15, the
            // viewport runs from -108 to 138, which is 42 from the left edge and 12 from the
            // right.
            var room = width - 2f * TextInset - indent;
            // The panel clips to the text's room, so what reaches past it does not run over the
            // icon or the field's edge. The placeholder starts at the viewport's left edge.
            var viewport = new SceneObject(
                "Viewport",
                Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Selectable.WithAlpha(0.35f)).Get(out Widget highlight),
                Ui.PlainLabel(placeholderKey, TextLook.Muted, room, pivot: Pivot.Left).At(-room / 2f, 0f).Get(out Widget placeholder),
                Ui.PlainLabel(null, TextLook.Body, lines: 0).Get(out Label label),
                Ui.Sprite(Sprites.Solid, 2f, 1f, Palette.Brass).Get(out Widget caret)
            )
                .At(indent / 2f, 0f)
                .With(out var clip, new Panel { ClipSize = new Vector2(room, ControlSize.Height) });
            // The icon's left edge lies `TextInset` inside the field, and a null entry stands for
            // no icon. The ring is part of the content, but the feedback must also be given it as
            // its `FocusRing`.
            return Ui.Pressable(
                    name,
                    Sprites.Field,
                    width,
                    ControlSize.Height,
                    Ui.Sprite(Sprites.FieldFocus, width, ControlSize.Height).Get(out Widget ring),
                    icon is null
                        ? null
                        : Ui.Icon(icon, ControlSize.SmallIcon, Palette.MutedText).At(TextInset + (ControlSize.SmallIcon - width) / 2f, 0f),
                    viewport
                )
                .With(
                    new TextField
                    {
                        Viewport = clip,
                        Label = label,
                        Caret = caret,
                        Highlight = highlight,
                        Placeholder = placeholder,
                        IsPassword = isPassword,
                    }
                )
                .Set<ControlFeedback>(feedback => (feedback.Sinks, feedback.FocusRing) = (false, ring));
        }
    }

    /// <summary>
    /// Makes the check boxes below a piece one radio group. If none is on, the first is, unless <paramref name="firstByDefault"/> is
    /// false: then the group starts with no choice until one is made or set.
    /// </summary>
    public static SceneObject Exclusive(this SceneObject group, bool firstByDefault = true)
    {
        // Inactive boxes join too, but a box added after this call does not, so call it once the
        // group is filled. On nested groups the later call takes over the inner boxes.
        var boxes = group.GetComponentsInChildren<CheckBox>(includeInactive: true);
        boxes.ForEach(box => box.RadioRoot = group.Transform);
        // A box already marked keeps the choice: with the third of three on, nothing changes, and
        // with none on, the first is marked. The count check lets an empty group pass.
        if (firstByDefault && boxes.Count > 0 && !boxes.Exists(box => box.StartsChecked))
            boxes[0].StartsChecked = true;
        return group;
    }

    /// <summary>
    /// Toggles and radios differ only in their two sprites. The socket is the face that swaps
    /// looks, while the tick and caption are content that dims when disabled.
    /// </summary>
    private static SceneObject tickable(string socket, string tick, string? key, float width, bool isOn)
    {
        const float side = ControlSize.Icon;
        // The socket's middle, measured from the row's: for a side of 24 in a width of 200 it is
        // -88, so the socket spans -100 to -76, flush with the left end.
        var left = (side - width) / 2f;
        // Half of this shifts the caption: an indent of 30 in a width of 200 leaves 170 centred at
        // 15, from -70 to the right end at 100.
        var indent = side + Space.Small;
        return Ui.Box(key ?? "Toggle", width, ControlSize.Smallest, Ui.Sprite(socket, side, side).At(left, 0f).Get(out SpriteWidget face))
            .Reacting(
                face,
                Ui.Sprite(tick, side, side).At(left, 0f).Get(out Widget mark),
                Ui.Text(key, TextLook.Body, width - indent, align: Pivot.Left).Named("Caption").At(indent / 2f, 0f)
            )
            .With(new CheckBox { CheckMark = mark, StartsChecked = isOn })
            .Set<ControlFeedback>(feedback => feedback.Sinks = false);
    }
}
