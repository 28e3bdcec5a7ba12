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
