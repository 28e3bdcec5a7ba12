using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// A transform with a rectangle, which hangs between two anchors in the parent's rectangle. Anchors and pivot are fractions.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Rect? announced;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Reshape(ref sizeDelta, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition.Equals(value))
                return;
            anchoredPosition = value;
            Invalidate();
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => anchorMin == anchorMax ? sizeDelta : sizeDelta + Vector2.Scale(ParentRect.Size, anchorMax - anchorMin);
        set => SizeDelta = value - Vector2.Scale(ParentRect.Size, anchorMax - anchorMin);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Vector2.Scale(size, pivot), size);
        }
    }

    [NotCopied]
    public override Vector3 LocalPosition
    {
        get
        {
            var point = AnchorPoint + anchoredPosition;
            return new Vector3(point.X, point.Y, base.LocalPosition.Z);
        }
        set
        {
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            AnchoredPosition = (Vector2)value - AnchorPoint;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + Vector2.Scale(parent.Size, anchorMin + Vector2.Scale(anchorMax - anchorMin, pivot));
        }
    }

    /// <summary>A rectangle that covers its parent, less a margin on each side.</summary>
    public static RectTransform Stretched(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        new()
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            OffsetMin = new Vector2(left, bottom),
            OffsetMax = new Vector2(-right, -top),
        };

    /// <summary>A rectangle of a fixed size whose own point of that fraction lies on the parent's.</summary>
    public static RectTransform Pinned(Vector2 fraction, Vector2 size, Vector2 offset = default) =>
        new()
        {
            AnchorMin = fraction,
            AnchorMax = fraction,
            Pivot = fraction,
            SizeDelta = size,
            AnchoredPosition = offset,
        };

    public void SetSize(int axis, float length)
    {
        var size = Size;
        size[axis] = length;
        Size = size;
    }

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        (corners[0], corners[1], corners[2], corners[3]) = (
            rect.Min,
            new Vector3(rect.XMin, rect.YMax),
            rect.Max,
            new Vector3(rect.XMax, rect.YMin)
        );
    }

    /// <inheritdoc cref="GetLocalCorners"/>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        foreach (ref var corner in corners[..4])
            corner = TransformPoint(corner);
    }

    /// <summary>The box around the rectangle in another transform's space.</summary>
    public Rect RectIn(Transform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        Vector2 min = space.InverseTransformPoint(corners[0]),
            max = min;
        foreach (var corner in corners[1..])
        {
            var point = space.InverseTransformPoint(corner);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Rect(min, max - min);
    }

    /// <summary>Where a screen point meets the rectangle's plane. Without a camera, screen and world are the same.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var ray = camera?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint.X, screenPoint.Y, Position.Z), Vector3.Forward);
        var (origin, direction) = (InverseTransformPoint(ray.Origin), InverseTransformVector(ray.Direction));
        var distance = -origin.Z / direction.Z;
        var meets = float.IsFinite(distance) && (camera is null || distance >= 0f);
        local = meets ? origin + direction * distance : Vector3.Zero;
        return meets;
    }

    protected internal override void OnPlaced() => Announce();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + Vector2.Scale(max - min, pivot);
        SizeDelta = max - min;
    }

    private void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Announce();
    }

    private void Announce()
    {
        Invalidate();
        if (SceneObject is not { IsLive: true } || announced == Rect)
            return;

        announced = Rect;
        CanvasLayout.MarkDirty();
        for (var i = 0; i < SceneObject.Components.Count; i++)
            if (SceneObject.Components[i] is CanvasBehaviour { IsActiveAndEnabled: true } behaviour)
                behaviour.RaiseRectChanged();
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Announce();
    }
}
