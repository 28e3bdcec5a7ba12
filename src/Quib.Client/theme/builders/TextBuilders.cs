namespace jux.theme;

/// <summary>Texts. Each takes a text key, or null for a text that code fills in.</summary>
public static class TextBuilders
{
    /// <summary>How small a text may become, as a share of its size, before it is cut off.</summary>
    private const float LettersPerMinute = 2400f;
    private const float WordsPerMinute = 480f;
    private const float ShrinkLimit = 0.8f;

    /// <summary>Room for the rounding of line heights and for a larger word.</summary>
    private const float SpareLine = 0.3f;

    extension(Ui)
    {
        public static SceneObject Title(string? key, float width = 0f, Pivot align = Pivot.Center) =>
            Ui.Text(key, TextLook.Title, width, 1, align);

        public static SceneObject Heading(string? key, float width = 0f, Pivot align = Pivot.Center) =>
            Ui.Text(key, TextLook.Heading, width, 1, align);

        public static SceneObject Body(string? key, float width = 0f, int lines = 1, Pivot align = Pivot.Center) =>
            Ui.Text(key, TextLook.Body, width, lines, align);

        public static SceneObject Caption(string? key, float width = 0f, int lines = 1, Pivot align = Pivot.Center) =>
            Ui.Text(key, TextLook.Caption, width, lines, align);

        /// <summary>Room for some lines of text. What does not fit shrinks a little and is then cut off.</summary>
        /// <param name="width">0 takes the width that the text has while it is built, and never wraps.</param>
        public static SceneObject Text(string? key, TextLook look, float width = 0f, int lines = 1, Pivot align = Pivot.Center)
        {
            var text = Ui.TextArea(key, look, width, lines, align).Get(out JuxFTPTextArea label);
            var room = new Vector2(width > 0f ? width : MathF.Ceiling(label.Size.X), MathF.Ceiling(look.LineHeight * lines));
            return Ui.Box(key ?? "Text", room.X, room.Y, text.At(align.PointOf(new Rect(-room / 2f, room))));
        }

        /// <summary>A bare text area, with its origin at its anchor. With 0 lines it grows as tall as its text.</summary>
        public static SceneObject TextArea(string? key, TextLook look, float width = 0f, int lines = 1, Pivot anchor = Pivot.Center) =>
            Ui.TextArea<JuxFTPTextArea>(key, look, width, lines, anchor);

        /// <summary>An empty <see cref="FTPAnimatedText"/> that fills from its top left corner.</summary>
        public static SceneObject AnimatedText(TextLook look, float width, int lines = 1, FTPAnimatedText.AnimationType type = default)
        {
            var height = MathF.Ceiling(look.LineHeight * lines);
            var text = Ui.TextArea<FTPAnimatedText>(null, look, width, lines, Pivot.TopLeft).Get(out FTPAnimatedText area);
            (area.Type, area.AnimationsPerMinute) = (
                type,
                type == FTPAnimatedText.AnimationType.WholeWords ? WordsPerMinute : LettersPerMinute
            );
            return Ui.Box("Text", width, height, text.At(-width / 2f, height / 2f));
        }

        /// <summary>A bare text area of a derived kind.</summary>
        public static SceneObject TextArea<T>(string? key, TextLook look, float width, int lines, Pivot anchor)
            where T : JuxFTPTextArea, new()
        {
            // Builders measure their texts, and may run before the start-up scene does.
            GameText.Start();
            var size = look.Size / JuxFTPTextArea.UnitsPerLayoutPixel;
            var area = new T
            {
                ChunkType = FreeTypePlugin.ChunkType.TextChunkWidget,
                StyleName =
                    look.IsDisplay ? FontNames.DisplayStyle
                    : look.IsBold ? FontNames.BoldStyle
                    : FontNames.TextStyle,
                CharacterSize = size,
                MinimumCharacterSize = size * ShrinkLimit,
                Color = look.Color,
                Anchor = (TextAnchor)anchor,
                MaxWidth = width,
                MaxHeight = width > 0f && lines > 0 ? look.LineHeight * (lines + SpareLine) : 0f,
                Text = L.LT(key) ?? "",
            };
            var piece = new SceneObject("Label").With(area);
            return key is null ? piece : piece.With(new LocalizedTextArea { Key = key });
        }

        /// <summary>The toolkit's bare label, with its origin at its pivot, for the toolkit's own controls.</summary>
        public static SceneObject PlainLabel(string? key, TextLook look, float width = 0f, int lines = 1, Pivot pivot = Pivot.Center)
        {
            var label = new Label
            {
                Typeface = look.Typeface,
                Text = L.LT(key) ?? "",
                Bold = look.IsBold,
                Color = look.Color,
                Pivot = pivot,
                LineWidth = width,
                MaxLines = lines,
                ShrinkTo = MathF.Ceiling(look.Size * ShrinkLimit),
            };
            var piece = new SceneObject("Label").Scaled(look.Size, look.Size).With(label);
            return key is null ? piece : piece.With(new LocalizedLabel { Key = key });
        }

        /// <summary>
        /// A line that tells the player what to do, on a plate that grows with it; it is blank until its model has a prompt.
        /// </summary>
        /// <param name="lines">How many lines the room keeps for the plate at its tallest.</param>
        public static SceneObject PromptLine(float width, int lines = 2)
        {
            var padding = Space.Small;
            var plate = Ui.Sprite(Sprites.Tooltip, width + 2f * padding, 1f).Named("Plate").At(0f, padding, -1f);
            var text = Ui.TextArea(null, TextLook.Body, width, lines: 0).Named("Prompt").At(0f, padding, -2f);
            return Ui.Box("PromptLine", width + 2f * padding, TextLook.Body.LineHeight * lines + 4f * padding, plate, text)
                .With(
                    new SimplePrompt
                    {
                        promptLabel = text.RequireComponent<JuxFTPTextArea>(),
                        background = plate.RequireComponent<SpriteWidget>(),
                        padding = padding,
                    }
                );
        }
    }
}
