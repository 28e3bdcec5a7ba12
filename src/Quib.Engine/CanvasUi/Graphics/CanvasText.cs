using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>Text aligned in a rectangle, with bold and colour tags.</summary>
public class CanvasText : Graphic, ILayoutSize
{
    [Authored]
    public Typeface Typeface = null!;

    [Authored]
    public TextAnchor Alignment;

    [Authored]
    public bool Bold;

    [Authored]
    public bool RichText = true;

    [Authored]
    public bool Wraps = true;

    [Authored]
    public float LineSpacing = 1f;

    /// <summary>Takes the largest size between the two limits at which the text fits, in place of the font size.</summary>
    [Authored]
    public bool BestFit;

    [Authored]
    public float MinFontSize = 10f;

    [Authored]
    public float MaxFontSize = 40f;

    private readonly TextFlow flow = new();
    private readonly TextMesh mesh = new();
    private string text = "";
    private float fontSize = 16f;
    private (string Text, TextStyle Style, Vector2 Box, float Smallest) arranged;
    private (Color Color, TextAnchor Alignment) filled;

    [Authored]
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            CanvasLayout.MarkDirty();
        }
    }

    [Authored]
    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            CanvasLayout.MarkDirty();
        }
    }

    /// <summary>The text as it is laid out now; its style has the size that best fit chose.</summary>
    public TextFlow Layout
    {
        get
        {
            var box = RectTransform.Size;
            var (shown, style) = (ShownText, StyleFor(LargestSize, box.X));
            var wanted = (shown, style, box, BestFit ? MinFontSize : 0f);
            if (wanted == arranged)
                return flow;

            arranged = wanted;
            flow.Arrange(shown, BestFit ? style with { Size = TextFlow.BestFit(shown, style, box, MinFontSize) } : style);
            MarkAsChanged();
            return flow;
        }
    }

    /// <summary>The top left corner of the block of text, in the rectangle's own space.</summary>
    public Vector2 BlockOrigin => new Vector2(RectTransform.Rect.XMin, RectTransform.Rect.YMax) + BlockOffset;

    /// <summary>What is really laid out; a subclass may rewrite the text here.</summary>
    protected virtual string ShownText => text;

    protected override bool SnapsSize => false;

    private float LargestSize => BestFit ? MaxFontSize : fontSize;

    private Vector2 BlockOffset
    {
        get
        {
            var (spare, share) = (RectTransform.Size - Layout.Size, Alignment.FromTopLeft());
            return new Vector2(spare.X * share.X, -spare.Y * share.Y);
        }
    }

    /// <summary>The size of any string in this text's style, wrapped at the width unless that is 0.</summary>
    public Vector2 Measure(string sample, float size, float width = 0f) => TextFlow.Measure(sample, StyleFor(size, width));

    /// <summary>Where the character at an index of the shown text starts on its baseline, in the rectangle's own space.</summary>
    public Vector2 CharacterPosition(int index) => BlockOrigin + Layout.CaretPosition(index) + new Vector2(0f, Layout.Baseline(0));

    public float PreferredSize(int axis) => MathF.Ceiling(Measure(ShownText, LargestSize, axis == 0 ? 0f : RectTransform.Size.X)[axis]);

    protected override void BeforeDrawing(float pixelsPerUnit)
    {
        _ = Layout;
        if (mesh.IsStale(pixelsPerUnit) || filled != (Color.WithAlpha(1f), Alignment))
            MarkAsChanged();
    }

    // The colour goes into the quads and not into the tint, which would darken the stretches that have a colour tag.
    protected override void OnFill(List<Vertex> quads, Rect area)
    {
        filled = (Color.WithAlpha(1f), Alignment);
        mesh.Fill(quads, Layout, BlockOffset, filled.Color);
    }

    protected override void Submit(DrawList list, ReadOnlySpan<Vertex> corners, in Matrix toWorld) =>
        mesh.Submit(list, corners, toWorld, StateTint.WithAlpha(StateTint.A * Color.A));

    private TextStyle StyleFor(float size, float width) =>
        new(Typeface, size)
        {
            MaxWidth = Wraps ? width : 0f,
            Alignment = Alignment.FromTopLeft().X,
            LineSpacing = LineSpacing,
            Bold = Bold,
            Markup = RichText ? Markup.Tags : Markup.None,
        };
}
