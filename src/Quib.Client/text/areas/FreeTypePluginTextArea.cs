/*
 * Holds a text with its limits and font settings and has FreeTypeEngine turn it into chunks.
 * Setters end in MarkDirty, and UpdateText then redraws a dirty area; a clean one only passes its
 * transform to the chunks and refreshes their alpha. Drawing and measuring share their first
 * steps: Style builds the cached style and getStyledTexts parses the markup into runs. TextSize
 * returns the stored size while the area is active and clean, and measures otherwise. Enabling
 * registers the area and forces a redraw; quitting stops drawing and measuring.
 */
namespace FreeTypePlugin;

/// <summary>Puts marked-up text into a scene. Changes are drawn in the frame's late pass; sizes can be read at once.</summary>
public class FreeTypePluginTextArea : Behaviour, ITextRenderer, IFHWElement, IApplicationQuitHandler
{
    private const int SmallestRasterSetting = 3;

    [Authored]
    public ChunkType ChunkType;

    [Authored]
    public bool ResolutionsAreLinked = true;

    [Authored]
    public bool DPIAreLinked = true;

    [Authored(Optional = true)]
    protected string? text = "";

    [Authored]
    private bool shown = true;

    [Authored]
    private float maxWidth,
        maxHeight,
        minimumCharacterSize,
        lineSpacing,
        characterSize = 12f;

    [Authored(Optional = true)]
    private string? fontFamily,
        fontStyle,
        styleName;

    [Authored]
    private int resolution = 32,
        hResolution = 32,
        vdpi = 72,
        hdpi = 72;

    [Authored]
    private TextAnchor anchor = TextAnchor.MiddleLeft;

    [Authored]
    private Color initialColor = Color.White;

    /// <summary>
    /// One instance that Style refills in place, so a reference kept from an earlier read changes
    /// with it.
    /// </summary>
    private readonly Style generatedStyle = new();
    private bool dirty;
    private bool quitting;
    private bool styleChanged = true;
    private Vector3 size;
    private float trackedAlpha;
    /// <summary>
    /// The PixelsPerUnit of the last redraw. A new density comes through no setter, so UpdateText
    /// has to compare the two.
    /// </summary>
    private float drawnPixelsPerUnit;
    /// <summary>
    /// The last markup that failed to parse, kept so that measuring and drawing it again does not
    /// repeat the warning.
    /// </summary>
    private string? unreadableText;

    /// <summary>Area units per layout pixel.</summary>
    public virtual float ScaleFactor => 0.1f;

    /// <summary>Screen pixels per area unit, for glyphs drawn at their real size; 0 draws them at <see cref="Resolution"/>.</summary>
    public virtual float PixelsPerUnit => 0f;

    public virtual string? Text
    {
        get => text;
        set => change(ref text, value);
    }

    /// <summary>0 is no limit.</summary>
    public float MaxWidth
    {
        get => maxWidth;
        set => change(ref maxWidth, value);
    }

    /// <summary>0 is no limit. Taller text shrinks to <see cref="MinimumCharacterSize"/> and then loses lines.</summary>
    public float MaxHeight
    {
        get => maxHeight;
        set => change(ref maxHeight, value);
    }

    public float MinimumCharacterSize
    {
        get => minimumCharacterSize;
        set => change(ref minimumCharacterSize, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => change(ref lineSpacing, value);
    }

    /// <summary>
    /// AreaOf reads the anchor as a number: the remainder by 3 is the column and the quotient the
    /// row. A block of 100 by 20 starts at (0, -20) for anchor 0, at (-50, -10) for 4 and at (-100,
    /// 0) for 8.
    /// </summary>
    public TextAnchor Anchor
    {
        get => anchor;
        set => change(ref anchor, value);
    }

    public virtual string? FontFamily
    {
        get => fontFamily;
        set
        {
            // A style name belongs to its family, so a new family brings its own default, or null
            // while there is no engine. To choose both, set FontFamily first and FontStyle after
            // it.
            if (value is not null && value != fontFamily)
                fontStyle = FreeTypeEngine.Instance?.FontManager.GetDefaultStyleForFamily(value);
            restyle(ref fontFamily, value);
        }
    }

    public string? FontStyle
    {
        get => fontStyle;
        set => restyle(ref fontStyle, value);
    }

    public float CharacterSize
    {
        get => characterSize;
        set => restyle(ref characterSize, value);
    }

    public string? StyleName
    {
        get => styleName;
        set => restyle(ref styleName, value);
    }

    public int Resolution
    {
        // The floor applies on reading only: a resolution of 1 is stored as 1 and read as 3.
        get => Math.Max(resolution, SmallestRasterSetting);
        set => restyle(ref resolution, value);
    }

    public int HResolution
    {
        get => ResolutionsAreLinked ? Resolution : Math.Max(hResolution, SmallestRasterSetting);
        set => restyle(ref hResolution, value);
    }

    public int VDPI
    {
        get => Math.Max(vdpi, SmallestRasterSetting);
        set => restyle(ref vdpi, value);
    }

    public int HDPI
    {
        get => DPIAreLinked ? VDPI : Math.Max(hdpi, SmallestRasterSetting);
        set => restyle(ref hdpi, value);
    }

    /// <summary>Its alpha fades mesh chunks without a redraw; widget chunks fade with their panel only.</summary>
    public Color InitialColor
    {
        get => initialColor;
        set
        {
            // Both colours are compared as opaque, so going from alpha 1 to 0.5 in the same hue
            // leaves the style valid. UpdateText then sees that trackedAlpha differs and only
            // fades the chunks.
            var sameHue = value.WithAlpha(1f) == initialColor.WithAlpha(1f);
            initialColor = value;
            if (!sameHue)
                HasStyleChanged = true;
        }
    }

    public bool Show
    {
        get => shown;
        set
        {
            if (shown == value)
                return;
            change(ref shown, value);
            SceneObject?.SetActive(value);
        }
    }

    [NotCopied]
    public bool HasStyleChanged
    {
        get => styleChanged;
        set
        {
            styleChanged = value;
            if (value)
                MarkDirty();
        }
    }

    /// <summary>The width is <see cref="MaxWidth"/> where there is one.</summary>
    public Vector3 Size => TextSize with { X = MaxWidth > 0f ? MaxWidth : TextSize.X };
    public float Width => Size.X;
    public float Height => Size.Y;
    public float WidestLine => TextSize.X;

    /// <summary>The size of the words alone. An area that is not drawing, such as a template's, measures on every read.</summary>
    public Vector3 TextSize => dirty || !IsActiveAndEnabled ? size = GetTextSizeAsVector() : size;

    /// <summary>What the words cover, in the area's own space.</summary>
    public Rect TextArea => AreaOf(TextSize);

    public Style Style
    {
        get
        {
            if (!styleChanged)
                return generatedStyle;

            // The style is built with an opaque colour because updateAlpha gives the alpha to the
            // chunks separately. Otherwise each step of a fade would need a new style and a
            // redraw.
            var styles = FreeTypeEngine.Required.StyleManager;
            generatedStyle.SetValues(
                FontFamily,
                FontStyle,
                (uint)HResolution,
                (uint)Resolution,
                (uint)HDPI,
                (uint)VDPI,
                CharacterSize,
                InitialColor.WithAlpha(1f)
            );
            // A name that the manager does not know is treated like no name: the area's own
            // settings are completed from the unstyled default.
            if (StyleName is { Length: > 0 } name && styles.HasStyleName(name))
                generatedStyle.ReverseSupplantInPlace(styles.GetStyleByName(name));
            else
                generatedStyle.SupplantInPlace(StyleManager.UnstyledDefault);
            styleChanged = false;
            return generatedStyle;
        }
    }

    internal List<ITextChunk> TextChunks { get; } = [];

    /// <summary>Raised when the text was drawn into other chunks: one was made, replaced or given back.</summary>
    public event Action? ChunksChanged;

    /// <summary>
    /// The smallest factor by which a tall text may shrink. A minimum of 6 for size 12 gives 0.5; a
    /// minimum above the size gives 1, so nothing shrinks; without a minimum it is 0.
    /// </summary>
    private float minimumScale =>
        MinimumCharacterSize > 0f && CharacterSize > 0f ? MathF.Min(MinimumCharacterSize / CharacterSize, 1f) : 0f;

    /// <summary>Where a block of that size hangs from the area's origin.</summary>
    public Rect AreaOf(Vector2 block) => new(-block.X * ((int)Anchor % 3) / 2f, block.Y * ((int)Anchor / 3 - 2) / 2f, block.X, block.Y);

    public void MarkDirty()
    {
        // Changes to an inactive area are stored but not marked. Nothing is lost, because
        // OnEnabled marks the whole area again.
        if (quitting || !shown || SceneObject is null || !IsActiveAndEnabled)
            return;

        dirty = true;
        // Once the late pass has begun, this area's turn may be over, so it draws at once rather
        // than a frame late.
        if (FreeTypeEngine.Running is { LatePassBegun: true })
            UpdateText();
    }

    public virtual void UpdateText()
    {
        if (quitting || FreeTypeEngine.Instance is not { } engine)
            return;

        dirty |= drawnPixelsPerUnit != PixelsPerUnit;
        // Stops at the first chunk that is gone, since the redraw replaces what the remaining
        // updates would do.
        for (var i = 0; i < TextChunks.Count && !dirty; i++)
        {
            if (TextChunks[i].StillExists())
                TextChunks[i].UpdateTextChunk(Transform);
            else
                dirty = true;
        }

        // A redraw sets the alpha itself, so the cheaper update is needed only when nothing else
        // changed.
        if (dirty)
            redraw(engine);
        else if (trackedAlpha != InitialColor.A)
            updateAlpha();
    }

    public Vector2 GetTextSize(string? sample, float? fontSize = null) => measure(sample, fontSize, MaxWidth, MaxHeight);

    /// <summary>The size of a text wrapped within another width (0 is none), at full size, however tall it grows.</summary>
    public Vector2 GetTextSizeWithin(string? sample, float width) => measure(sample, null, width, 0f);

    public Vector3 GetTextSizeAsVector() => GetTextSize(Text);

    /// <summary>
    /// Measured without a height limit, since with one the text would be shrunk or cut to fit and
    /// could not show that it is too tall. With a limit of 50, a text that needs 60 overflows even
    /// if shrinking would save it; GetTextWillLoseLines tests that case. An area that lacks either
    /// limit does not overflow.
    /// </summary>
    public bool GetTextWillOverflow(string? sample) =>
        quitting
        || (
            MaxWidth > 0f
            && MaxHeight > 0f
            && measure(sample, null, MaxWidth, 0f) is var needed
            && (needed.Y > MaxHeight || needed.X > MaxWidth)
        );

    /// <summary>
    /// Whether a text is too tall for the area even at <see cref="MinimumCharacterSize"/>, so that its last lines would go.
    /// </summary>
    public bool GetTextWillLoseLines(string? sample) =>
        !quitting
        && MaxWidth > 0f
        && MaxHeight > 0f
        && measure(sample, MinimumCharacterSize > 0f ? MinimumCharacterSize : null, MaxWidth, 0f).Y > MaxHeight;

    /// <summary>
    /// Nothing sets quitting back, so from here on MarkDirty and UpdateText return at once and
    /// measuring gives zero.
    /// </summary>
    public void HandleApplicationQuit() => (dirty, quitting) = (false, true);

    /// <summary>
    /// redraw stores a size only for an empty or hidden text. For other texts the drawn size must
    /// arrive here, or TextSize would go on returning the old one once the area is clean.
    /// </summary>
    internal void SetDrawnSize(Vector2 drawn) => size = drawn;

    internal void NotifyChunksChanged() => ChunksChanged?.Invoke();

    protected override void OnEnabled()
    {
        FreeTypeEngine.Instance?.AddTextArea(this);
        // Marks the area even if no setting differs, which picks up changes made while it was
        // inactive and brings back its chunks.
        HasStyleChanged = true;
    }

    protected override void OnDisabled()
    {
        // A disabled area has nothing pending; TextSize measures anyway while it is inactive.
        dirty = false;
        FreeTypeEngine.Running?.RemoveTextArea(this);
    }

    // A copy of a live area has copies of its widget chunks, which belong to nobody.
    protected override void OnCreate()
    {
        // Looks at direct children only, so the chunks of another text area further down are left
        // alone.
        foreach (
            var orphan in GetComponentsInChildren<Widget>().Where(widget => widget is ITextChunk && widget.Transform.Parent == Transform)
        )
            orphan.SceneObject.Destroy();
    }

    /// <summary>
    /// Lowers the flag before drawing, so that a change made while the chunks are being built marks
    /// the area again instead of being wiped out.
    /// </summary>
    private void redraw(FreeTypeEngine engine)
    {
        (dirty, drawnPixelsPerUnit) = (false, PixelsPerUnit);
        if (string.IsNullOrEmpty(Text) || !shown)
        {
            engine.ReleaseTextChunks(this);
            size = default;
            return;
        }

        var runs = getStyledTexts(Text, Style, out var count);
        engine.GetTextObjects(this, runs, count, MaxWidth, MaxHeight, LineSpacing, Anchor, minimumScale, ScaleFactor);
        // The chunks may be new or reused, so they get the alpha even when it is the same as
        // before.
        updateAlpha();
    }

    private Vector2 measure(string? sample, float? fontSize, float widthLimit, float heightLimit)
    {
        if (quitting || string.IsNullOrEmpty(sample) || FreeTypeEngine.Instance is null)
            return default;

        // Another font size goes into a copy, because Style returns the cached instance that the
        // next redraw uses.
        var runs = getStyledTexts(sample, fontSize is { } other ? new(Style) { FontSize = other } : Style, out var count);
        // Layout works in its own pixels, so limits are divided by ScaleFactor and the result is
        // multiplied by it. At 0.1, a width limit of 100 becomes 1000, and a measured 400 comes
        // back as 40.
        var measured = FreeTypePluginInterop.GetTextRunsSize(
            runs,
            count,
            widthLimit / ScaleFactor,
            heightLimit / ScaleFactor,
            LineSpacing / ScaleFactor,
            (int)Anchor,
            minimumScale
        );
        return new Vector2(measured.Width, measured.Height) * ScaleFactor;
    }

    /// <summary>Another player can type a bad tag, so such a text shows as written.</summary>
    private StyledTextInterop[] getStyledTexts(string markup, Style style, out int count)
    {
        try
        {
            return Parser.Parse(markup, style, out count);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            if (markup != unreadableText)
                Log.Warning($"The markup of '{markup}' cannot be read: {error.Message}");
            unreadableText = markup;
            // Escaping makes the tags plain characters, so the text can be parsed and its faulty
            // markup is visible.
            return Parser.Parse(Parser.Escape(markup), style, out count);
        }
    }

    private void updateAlpha()
    {
        // Records what the chunks now have, which keeps UpdateText from sending the same alpha
        // every frame.
        trackedAlpha = InitialColor.A;
        foreach (var chunk in TextChunks)
            chunk.SetPropertyBlock(new(trackedAlpha));
    }

    private void change<T>(ref T setting, T value)
    {
        // An equal value ends here, so callers can set a property every frame without causing
        // redraws.
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }

    private void restyle<T>(ref T setting, T value)
    {
        // Must come before change, which overwrites the old value needed for the comparison and
        // may draw at once through MarkDirty. With the flag raised later, that drawing would use
        // the old style.
        styleChanged |= !EqualityComparer<T>.Default.Equals(setting, value);
        change(ref setting, value);
    }
}
