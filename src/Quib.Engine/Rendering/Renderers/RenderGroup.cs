using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>Fades, clips or sorts as one all renderers on its object and below it. Groups nest.</summary>
public class RenderGroup : Behaviour
{
    private readonly ClipRegion region = new();
    private NearestGroup outer;

    public virtual float Alpha { get; set; } = 1f;

    /// <summary>In this object's own x and y; nothing clips nothing.</summary>
    public virtual Rect? ClipRect { get; set; }

    /// <summary>
    /// Sorts the contents against the rest of the scene at this object's position, and among themselves by their z in this object's
    /// space. That keeps the layers of a tilted card in order and two overlapping cards apart.
    /// </summary>
    public bool SortsAsOne { get; set; }

    /// <summary>
    /// For a group that sorts as one, how far from its object, in the world's units, it stands when sorted against the rest of the scene:
    /// a piece laid over the far edge of another can so sort from that other's middle and stay in front of it.
    /// </summary>
    public Vector3 SortShift { get; set; }

    /// <summary>Ignores the groups above, as contents that another camera films should.</summary>
    public bool Isolated { get; set; }

    public RenderGroup? Outer => Isolated ? null : outer.Find(Transform.Parent);

    /// <summary>The opacity with that of the groups above.</summary>
    public float TotalAlpha => Alpha * (Outer?.TotalAlpha ?? 1f);

    /// <summary>The clip with those of the groups above, as they are now.</summary>
    public ClipRegion? Clip
    {
        get
        {
            if (ClipRect is not { } area)
                return Outer?.Clip;

            (region.Area, region.WorldToLocal, region.Outer) = (area, Transform.WorldToLocal, Outer?.Clip);
            return region;
        }
    }

    /// <summary>The outermost group that sorts as one.</summary>
    internal RenderGroup? SortRoot => Outer?.SortRoot ?? (SortsAsOne ? this : null);

    public bool IsVisible(Vector3 worldPoint) => TotalAlpha > 0f && Clip?.Contains(worldPoint) != false;

    internal override void OnLiveChanged(bool live) => NearestGroup.ForgetAll();
}
