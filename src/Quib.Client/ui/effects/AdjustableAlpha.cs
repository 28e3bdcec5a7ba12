namespace jux.ui;

/// <summary>Something whose alpha can be read and set, so that a fade need not know what it fades.</summary>
public abstract class AdjustableAlphaBehaviour : Behaviour
{
    public abstract float Alpha { get; set; }
}

/// <summary>Fades a widget of the toolkit.</summary>
public sealed class AdjustableAlphaUIWidget : AdjustableAlphaBehaviour
{
    [Authored]
    public Widget widget = null!;

    public override float Alpha
    {
        get => widget.Alpha;
        set => widget.Alpha = value;
    }
}

/// <summary>Fades the material of a mesh, keeping its colour.</summary>
public sealed class AdjustableAlphaMeshRenderer : AdjustableAlphaBehaviour
{
    [Authored]
    public MeshRenderer mesh = null!;

    public override float Alpha
    {
        get => mesh.Material.Color.A;
        set => mesh.Material.Color = mesh.Material.Color.WithAlpha(value);
    }
}

/// <summary>
/// Fades several widgets of the toolkit as one light, each keeping its own strength: a faint glow under a bright rim fades in to the
/// faint glow it was built as, not to a solid one.
/// </summary>
public sealed class AdjustableAlphaUIWidgets : AdjustableAlphaBehaviour
{
    [Authored]
    public Widget[] widgets = [];

    /// <summary>Each widget's alpha as built, read before the first fade changes it.</summary>
    private float[]? strengths;

    private float alpha = 1f;

    public override float Alpha
    {
        get => alpha;
        set
        {
            strengths ??= [.. widgets.Select(widget => widget.Alpha)];
            alpha = value;
            for (var each = 0; each < widgets.Length; each++)
                widgets[each].Alpha = strengths[each] * value;
        }
    }
}
