/*
 * Shows text with sprites set into it by swapping each image tag for a blank glyph and laying an
 * icon over that glyph. Reading ShownText parses the text when it has changed and records where
 * the icons belong; the late frame then evens out the number of icons and places each one. Icons
 * come from a pool, and sprites from a cache by name, that all instances share, and both are
 * emptied when static state is reset.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace fhw.core.ui.canvas;

/// <summary>A canvas text in which <c>&lt;img=name&gt;</c> shows a sprite as large as the font.</summary>
public sealed partial class TextWithIcons : CanvasText
{
    private const float iconVerticalOffset = 0.2f;
    private const int DefaultMinFontSize = 15;
    private const int DefaultFontStep = 4;

    // The pivot of every icon: its left edge on the glyph, a fifth of its height below the line.
    private static readonly Vector2 iconVerticalOffsetVector = new(0f, iconVerticalOffset);
    /// <summary>
    /// A name that was not found is kept as null, so that it is not searched for again in every
    /// frame.
    /// </summary>
    private static readonly Dictionary<string, Sprite?> spriteResources = [];
    private static readonly Stack<CanvasImage> pooledIcons = [];

    // Every new icon is a copy of this one, which is sealed as a template and so never lives in a scene.
    private static CanvasImage? iconTemplate;

    [Authored]
    public bool StripBoldTags;

    /// <summary>
    /// Positions count characters in parsedText, not in Text.
    /// </summary>
    private readonly List<(int Position, string Name)> spriteIndexes = [];
    private readonly List<CanvasImage> sprites = [];
    /// <summary>
    /// Null until the first parse, so even an empty text is parsed once.
    /// </summary>
    private string? previousText;
    private string parsedText = "";

    /// <summary>
    /// Runs once for the type, so the resets are registered a single time however many texts there
    /// are.
    /// </summary>
    static TextWithIcons()
    {
        StaticState.OnReset(spriteResources.Clear);
        StaticState.OnReset(pooledIcons.Clear);
        StaticState.OnReset(() => iconTemplate = null);
    }

    protected override string ShownText
    {
        get
        {
            parseText();
            return parsedText;
        }
    }

    public void Event_ForceMinSizeCheck() => ForceMinSizeCheck(DefaultMinFontSize, DefaultFontStep);

    /// <summary>Raises the smallest size of best fit, in steps, as far as the text still fits.</summary>
    public void ForceMinSizeCheck(int minFontSize, int fontStepSize)
    {
        // A step of zero would keep the loop below from ever ending.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fontStepSize);
        var box = RectTransform.Size;
        MinFontSize = minFontSize;
        // With 15 and 4 it tries 15, 19, 23 and so on, below MaxFontSize. If 23 is the first that
        // is too tall, the smallest size stays at 19.
        for (var size = minFontSize; size < MaxFontSize; size += fontStepSize)
        {
            if (Measure(ShownText, size, box.X).Y > box.Y)
            {
                // Also true when the minimum fits but the next step does not, so the warning does
                // not prove that the text overflows.
                if (MinFontSize == minFontSize)
                    Log.Warning($"{Name} is down to its smallest font size.", this);
                return;
            }
            MinFontSize = size;
        }
    }

    protected override void OnLateFrame()
    {
        var size = Vector2.One * Layout.Style.Size;
        // The counts are matched first, so that icon i belongs to entry i below.
        while (sprites.Count < spriteIndexes.Count)
            sprites.Add(getIcon());
        while (sprites.Count > spriteIndexes.Count)
        {
            returnIcon(sprites[^1]);
            sprites.RemoveAt(sprites.Count - 1);
        }
        for (var i = 0; i < sprites.Count; i++)
            repositionSprite(sprites[i], spriteIndexes[i], size);
    }

    /// <summary>Shows the icon named by an entry on that entry's own placeholder glyph.</summary>
    private void repositionSprite(CanvasImage icon, (int Position, string Name) entry, Vector2 size)
    {
        // An unknown name hides the icon, but its blank glyph still takes up room.
        icon.Enabled = (icon.Sprite = spriteNamed(entry.Name)) is not null;
        (icon.RectTransform.SizeDelta, icon.RectTransform.LocalPosition) = (size, CharacterPosition(entry.Position));
    }

    /// <summary>
    /// The colour branch matches only a value without a hash, which parseText then adds:
    /// &lt;color=FF0000&gt; becomes &lt;color=#FF0000&gt;.
    /// </summary>
    [GeneratedRegex("<img *=(?<name>[^>]*)>|(?<bold></?b>)|(?<color><color=)(?=[^#])")]
    private static partial Regex tags();

    private static Sprite? spriteNamed(string name)
    {
        // A cached sprite whose texture no longer exists is loaded again.
        if (!spriteResources.TryGetValue(name, out var sprite) || sprite is { Texture.Exists: false })
            spriteResources[name] = sprite =
                Loader.LoadSprite(name) ?? (Resources.Load<Texture>(name) is { } picture ? new Sprite(picture) : null);
        return sprite;
    }

    private void parseText()
    {
        if (Text == previousText)
            return;

        previousText = Text;
        spriteIndexes.Clear();
        var (parsed, copied) = (new StringBuilder(), 0);
        // For "Pay <img=coin> now" the tag starts at 4 and is 10 long: "Pay " is copied, (4, coin)
        // is noted, a blank follows, and the rest is copied from 14 on.
        foreach (Match tag in tags().Matches(Text))
        {
            parsed.Append(Text, copied, tag.Index - copied);
            copied = tag.Index + tag.Length;
            if (tag.Groups["name"] is { Success: true } name)
            {
                spriteIndexes.Add((parsed.Length, name.Value.TrimEnd('/').Trim()));
                parsed.Append(TextFlow.EmSpace);
            }
            else if (tag.Groups["color"].Success)
                parsed.Append(tag.Value).Append('#');
            else if (!StripBoldTags)
                parsed.Append(tag.Value);
        }
        parsedText = parsed.Append(Text.AsSpan(copied)).ToString();
    }

    private CanvasImage getIcon()
    {
        CanvasImage? icon;
        // Skips pooled icons that have been destroyed meanwhile; an empty pool leaves null.
        while (pooledIcons.TryPop(out icon) && !icon.Exists) { }
        if (icon is null)
        {
            iconTemplate ??= new SceneObject("Inline icon")
                .With(new RectTransform { Pivot = iconVerticalOffsetVector }, new CanvasImage { TakesPointer = false })
                .AsTemplate<CanvasImage>();
            icon = iconTemplate.Instantiate(Transform);
        }
        else
            icon.Transform.SetParent(Transform, keepWorldPose: false);
        icon.SceneObject.OnLayer(SceneObject.Layer).SetActive(true);
        return icon;
    }

    /// <summary>
    /// Detached from this text, so that the icon does not go with it and another text can take it
    /// over.
    /// </summary>
    private static void returnIcon(CanvasImage icon)
    {
        icon.SceneObject.SetActive(false);
        icon.Transform.SetParent(null, keepWorldPose: false);
        pooledIcons.Push(icon);
    }
}
