/*
 * Covers the text area from markup to screen. Parser cuts markup into styled runs, TextLayout
 * breaks them into lines, and the area shows the result as chunk widgets or as mesh chunks.
 * Further tests cover the pieces that feed an area: localizers, colour and composition helpers,
 * and SymbolTextUtil, which turns tokens into image tags. Parsing and layout are tested directly,
 * while drawing tests show an area and step frames before they look at its chunks or pixels.
 */
using fhw.core.ui.canvas;
using FreeTypePlugin;
using FreeTypePlugin.Managed;
using Quib.Engine.CanvasUi;
using Quib.Engine.Fonts;

namespace Quib.Client.Tests.text;

public sealed class TextAreaTests : ThemedFixture
{
    /// <summary>
    /// Runs before each test, as even those that only parse need the engine's styles and fonts.
    /// </summary>
    public TextAreaTests() => GameText.Start();

    /// <summary>
    /// An unknown tag vanishes without splitting its run, &lt;br&gt; becomes a new line, a
    /// backslash keeps a tag as text, and a "&lt;" that is never closed is text too.
    /// </summary>
    [Theory]
    [InlineData("a<br>b<odd>c", "a\nbc")]
    [InlineData("a<b>b<i>c</b>d</i>e", "a|b|c|d|e")]
    [InlineData(@"a\<b>c <d", "a<b>c <d")]
    public void Markup_is_cut_into_runs(string markup, string expected)
    {
        var runs = Parser.Parse(markup, StyleManager.DefaultStyle, out var count);
        Assert.Equal(expected, string.Join('|', runs[..count].Select(run => run.Text)));
    }

    [Fact]
    public void A_bad_tag_shows_as_written_and_stops_no_other_text()
    {
        Assert.Throws<FormatException>(() => Parser.Parse("<size=x>", StyleManager.DefaultStyle, out _));
        // Parses again after the failure, to show that the broken call left no state behind that
        // would spoil the next text.
        var runs = Parser.Parse("a<b>b", StyleManager.DefaultStyle, out var count);
        Assert.Equal("a|b", string.Join('|', runs[..count].Select(run => run.Text)));

        Show(
            Ui.TextArea(null, TextLook.Body).Named("Bad").Get(out JuxFTPTextArea bad),
            Ui.TextArea(null, TextLook.Body).Named("Good").Get(out JuxFTPTextArea good)
        );
        (bad.Text, good.Text) = ("Hit <size=x>hard", @"Hit \<size=x>hard");
        Step();
        Step();
        // The good area holds the same words with the tag escaped, so equal sizes mean that the
        // bad tag was laid out as plain text.
        Assert.Equal(good.Size, bad.Size);
        Assert.All([bad, good], area => Assert.NotEmpty(area.GetComponentsInChildren<TextChunkWidget>()));
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(33, true)]
    public void More_than_thirty_two_open_tags_are_a_bad_value(int opened, bool bad)
    {
        var markup = string.Concat(Enumerable.Repeat("<b>", opened)) + "x";
        var failure = Record.Exception(() => Parser.Parse(markup, StyleManager.DefaultStyle, out _));
        Assert.Equal(bad, failure is FormatException);
        // Escaped, the same markup opens no tags, so the limit does not apply and the text comes
        // back whole.
        var runs = Parser.Parse(Parser.Escape(markup), StyleManager.DefaultStyle, out var count);
        Assert.Equal(markup, string.Concat(runs[..count].Select(run => run.Text)));
    }

    [Theory]
    [InlineData("<font=Nope>a<b>b</b>")]
    [InlineData("<font=>a")]
    public void A_tag_that_names_a_font_that_is_not_loaded_is_a_bad_value(string markup) =>
        Assert.Throws<FormatException>(() => Parser.Parse(markup, StyleManager.DefaultStyle, out _));

    [Fact]
    public void A_long_run_of_tags_allocates_in_proportion_to_its_length()
    {
        var markup = string.Concat(Enumerable.Repeat("<i>h</b> ", 10_000));
        // A first parse takes the one-time allocations, so that only the repeated cost is
        // measured.
        Parser.Parse(markup, StyleManager.DefaultStyle, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Parser.Parse(markup, StyleManager.DefaultStyle, out _);
        // The markup is 90,000 characters long, so the limit is about 23 million bytes; a cost
        // growing with the square of the length would go far beyond it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256L * markup.Length);
    }

    [Fact]
    public void Italic_alone_is_not_bold() =>
        Assert.Equal("Italic", FreeTypeEngine.Instance!.FontManager.GetStyleForTags(FontNames.TextFamily, ["Italic"]));

    /// <summary>
    /// A word wider than a whole line starts on the current one and is cut, as in "a b|bbb". A
    /// hyphen or underscore allows a break after it, but not where it begins a word: "-aaa" gives
    /// "-a|aa".
    /// </summary>
    [Theory]
    [InlineData("aa bb", 2f, 0f, 1f, "aa|bb")]
    [InlineData("aa bb", 4f, 0f, 1f, "aa |bb")]
    [InlineData("a bbbb", 3f, 0f, 1f, "a b|bbb")]
    [InlineData("aaaaaaaa", 2f, 0.6f, 0.5f, "aaaa")]
    [InlineData("aa-bbb", 4f, 0f, 1f, "aa-|bbb")]
    [InlineData("a bb-cc", 5f, 0f, 1f, "a bb-|cc")]
    [InlineData("-aaa", 2f, 0f, 1f, "-a|aa")]
    [InlineData("aa -bb", 4f, 0f, 1f, "aa |-bb")]
    [InlineData("aa_bbb", 4f, 0f, 1f, "aa_|bbb")]
    [InlineData("aa_bb_cc", 6f, 0f, 1f, "aa_bb_|cc")]
    [InlineData("_aaa", 2f, 0f, 1f, "_a|aa")]
    public void Lines_wrap_shrink_and_drop(string text, float width, float height, float scale, string expected)
    {
        // Every character advances by 1, so a width counts characters, and the layout needs no
        // real font.
        var (layout, run) = (new TextLayout(), new RunFont(null!, null!, 1f, 1f, 1f, 1f));
        layout.Items.AddRange(
            text.Select(c => new LayoutItem
            {
                Codepoint = c,
                Run = run,
                Advance = 1f,
                IsSpace = c == ' ',
                Kind = c == ' ' ? ItemKind.Blank : ItemKind.Glyph,
            })
        );
        // A height of 0 sets no limit. With 0.6 the text shrinks to the smallest scale, 0.5: four
        // letters of half width fill the width of 2, only one line fits, and the other four
        // letters are dropped.
        layout.Run(width, height, 0f, 0, 0.5f);
        // Items match the characters one to one, so a line's Start and End can slice the text
        // itself.
        Assert.Equal((expected, scale), (string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])), layout.Scale));
    }

    [Fact]
    public void An_area_measures_at_once_and_leaves_nothing_when_emptied()
    {
        var screen = Show(Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea area));
        area.Text = "Costs {W}";
        // Read before any frame has passed, so the area must measure on demand; the drawn size
        // must then agree.
        var measured = area.Size;
        Step();
        Assert.InRange(measured.X, 50f, 70f);
        Assert.Equal(measured, area.Size);
        // One piece for the words and one for the icon that {W} becomes.
        Assert.Equal(2, screen.GetComponentsInChildren<TextChunkWidget>().Count());

        area.Text = "";
        Step();
        Assert.Equal(Vector3.Zero, area.Size);
        Assert.Empty(screen.GetComponentsInChildren<TextChunkWidget>());

        area.Text = "Again";
        Step();
        area.Show = false;
        Step();
        // Searches the whole world, so that a widget moved away from its area would be found as
        // well.
        Assert.Empty(World.FindComponents<TextChunkWidget>());
    }

    [Fact]
    public void Text_set_after_the_late_pass_is_drawn_in_the_same_frame()
    {
        var screen = Show(Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea area).With(new LateWriter()));
        // No Step comes between, so words written late must already have their chunk from the
        // frames that Show ran.
        Assert.Single(screen.GetComponentsInChildren<TextChunkWidget>());
        Assert.True(area.Size.X > 0f);
    }

    [Fact]
    public void Small_pieces_choose_bind_and_colour_the_text_of_their_area()
    {
        TextLocalization.CurrentLocale = TextLocalization.Locale.de_DE;
        // Two values share the German locale, and the later one, "Röhricht", is the one shown.
        List<BundlelessLocalizedTextValue> values =
        [
            new(TextLocalization.Locale.en_US, "Reed"),
            new(TextLocalization.Locale.de_DE, "Schilf"),
            new(TextLocalization.Locale.de_DE, "Röhricht"),
        ];
        Show(
            Ui.TextArea(null, TextLook.Body)
                .Get(out JuxFTPTextArea chosen)
                .With(new BundlelessLocalizedText { JuxFTPTextArea = chosen, BundlelessLocalizedTextValues = values }),
            Ui.TextArea(null, TextLook.Body)
                .Get(out JuxFTPTextArea bound)
                .With(new StringFreeTypeRenderer(), new TextColorAnimator { TextColor = Color.Red })
        );
        bound.GetComponent<StringFreeTypeRenderer>()!.Render("Bound");
        // Changed after the area was shown in red, so the animator must pass on the new colour in
        // the next frame.
        bound.GetComponent<TextColorAnimator>()!.TextColor = Color.Green;
        Step();

        Assert.Equal(("Röhricht", "Bound", Color.Green), (chosen.Text, bound.Text, bound.InitialColor));
    }

    [Fact]
    public void A_composition_sizes_its_background_to_its_words()
    {
        Show(
            Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea area),
            new SceneObject("Back").With<MeshRenderer>().With(out NineSliceStretchable back, new NineSliceStretchable())
        );
        var display = new SceneObject("Composing")
            .With(
                new ImeCompositionDisplay
                {
                    Composition = area,
                    Background = back,
                    BackgroundWidthPadding = 16f,
                    BackgroundHeightPadding = 8f,
                }
            )
            .Spawn()
            .GetComponent<ImeCompositionDisplay>()!;

        display.Text = "Moss";
        // Read without a Step, so setting Text must size the background at once: the words' size
        // plus 16 across and 8 down.
        Assert.Equal(new Vector3(area.Width + 16f, area.Height + 8f, 0f), display.Size);
        // Without this, an area that measured nothing would pass, with the padding alone as the
        // size.
        Assert.True(area.Width > 0f);
    }

    // Writes its text after the text engine has drawn this frame's areas.
    private sealed class LateWriter : Behaviour
    {
        public LateWriter() => LateFrameOrder = WidgetOrder.Display + 2;

        protected override void OnLateFrame() => GetComponent<JuxFTPTextArea>()!.Text = "Late words";
    }

    [Fact]
    public void Widget_text_is_clipped_and_faded_by_its_panel()
    {
        // The clip is 200 units wide, so it ends 100 units to each side of the centre, and thirty
        // wide letters reach past it.
        var screen = Show(
            new SceneObject("Clip", Ui.TextArea(null, TextLook.Title).Get(out JuxFTPTextArea area)).With(
                new Panel { ClipSize = new(200f, 200f), Alpha = 0.5f }
            )
        );
        (area.Anchor, area.Color, area.Text) = (TextAnchor.MiddleCenter, Color.White, new string('M', 30));
        Step();

        var (picture, scale) = (Screen.Capture(), screen.GetComponent<WidgetRoot>()!.PixelsPerUnit);
        // Takes the brightest red along the screen's middle row, between two distances from the
        // centre given in widget units.
        int brightest(float from, float to) =>
            Enumerable
                .Range((int)(Screen.Width / 2f + from * scale), (int)((to - from) * scale))
                .Max(x => (int)picture.GetPixel(x, Screen.Height / 2).R);
        // White at half alpha gives about 127 over a dark ground. The second range starts at 110,
        // clear of the clip's edge, where only the ground may show.
        Assert.InRange(brightest(-90f, 90f), 120, 135);
        Assert.InRange(brightest(110f, 300f), 0, 40);
    }

    [Fact]
    public void A_mesh_chunk_follows_its_area_and_fades_without_a_redraw()
    {
        Show(Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea area));
        (area.ChunkType, area.Text) = (ChunkType.TextChunk, "Moss");
        Step();
        var chunk = Assert.Single(World.FindComponents<TextChunk>());
        // Copied, because a comparison with the mesh's own list would hold even after a redraw.
        var vertices = chunk.SharedMesh!.Vertices.ToArray();

        area.Transform.Position += new Vector3(40f, 0f, 0f);
        area.Color = area.Color.WithAlpha(0.25f);
        Step();
        // The move must arrive through the chunk's transform and the fade through its tint, which
        // leaves the vertices as they were.
        Assert.Equal((area.Transform.Position.X, 0.25f), (chunk.Transform.Position.X, chunk.Tint.A));
        Assert.Equal(vertices, chunk.SharedMesh.Vertices.ToArray());
    }

    [Fact]
    public void A_new_locale_brings_its_styles_its_texts_and_the_toolkits_cyrillic_face()
    {
        Resources.Register(
            "TextStyles/ru_RU/styles",
            () =>
                new TextAsset(
                    $$"""[{ "styleName": "{{FontNames.TextStyle}}", "family": "{{FontNames.DisplayFamily}}", "style": "Bold" }]"""
                )
        );
        var label = new Label { Typeface = Skin.TextFace };
        Show(
            Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea area).With(new FreeTypeLocalizer { LocaleKey = "bird.name" }),
            new SceneObject("Label").With(label)
        );
        AddTexts(("bird.name", "Крапивник"));

        // The order matters: the locale is set first, then the styles are reloaded for it, and
        // then the localizer runs again, since the area was shown under the old locale.
        GamePrefs.Locale.Set(TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU);
        Run(new ReloadTextStylesCommand());
        area.GetComponent<FreeTypeLocalizer>()!.Localize();
        var switcher = new FontAtlasSwitcher
        {
            Labels = [label],
            efigsAtlasPath = "fonts/text-regular",
            cyrillicAtlasPath = "fonts/display",
        };
        var fonts = new SceneObject("Fonts").With(new FontAtlasReferenceManager { FontTypes = [switcher] }).Spawn();
        Step();

        Assert.Equal((FontNames.DisplayFamily, "Крапивник"), (area.Style.Family, area.Text));
        // The Western atlas must be null, as only the typeface in use is held.
        Assert.Equal((Skin.DisplayFace.Regular.FamilyName, null), (label.Typeface.Regular.FamilyName, switcher.EfigsAtlas));
        Assert.Same(switcher.CyrillicAtlas, label.Typeface);

        // Back to a Western language: only that typeface is held, loaded before the label draws again.
        fonts.GetComponent<FontAtlasReferenceManager>()!.SetToEFIGS();
        Assert.Equal((Skin.TextFace.Regular.FamilyName, null), (label.Typeface.Regular.FamilyName, switcher.CyrillicAtlas));
        Assert.Same(switcher.EfigsAtlas, label.Typeface);
    }

    /// <summary>
    /// [-] ends a colour by writing white, and "gg0000" is no hex number, so it stays. {W} counts
    /// only in upper case, while emote codes match in any case; the chat mode leaves [[star]]
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]hot[-] [gg0000]", false, "<color=FF0000>hot<color=FFFFFF> [gg0000]")]
    [InlineData("{W}{w} [[7]] [[star]]", false, "<img=texticons/water_48>{w} [[7]] <img=texticons/star>")]
    [InlineData(":SMILE: [[star]]", true, "<img=texticons/smile> [[star]]")]
    public void Codes_and_tokens_become_markup(string text, bool chat, string expected) =>
        Assert.Equal(
            expected,
            new JuxFTPTextArea
            {
                SupportColorEncoding = true,
                OnlyParseEnergyAndSetIcons = chat,
                Text = text,
            }.Text
        );

    [Fact]
    public void Every_energy_token_has_an_icon_in_all_four_sizes_also_on_a_canvas_label()
    {
        var icons = Enum.GetValues<SymbolTextUtil.SymbolTextTypes>()
            .SelectMany(size => SymbolTextUtil.EnergyTokens.Values.Select(token => SymbolTextUtil.ReplaceEnergySymbolText(token, size)))
            .ToList();
        // Eleven energy tokens in four sizes make 44 different icons; fewer would mean that two of
        // them share a picture.
        Assert.Equal(44, icons.Distinct().Count());
        // Cuts off the leading "<img=" and the closing ">", which leaves the path to load.
        Assert.All(icons, icon => Assert.NotNull(Resources.Load<Texture>(icon["<img=".Length..^1])));

        AddTexts(("chat.hello", "Pay {R}{C} :smile:"));
        var label = new SceneObject("Label")
            .With(new RectTransform { SizeDelta = new(300f, 40f) }, new TextWithIcons { Typeface = Skin.TextFace })
            .With(new JuxTextWithIconsLabel { LocaleKey = "chat.hello" });
        new SceneObject("Canvas", label).With(new RectTransform(), new Canvas()).Spawn();
        Step();
        Assert.Equal(
            "Pay <img=texticons/fire_48><img=texticons/colorless_48> <img=texticons/smile>",
            label.GetComponent<TextWithIcons>()!.Text
        );
    }

    [Fact]
    public void Set_emotes_become_icons_by_their_code_or_their_alternate_code()
    {
        // "ktlm1" finds its set by Name in another case, and "zk" finds ZK1 by its ExternalId. The
        // empty [[]] matches no set and must stay as written.
        CardConstants.SetInfo.Load([
            new() { Name = "KTLM1", Filter = true },
            new()
            {
                Name = "ZK1",
                ExternalId = "zk",
                Filter = true,
            },
        ]);
        Assert.Equal(
            "<img=texticons/KTLM1> [[]] <img=texticons/ZK1>",
            SymbolTextUtil.GetReplacementIconText("[[ktlm1]] [[]] [[zk]]", restrictedToChatIcons: true)
        );
    }

    /// <summary>
    /// Only a text that is one icon tag and nothing more counts; trailing words or a bare name do
    /// not.
    /// </summary>
    [Theory]
    [InlineData("<img=texticons/smile>", true)]
    [InlineData("<img=texticons/smile> again", false)]
    [InlineData("smile", false)]
    public void A_lone_emoticon_is_recognised(string text, bool lone) => Assert.Equal(lone, SymbolTextUtil.TextIsEmoticon(text));

    /// <summary>An area of half the size breaks a text within half the width where one of the full size does.</summary>
    [Theory]
    [InlineData(25f, 70f)]
    [InlineData(12.5f, 35f)]
    public void Wrapping_breaks_at_spaces_and_hyphens_within_the_line_limit(float size, float width) =>
        Assert.Equal(
            "0000\n0000-\n0000",
            TextWrapUtil.WrapText(
                "0000 0000-0000\n0000",
                new JuxFTPTextArea
                {
                    CharacterSize = size,
                    MaxWidth = width,
                    MaxLineCount = 3,
                }
            )
        );
}
