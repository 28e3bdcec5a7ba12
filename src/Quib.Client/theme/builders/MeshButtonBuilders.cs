using fhw.core.ui.audio;

namespace jux.theme;

/// <summary>Controls of the mesh kit, which hear the mouse manager and so also work inside viewports.</summary>
public static class MeshButtonBuilders
{
    private const float Rim = 10f;
    private const float MarkSize = 24f;
    private const float TrackHeight = 8f;

    extension(Ui)
    {
        /// <summary>The root carries a <see cref="StretchButton"/>. The face is a sprite that has a sheet.</summary>
        public static SceneObject MeshButton(
            string? key,
            float width = ControlSize.ButtonWidth,
            float height = ControlSize.Height,
            string face = Sprites.Button
        )
        {
            var look = TextLook.Strong with { Color = face == Sprites.PrimaryButton ? Palette.Ink : Palette.Text };
            var caption = Ui.TextArea(key, look, width - 2f * Space.Small).Get(out ITextRenderer label);
            return Ui.Box(key ?? "Button", width, height, caption.At(0f, 1f))
                .With(sheetRenderer(face, out var mesh), new BoxCollider { Size = new Vector2(width, height) })
                .With(
                    new StretchButton
                    {
                        Mesh = mesh,
                        Size = new(width, height),
                        Text = L.LT(key),
                        Label = label,
                    },
                    new FHWButtonAudioController()
                );
        }

        /// <summary>
        /// A <see cref="FourStateButton"/> whose face swaps between the four sprites of its states. One that repeats clicks again
        /// and again while it is held, and on the press rather than the release.
        /// </summary>
        public static SceneObject FourStateButton(
            string? key,
            float width = ControlSize.ButtonWidth,
            string face = Sprites.Button,
            bool repeats = false
        )
        {
            var look = TextLook.Strong with { Color = face == Sprites.PrimaryButton ? Palette.Ink : Palette.Text };
            var skin = new FourStateAsWidgetImage
            {
                up = face,
                over = face + Sprites.HoverSuffix,
                down = face + Sprites.PressedSuffix,
                disabled = face + Sprites.DisabledSuffix,
            };
            return Ui.Box(
                    key ?? "Button",
                    width,
                    ControlSize.Height,
                    Ui.Sprite(face, width, ControlSize.Height).Named("Face").Get(out skin.sprite),
                    Ui.TextArea(key, look, width - 2f * Space.Small).At(0f, 1f, -1f)
                )
                .With(
                    new BoxCollider { Size = new Vector2(width, ControlSize.Height) },
                    new FourStateButton(),
                    skin,
                    repeats ? new FourStateRepeaterPressBehavior() : new FourStatePressBehavior(),
                    new FourStateButtonSounds { DownSound = SoundIds.Press, WithinSound = SoundIds.Hover }
                );
        }

        /// <summary>An <see cref="FHWButton"/> at the size at which its face was drawn.</summary>
        public static SceneObject MeshMark(string name, string face) =>
            Ui.Box(name, MarkSize, MarkSize)
                .With(sheetRenderer(face, out _), new BoxCollider { Size = Vector2.One * ControlSize.Smallest }, new FHWButton());

        /// <summary>The root carries a <see cref="ToggleButton"/>.</summary>
        public static SceneObject MeshToggle(string key, float width = ControlSize.ButtonWidth, bool selected = false)
        {
            var room = width - ControlSize.Smallest - Space.Tiny;
            var caption = Ui.TextArea(key, TextLook.Body, room, anchor: Pivot.Left).Get(out ITextRenderer label);
            label.SceneObject.With(new BoxCollider { Center = new Vector2(room / 2f, 0f), Size = new Vector2(room, ControlSize.Smallest) });
            var markX = (ControlSize.Smallest - width) / 2f;
            return Ui.Box(
                    key,
                    width,
                    ControlSize.Smallest,
                    Ui.MeshMark(ToggleButton.SelectedPath, Sprites.CheckMark).At(markX, 0f),
                    Ui.MeshMark(ToggleButton.UnselectedPath, Sprites.CheckBox).At(markX, 0f),
                    caption.At(width / 2f - room, 0f)
                )
                .With(
                    new ToggleButton
                    {
                        Selected = selected,
                        Text = L.LT(key),
                        Label = label,
                    },
                    new ButtonClickSound()
                );
        }

        /// <summary>
        /// A <see cref="QuibSpinnerControl"/> between a lower and a raise button. Its steps go to the <paramref name="callback"/> of
        /// the root's behaviours, one of which owns the count.
        /// </summary>
        public static SceneObject MeshSpinner(string name, string callback, bool fromNothing = false)
        {
            var spinner = new QuibSpinnerControl { Callback = callback, UseForTradeRequest = fromNothing };
            var root = Ui.Row(
                    Space.Small,
                    Ui.MeshButton("-", ControlSize.Height).Named("Lower").Get(out spinner.DecrementButton),
                    Ui.TextArea("0", TextLook.Strong, ControlSize.Height).Get(out spinner.CountLabel),
                    Ui.MeshButton("+", ControlSize.Height).Named("Raise").Get(out spinner.IncrementButton)
                )
                .Named(name);
            spinner.Receiver = root;
            return root.With(spinner);
        }

        /// <summary>
        /// An <see cref="FHWScrollBar"/>: a bar of <paramref name="travel"/> pixels along which its knob moves, between two end buttons.
        /// </summary>
        public static SceneObject LegacyScrollBar(string name, float travel, float height = ControlSize.Smallest)
        {
            var bar = new FHWScrollBar
            {
                _show = true,
                _width = travel,
                _height = height,
                _knobWidth = height,
                _knobHeight = height,
                _endButtonWidth = height,
                _endButtonHeight = height,
            };
            var knob = new SceneObject("Knob", new SceneObject("Scale", legacyPart("Knob", Sprites.Knob).Get(out bar.KnobBtn))).With(
                bar.ScrollKnob = new FHWScrollBarKnob()
            );
            // The parts reach right from their origins, so that a fraction of 1 puts the knob's left edge at the travel's end.
            var parts = new SceneObject(
                "Parts",
                new SceneObject("BarScale", legacyPart("Bar", Sprites.Button).Get(out bar.BarBtn)),
                knob.At(0f, 0f, -1f),
                new SceneObject("IncrementScale", legacyPart("StepLeft", Sprites.Button).Get(out bar.IncrementBtn)),
                new SceneObject("DecrementScale", legacyPart("StepRight", Sprites.Button).Get(out bar.DecrementBtn)),
                Ui.Icon(Icons.Left, ControlSize.SmallIcon).At(-height / 2f, 0f, -1f),
                Ui.Icon(Icons.Right, ControlSize.SmallIcon).At(travel + 1.5f * height, 0f, -1f)
            ).With(bar);
            return Ui.Box(name, travel + 3f * height, height, parts.At(-(travel + height) / 2f, 0f));
        }

        /// <summary>A track with a <see cref="Dragable"/> knob.</summary>
        public static SceneObject MeshSlider(string name, float width)
        {
            var end = new Vector3((width - MarkSize) / 2f, 0f, 0f);
            return Ui.Box(
                name,
                width,
                ControlSize.Smallest,
                Ui.Sprite(Sprites.Track, width, TrackHeight),
                Ui.MeshMark("Knob", Sprites.Knob)
                    .At(-end)
                    .With(
                        new Dragable
                        {
                            DragEnabled = true,
                            LocalBound1 = -end,
                            LocalBound2 = end,
                        }
                    )
            );
        }
    }

    /// <summary>A button one unit wide and high, reaching right from its origin, whose parent's scale sizes it.</summary>
    private static SceneObject legacyPart(string name, string face)
    {
        var sheet =
            Resources.Load<Texture>(Sprites.SheetFolder + face)
            ?? throw new ArgumentException($"The sprite {face} has no sheet.", nameof(face));
        var inset = Sprites.SheetGutter * Sprites.PixelsPerUnit / (float)sheet.Width;
        float[] xs = [0f, 1f],
            ys = [-0.5f, 0.5f],
            uvs = [inset, 0.5f - inset];
        Vertex[] vertices =
        [
            .. from y in (int[])[0, 1] from x in (int[])[0, 1] select new Vertex(new(xs[x], ys[y], 0f), new(uvs[x], uvs[y]), Color.White),
        ];
        var mesh = new Mesh(vertices, [0, 2, 3, 0, 3, 1]) { Name = face };
        return new SceneObject(name).With(
            new MeshRenderer { SharedMesh = mesh, SharedMaterial = new(Shader.Plain, sheet) },
            new BoxCollider { Center = new(0.5f, 0f, 0f) },
            new FHWButton()
        );
    }

    /// <summary>Shows the sheet's lower left quarter on a nine-slice mesh.</summary>
    private static MeshRenderer sheetRenderer(string face, out Mesh mesh)
    {
        var sheet =
            Resources.Load<Texture>(Sprites.SheetFolder + face)
            ?? throw new ArgumentException($"The sprite {face} has no sheet.", nameof(face));
        var units = (float)sheet.Width / Sprites.PixelsPerUnit;
        var half = units / 4f - Sprites.SheetGutter;
        float[] cuts = [-half, Rim - half, half - Rim, half];
        Vertex[] vertices =
        [
            .. from y in cuts from x in cuts select new Vertex(new(x, y, 0f), new(0.25f + x / units, 0.25f + y / units), Color.White),
        ];
        int[] triangles =
        [
            .. from row in Enumerable.Range(0, 3)
            from column in Enumerable.Range(0, 3)
            from corner in (int[])[0, 4, 5, 0, 5, 1]
            select row * 4 + column + corner,
        ];
        mesh = new(vertices, triangles) { Name = face };
        return new() { SharedMesh = mesh, SharedMaterial = new(Shader.Plain, sheet) };
    }
}
