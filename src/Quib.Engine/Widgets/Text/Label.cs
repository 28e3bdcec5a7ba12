using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Plain text, as large as it needs to be and aligned by its pivot. Its local scale is its font size.</summary>
public class Label : Widget
{
    [Authored]
    public Typeface Typeface = null!;

    [Authored]
    public string Text = "";

    [Authored]
    public bool Bold;

    [Authored]
    public Markup Markup = Markup.ColorCodes;

    [Authored]
    public float LineSpacing = 1f;

    /// <summary>Where lines wrap, in the parent's units; 0 for never.</summary>
    [Authored]
    public float LineWidth;

    /// <summary>Further text is cut off with an ellipsis; 0 for no limit.</summary>
    [Authored]
    public int MaxLines;

    /// <summary>Text that would be cut off first shrinks down to this font size; 0 for not at all.</summary>
    [Authored]
    public float ShrinkTo;

    /// <summary>Drawn one unit below the text unless it is clear.</summary>
    [Authored]
    public Color ShadowColor = Color.Clear;

    private TextFlow? layout;
    private TextMesh? mesh;
    private (string Text, TextStyle Style, float ShrinkTo) arranged;
    private Color filledColor;

    public float FontSize
    {
        get => MathF.Abs(Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value, value, 1f);
    }

    /// <summary>Always up to date, in the parent's units.</summary>
    public TextFlow Layout
    {
        get
        {
            var style = new TextStyle(Typeface, FontSize)
            {
                MaxWidth = LineWidth,
                MaxLines = MaxLines,
                Alignment = Pivot.Fraction().X,
                LineSpacing = LineSpacing,
                Bold = Bold,
                Markup = Markup,
            };
            if (layout is null || arranged != (Text, style, ShrinkTo))
                Arrange(style);
            return layout!;
        }
    }

    public override Vector2 RelativeSize => FontSize > 0f ? Layout.Size / FontSize : Vector2.Zero;

    private TextMesh Mesh => mesh ??= new TextMesh();

    /// <summary>A label cannot be stretched; it wraps at the width instead.</summary>
    protected override void Resize(Vector2 size) => LineWidth = size.X;

    protected override void BeforeDrawing(float pixelsPerUnit)
    {
        if (Mesh.IsStale(pixelsPerUnit / FontSize) || filledColor != Color.WithAlpha(1f))
            MarkAsChanged();
    }

    // The colour goes into the quads and not into the tint, which would darken the stretches that have a colour code.
    protected override void OnFill(List<Vertex> quads) => Mesh.Fill(quads, Layout, Vector2.Zero, filledColor = Color.WithAlpha(1f));

    protected override void Submit(DrawList list, ReadOnlySpan<Vertex> corners, in Matrix toWorld)
    {
        if (FontSize == 0f)
            return;

        var layoutToWorld = toWorld * Matrix.Scale(Vector3.One / FontSize);
        if (ShadowColor.A > 0f)
            Mesh.Submit(
                list,
                corners,
                new PixelGrid(list.Camera, layoutToWorld * Matrix.Translate(Vector3.Down)).Snapped(),
                ShadowColor * Tint
            );
        Mesh.Submit(list, corners, layoutToWorld, Tint);
    }

    private Color Tint => Color.White.WithAlpha(Color.A);

    private void Arrange(TextStyle style)
    {
        arranged = (Text, style, ShrinkTo);
        var text = Text ?? "";
        if (ShrinkTo > 0f && LineWidth > 0f)
            style = style with { Size = TextFlow.BestFit(text, style, new Vector2(LineWidth, float.MaxValue), ShrinkTo) };
        (layout ??= new TextFlow()).Arrange(text, style);
        MarkAsChanged();
    }
}
