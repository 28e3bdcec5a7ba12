/*
 * Builds canvas controls as trees of scene objects, dressed in the theme's sprites, colours and
 * spacing. The public builders rest on a few private helpers: element gives a plain rectangle, box
 * adds a preferred size, control adds a face with its state sprites and a behaviour, and part
 * makes a decoration that leaves the pointer alone. Helpers hand the components they create back
 * through out parameters, so that a builder can wire them into the behaviour that drives them.
 * Sprites are looked up by name in Skin.Atlas while a tree is being built. The class keeps only
 * constants, so what happens to a control later is up to its behaviour and its owner.
 */
using fhw.core.ui.canvas;
using fhw.core.ui.canvas.tooltips;

namespace jux.theme;

/// <summary>The canvas's controls in the game's look. They take input through the event system of the manager object.</summary>
public static class CanvasKit
{
    /// <summary>
    /// Besides the height of a control, this is the height of a drop-down row and the strip that a
    /// caption leaves free on its right for the arrow.
    /// </summary>
    private const float Height = ControlSize.Height;
    private const float Inset = 12f;
    private const float TrackHeight = 8f;
    private const float TooltipWidth = 260f;
    /// <summary>
    /// A drop-down list grows with its options up to this many rows and scrolls beyond them.
    /// </summary>
    private const int VisibleRows = 5;
    /// <summary>
    /// Lower than the order of the tooltips, so that a tooltip can show over an open menu.
    /// </summary>
    private const int MenuOrder = 100;
    private const int TooltipOrder = 200;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    /// <summary>A canvas that fills the screen it is put in.</summary>
    public static SceneObject Sheet(params SceneObject?[] content) =>
        new SceneObject("Canvas", content).With(new RectTransform(), new Canvas());

    /// <summary>
    /// The fitter takes the row's size from its pieces, which is why no width or height is asked
    /// for.
    /// </summary>
    public static SceneObject Row(float gap, params SceneObject?[] pieces) =>
        element("Row", pieces).With(new StackLayout { Spacing = gap }, new ContentFitter());

    public static SceneObject Column(float gap, params SceneObject?[] pieces) =>
        element("Column", pieces).With(new StackLayout { Spacing = gap, Vertical = true }, new ContentFitter());

    /// <summary>
    /// The padding goes onto the StackLayout that Column has already added, so the panel does not
    /// need a second layout.
    /// </summary>
    public static SceneObject Panel(params SceneObject?[] pieces) =>
        Column(Space.Medium, pieces)
            .Named("Panel")
            .With(image(Sprites.Panel))
            .Set<StackLayout>(layout => layout.Padding = Vector2.One * Space.Large);

    /// <summary>
    /// Gives the text no size of its own. Inside a control, the builders here add a stretched
    /// RectTransform afterwards, which lays the text over its parent.
    /// </summary>
    public static SceneObject Text(string? key, TextLook look, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var text = element("Text")
            .With(
                new CanvasText
                {
                    Typeface = look.Typeface,
                    FontSize = look.Size,
                    Color = look.Color,
                    Bold = look.IsBold,
                    Alignment = alignment,
                    TakesPointer = false,
                }
            );
        // Without a key there is no localizer, so nothing here overwrites a text that code writes
        // into the CanvasText.
        return key is null ? text : text.With(new LocalizedCanvasText { Key = key });
    }

    public static SceneObject Button(string? key, float width = ControlSize.ButtonWidth) =>
        button(key, width, Sprites.Button, Palette.Text);

    public static SceneObject PrimaryButton(string? key, float width = ControlSize.ButtonWidth) =>
        button(key, width, Sprites.PrimaryButton, Palette.Ink);

    /// <summary>
    /// The icon's name serves as both the object's name and its sprite. Width and height are both
    /// Height, which makes the button square.
    /// </summary>
    public static SceneObject IconButton(string icon) =>
        control(
            icon,
            Height,
            Sprites.QuietButton,
            new CanvasButton { Clicked = { playPress } },
            part(icon, RectTransform.Pinned(Middle, Vector2.One * ControlSize.SmallIcon), out _)
        );

    public static SceneObject Image(string sprite, float width, float height, Color? tint = null) =>
        box(sprite, width, height)
            .With(
                new CanvasImage
                {
                    Sprite = Skin.Atlas.Find(sprite),
                    Color = tint ?? Color.White,
                    TakesPointer = false,
                }
            );

    /// <summary>A check box, or with a group a radio button.</summary>
    public static SceneObject Toggle(string? key, bool isOn = false, ToggleGroup? group = null, float width = ControlSize.FieldWidth)
    {
        // The group alone decides the kind: null gives a check box, anything else a radio button
        // that is handed to that group.
        var (face, tick) = group is null ? (Sprites.CheckBox, Sprites.CheckMark) : (Sprites.Radio, Sprites.RadioMark);
        var place = Vector2.One * ControlSize.Icon;
        // Frame, mark and text all refuse the pointer, so the EmptyImage on the root is there to
        // catch it over the whole width, text included.
        return box(
                "Toggle",
                width,
                ControlSize.Smallest,
                part(face, RectTransform.Pinned(LeftMiddle, place), out var frame),
                part(tick, RectTransform.Pinned(LeftMiddle, place), out var mark),
                Text(key, TextLook.Body).With(RectTransform.Stretched(left: ControlSize.Smallest))
            )
            .With(
                new EmptyImage(),
                new CanvasToggle
                {
                    TargetGraphic = frame,
                    Sprites = states(face),
                    Mark = mark,
                    IsOn = isOn,
                    Group = group,
                }
            );
    }

    public static SceneObject Slider(string name, float value = 0f)
    {
        // The anchors span the full width and the negative size shortens the rail by one knob,
        // half at each end. In a box 300 wide with a knob of 30 the track is 270 long, so a knob
        // centred on either end still stays inside the box.
        var rail = new RectTransform
        {
            AnchorMin = LeftMiddle,
            AnchorMax = new Vector2(1f, 0.5f),
            SizeDelta = new Vector2(-ControlSize.Icon, TrackHeight),
        };
        // Fill and knob are children of the track, so their places are measured along the
        // shortened rail and not along the wider box.
        var track = part(Sprites.Track, rail, out _)
            .Holding(
                part(Sprites.TrackFill, RectTransform.Stretched(), out var fill),
                part(Sprites.Knob, RectTransform.Pinned(Middle, Vector2.One * ControlSize.Icon), out var knob)
            );
        return box(name, ControlSize.FieldWidth, ControlSize.Smallest, track)
            .With(
                new EmptyImage(),
                new CanvasSlider
                {
                    TargetGraphic = knob,
                    Sprites = states(Sprites.Knob),
                    Handle = knob.RectTransform,
                    Fill = fill.RectTransform,
                    Value = value,
                }
            );
    }

    public static SceneObject Field(string name, string placeholderKey, bool isPassword = false)
    {
        // Built before the control, because the InputField needs the four components that come out
        // of it. The order of children is the order of drawing: highlight behind the texts, caret
        // over them. The mask cuts off text that is longer than the field.
        var viewport = new SceneObject(
            "Viewport",
            part(Sprites.Solid, new RectTransform(), out var highlight),
            Text(placeholderKey, TextLook.Muted).With(RectTransform.Stretched()).Get(out CanvasText placeholder),
            Text(null, TextLook.Body).With(RectTransform.Stretched()).Get(out CanvasText label),
            part(Sprites.Solid, new RectTransform(), out var caret)
        ).With(RectTransform.Stretched(left: Inset, right: Inset), new RectMask());
        (highlight.Color, caret.Color) = (Palette.Selectable.WithAlpha(0.35f), Palette.Brass);
        return control(
            name,
            ControlSize.FieldWidth,
            Sprites.Field,
            new InputField
            {
                Label = label,
                Caret = caret,
                Highlight = highlight,
                Placeholder = placeholder,
                IsPassword = isPassword,
            },
            viewport
        );
    }

    /// <summary>
    /// The frame keeps the given size however many rows there are; the rows stack inside it and
    /// scroll.
    /// </summary>
    public static SceneObject ScrollView(string name, float width, float height, params SceneObject?[] rows) =>
        scrolling(box(name, width, height), Sprites.Well, rows);

    public static SceneObject Dropdown(string name, params string[] options) => dropdown(name, null, options);

    /// <summary>A drop-down whose options each show a small picture before their text, such as a flag.</summary>
    public static SceneObject PictureDropdown(string name, Vector2 picture, params string[] options) => dropdown(name, picture, options);

    /// <summary>
    /// Builds a hidden row as the template, a hidden list that holds it, and the face, then hands
    /// them to the Dropdown with the options. A null pictureSize leaves the picture out of both the
    /// face and the row.
    /// </summary>
    private static SceneObject dropdown(string name, Vector2? pictureSize, string[] options)
    {
        // Face and row share this start, so their texts line up. A picture 30 wide puts the text
        // at 12 + 30 plus Space.Small; without one it starts at 12.
        var textStart = pictureSize is { } size ? Inset + size.X + Space.Small : Inset;
        var rowPicture = picture(pictureSize);
        // The width of 0 is filled in by the list, whose layout stretches its rows. The mark comes
        // first in the content, so it is drawn behind the picture and the caption.
        var row = control(
                "Option",
                0f,
                Sprites.QuietButton,
                new CanvasToggle(),
                [part(Sprites.RowSelected, RectTransform.Stretched(), out var mark), .. pictured(rowPicture), caption(out _, textStart)]
            )
            .Get(out CanvasToggle option)
            .Inactive();
        // Arguments are evaluated from left to right, so the toggle was constructed before part
        // had produced the mark; it can only be set now.
        option.Mark = mark;
        // The two Space.Tiny make up for the viewport's inset at top and bottom. With 3 options
        // the list is 3 rows tall; with 12 it stays at 5 and scrolls. Its own canvas with a sort
        // order lifts it above controls that are drawn after this one.
        var list = scrolling(box("List", 0f, Math.Min(options.Length, VisibleRows) * Height + 2f * Space.Tiny), Sprites.Tooltip, [row])
            .With(new Canvas { SortOrder = MenuOrder })
            .Inactive();
        // Pinned to the right edge and moved 12 inwards, into the strip that caption keeps free of
        // text.
        var arrow = part(
            Icons.Down,
            RectTransform.Pinned(new Vector2(1f, 0.5f), Vector2.One * ControlSize.SmallIcon, Vector2.Left * Inset),
            out var icon
        );
        icon.Color = Palette.Brass;
        var shown = caption(out var text, textStart);
        var chosenPicture = picture(pictureSize);
        // The cast holds because box gives the list a RectTransform. As a child of the face, the
        // list moves along with it. Without a picture size both picture fields receive null.
        return control(
            name,
            ControlSize.FieldWidth,
            Sprites.Field,
            new Dropdown
            {
                Caption = text,
                List = (RectTransform)list.Transform,
                RowTemplate = option,
                Options = [.. options],
                Picture = chosenPicture?.GetComponent<CanvasImage>(),
                RowPicture = rowPicture?.GetComponent<CanvasImage>(),
            },
            [.. pictured(chosenPicture), shown, arrow, list]
        );
    }

    /// <summary>
    /// A combo box of text keys, which its owner gives it once it is in the scene. Its face shows the chosen one; while it
    /// is selected a column of nodes hangs below it, and choosing a node closes it again.
    /// </summary>
    public static SceneObject ComboBox(string name)
    {
        // Narrower than the face by the list's padding on both sides, so that the fitted list
        // comes out as wide as the face.
        var node = control(
                "Node",
                ControlSize.FieldWidth - 2f * Space.Tiny,
                Sprites.QuietButton,
                new StringComboBoxNode(),
                caption(out var label)
            )
            .AsTemplate<StringComboBoxNode>();
        node.label = label;
        // Anchored to the middle of the face's bottom edge with its pivot at its own top, so it
        // hangs below the face and grows downwards as nodes are added. The fitter sets the size
        // from the nodes; unlike in dropdown, there is no row limit and no scrolling.
        var list = new SceneObject("Nodes").With(
            new RectTransform
            {
                AnchorMin = new Vector2(0.5f, 0f),
                AnchorMax = new Vector2(0.5f, 0f),
                Pivot = new Vector2(0.5f, 1f),
            },
            image(Sprites.Tooltip),
            new StackLayout { Vertical = true, Padding = Vector2.One * Space.Tiny },
            new ContentFitter(),
            new Canvas { SortOrder = MenuOrder }
        );
        var arrow = part(
            Icons.Down,
            RectTransform.Pinned(new Vector2(1f, 0.5f), Vector2.One * ControlSize.SmallIcon, Vector2.Left * Inset),
            out var icon
        );
        icon.Color = Palette.Brass;
        var shown = caption(out var text);
        var combo = new BasicComboBox
        {
            SelectedNode = text,
            NodeTemplate = node,
            DropDownList = (RectTransform)list.Transform,
        };
        return control(name, ControlSize.FieldWidth, Sprites.Field, combo, shown, arrow, list);
    }

    /// <summary>Hidden until the drop-down gives it a picture.</summary>
    private static SceneObject? picture(Vector2? size) =>
        size is { } shape
            ? new SceneObject("Picture")
                .With(RectTransform.Pinned(LeftMiddle, shape, Vector2.Right * Inset), new CanvasImage { TakesPointer = false })
                .Inactive()
            : null;

    /// <summary>
    /// Turns a picture that may be missing into a list of none or one, so that it can be spread
    /// into a control's content, which takes no nulls.
    /// </summary>
    private static SceneObject[] pictured(SceneObject? picture) => picture is null ? [] : [picture];

    /// <summary>Shows the tooltips of all elements; one for each scene, inside its sheet.</summary>
    public static SceneObject TooltipArea() =>
        new SceneObject("Tooltips")
            .Tagged(Finder.TAG)
            .With(
                RectTransform.Stretched(),
                new Canvas { SortOrder = TooltipOrder, TakesPointer = false },
                new EventSystemTooltipProcessor(),
                new StringTooltipArea { template = Templates.Of<fhw.core.ui.canvas.tooltips.StringTooltip>(tooltip) }
            );

    /// <summary>
    /// The piece carries only the key and its bounds. The panel that shows the text belongs to
    /// TooltipArea, so the scene needs one as well.
    /// </summary>
    public static SceneObject WithCanvasTooltip(this SceneObject piece, string key) =>
        piece.With(
            new RectTransformBounds(),
            new fhw.core.ui.canvas.tooltips.StringTooltipSource { tooltipString = key },
            new TooltipReporter()
        );

    /// <summary>Dims a piece and locks the controls in it.</summary>
    public static SceneObject Locked(this SceneObject piece) => piece.With(new CanvasGroup { Interactable = false, Alpha = 0.55f });

    /// <summary>
    /// Serves TooltipArea as the template. A short text keeps the tooltip narrow; a longer one
    /// wraps at 260 and adds height, which float.MaxValue leaves unbounded. The label has no key,
    /// because its string arrives with each tooltip.
    /// </summary>
    private static SceneObject tooltip() =>
        Column(
                Space.None,
                Text(null, TextLook.Body)
                    .With(new LayoutSize { Largest = new Vector2(TooltipWidth, float.MaxValue) })
                    .Get(out CanvasText label)
            )
            .Named("Tooltip")
            .Set<StackLayout>(layout => layout.Padding = new Vector2(Inset, Space.Small))
            .With(image(Sprites.Tooltip), new CanvasGroup(), new fhw.core.ui.canvas.tooltips.StringTooltip { label = label });

    /// <summary>
    /// Fills a frame that the caller has already sized, and returns that same frame. ScrollView and
    /// the list of a drop-down both go through here.
    /// </summary>
    private static SceneObject scrolling(SceneObject frame, string face, SceneObject?[] rows)
    {
        // Spans the top edge of the viewport. The zero size delta makes it exactly as wide, and
        // the pivot at the top makes added rows extend it downwards while the first row stays in
        // place.
        var content = new RectTransform
        {
            AnchorMin = Vector2.Up,
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = Vector2.Zero,
        };
        var viewport = RectTransform.Stretched(Space.Tiny, Space.Tiny, Space.Tiny, Space.Tiny);
        // Runs along the right edge, so TrackHeight is its width here. The negative height keeps
        // it short of the frame's top and bottom.
        var rail = new RectTransform
        {
            AnchorMin = Vector2.Right,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(TrackHeight, -Space.Medium),
            AnchoredPosition = Vector2.Left * Space.Small,
        };
        var thumb = part(Sprites.ScrollThumb, RectTransform.Stretched(), out var handle);
        // Without navigation, moving the selection by keys or pad passes the bar by and stays on
        // the rows.
        var bar = new CanvasScrollBar
        {
            TargetGraphic = handle,
            Sprites = states(Sprites.ScrollThumb),
            Vertical = true,
            Handle = handle.RectTransform,
            Navigation = new(NavigationMode.None),
        };
        // The bar sits beside the viewport, not in it, so it is neither masked nor scrolled. The
        // fitter sets only the content's height; the width comes from the anchors, and Stretches
        // passes it on to the rows.
        return frame
            .Holding(
                new SceneObject(
                    "Viewport",
                    new SceneObject("Content", rows).With(
                        content,
                        new StackLayout { Vertical = true, Stretches = true },
                        new ContentFitter { FitsWidth = false }
                    )
                ).With(viewport, new RectMask()),
                new SceneObject("Bar", thumb).With(rail, image(Sprites.Track), bar)
            )
            .With(
                image(face),
                new ScrollView
                {
                    Content = content,
                    Viewport = viewport,
                    VerticalBar = bar,
                }
            );
    }

    /// <summary>
    /// The with expression makes a copy of the look, so the ink of one button does not change
    /// TextLook.Strong for others.
    /// </summary>
    private static SceneObject button(string? key, float width, string face, Color ink) =>
        control(
            "Button",
            width,
            face,
            new CanvasButton { Clicked = { playPress } },
            Text(key, TextLook.Strong with { Color = ink }, TextAnchor.MiddleCenter).With(RectTransform.Stretched())
        );

    /// <summary>
    /// The buttons add this to their Clicked list while they are built, so handlers that an owner
    /// adds later run beside the sound.
    /// </summary>
    private static void playPress() => Sounds.Play(SoundIds.Press);

    /// <summary>
    /// Writes the face and its state sprites into the behaviour it is given, so each control needs
    /// a behaviour of its own.
    /// </summary>
    private static SceneObject control(string name, float width, string face, Selectable behaviour, params SceneObject[] content)
    {
        // The same image is background and target graphic, so a change of state swaps the face
        // that is seen. Unlike part, it does not turn the pointer off, since the face is what gets
        // clicked.
        var background = image(face);
        (behaviour.TargetGraphic, behaviour.Sprites) = (background, states(face));
        return box(name, width, Height, content).With(background, behaviour);
    }

    /// <summary>
    /// Stretched over its parent, less the left margin and a strip as wide as a control is high on
    /// the right, where the arrow goes.
    /// </summary>
    private static SceneObject caption(out CanvasText text, float left = Inset) =>
        Text(null, TextLook.Body).With(RectTransform.Stretched(left: left, right: Height)).Get(out text);

    private static SceneObject element(string name, params SceneObject?[] children) =>
        new SceneObject(name, children).With(new RectTransform());

    /// <summary>
    /// The size is given twice: SizeDelta counts where no layout is in charge, Preferred is what a
    /// StackLayout or fitter above can ask for. A width of 0 leaves the width to the parent.
    /// </summary>
    private static SceneObject box(string name, float width, float height, params SceneObject?[] children) =>
        new SceneObject(name, children).With(
            new RectTransform { SizeDelta = new Vector2(width, height) },
            new LayoutSize { Preferred = new Vector2(width, height) }
        );

    /// <summary>
    /// Switches the pointer off so that the decoration does not catch clicks meant for the control
    /// beneath it. The object takes its sprite's name.
    /// </summary>
    private static SceneObject part(string sprite, RectTransform place, out CanvasImage shown)
    {
        (shown = image(sprite)).TakesPointer = false;
        return new SceneObject(sprite).With(place, shown);
    }

    private static CanvasImage image(string sprite) => new() { Sprite = Skin.Atlas.Find(sprite) };

    /// <summary>
    /// The order is normal, hovered, pressed, disabled. The variants are found by adding a suffix
    /// to the face's name, so a new face needs its variants named the same way in the atlas.
    /// </summary>
    private static PerState<Sprite?> states(string face) =>
        new(
            Skin.Atlas.Find(face),
            Skin.Atlas.Find(face + Sprites.HoverSuffix),
            Skin.Atlas.Find(face + Sprites.PressedSuffix),
            Skin.Atlas.Find(face + Sprites.DisabledSuffix)
        );
}
