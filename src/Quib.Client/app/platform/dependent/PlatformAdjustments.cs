namespace fhw.core.platform;

/// <summary>The measures of a canvas grid.</summary>
public sealed record PlatformDependentGridLayoutAdjustment(Vector2 CellSize, Vector2 Spacing = default, Vector2 Padding = default)
    : PlatformDependentAdjustment
{
    public override void ApplyAdjustment(SceneObject target)
    {
        var grid = target.RequireComponent<CanvasGrid>();
        (grid.CellSize, grid.Padding, grid.Spacing) = (CellSize, Padding, Spacing);
        CanvasLayout.MarkDirty();
    }
}

/// <summary>The gaps of a canvas row or column.</summary>
public sealed record PlatformDependentLayoutAdjustment(float Spacing, Vector2 Padding = default) : PlatformDependentAdjustment
{
    public override void ApplyAdjustment(SceneObject target)
    {
        var stack = target.RequireComponent<StackLayout>();
        (stack.Padding, stack.Spacing) = (Padding, Spacing);
        CanvasLayout.MarkDirty();
    }
}

/// <summary>The room that an element asks of its layout.</summary>
public sealed record PlatformDependentLayoutElementAdjustment(Vector2 Preferred, float Flexible = 0f, bool IgnoreLayout = false)
    : PlatformDependentAdjustment
{
    public override void ApplyAdjustment(SceneObject target)
    {
        var size = target.RequireComponent<LayoutSize>();
        (size.IgnoresLayout, size.Preferred, size.Flexible) = (IgnoreLayout, Preferred, Flexible);
        CanvasLayout.MarkDirty();
    }
}

/// <summary>The place of a canvas rectangle.</summary>
public sealed record PlatformDependentRectTransformAdjustment(
    Vector2 Position,
    Vector2 SizeDelta,
    Vector2 AnchorMin = default,
    Vector2 AnchorMax = default,
    Vector2 Pivot = default
) : PlatformDependentAdjustment
{
    public Vector3 LocalScale { get; init; } = Vector3.One;

    public override void ApplyAdjustment(SceneObject target)
    {
        var rect = (RectTransform)target.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (AnchorMin, AnchorMax, SizeDelta);
        (rect.AnchoredPosition, rect.Pivot, rect.LocalScale) = (Position, Pivot, LocalScale);
    }
}

/// <summary>The size of a canvas text, and its alignment if one is given.</summary>
public sealed record PlatformDependentTextAdjustment(
    int FontSize,
    bool BestFit = false,
    int MinSize = 0,
    int MaxSize = 0,
    TextAnchor? Alignment = null
) : PlatformDependentAdjustment
{
    public override void ApplyAdjustment(SceneObject target)
    {
        var text = target.RequireComponent<CanvasText>();
        (text.FontSize, text.BestFit, text.MinFontSize, text.MaxFontSize) = (FontSize, BestFit, MinSize, MaxSize);
        text.Alignment = Alignment ?? text.Alignment;
    }
}

/// <summary>The local position and scale of an object.</summary>
public sealed record PlatformDependentTransformAdjustment(Vector3 Position) : PlatformDependentAdjustment
{
    public Vector3 Scale { get; init; } = Vector3.One;

    public override void ApplyAdjustment(SceneObject target) =>
        (target.Transform.LocalPosition, target.Transform.LocalScale) = (Position, Scale);
}
