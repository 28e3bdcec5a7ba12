using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>What a screen position hits, and through which cameras it got there.</summary>
public readonly record struct WidgetHit(SceneObject Target, Vector3 Point, WidgetCamera Camera, WidgetViewport? Viewport);

/// <summary>
/// Lets the colliders that its camera sees receive <see cref="WidgetMessages"/>. Of several, the topmost camera that hits something wins.
/// </summary>
public class WidgetCamera : Behaviour
{
    private const int AfterRawInput = 100;
    private const float SameDistanceWithin = 0.002f;

    private static readonly List<WidgetCamera> cameras = [];
    private static readonly List<RayHit> hits = [];

    /// <summary>The layers that receive input; -1 is all of them and 0 none.</summary>
    [Authored]
    public int EventMask = -1;

    [Authored]
    public float TooltipDelay = 0.6f;

    [Authored]
    public Key[] SubmitKeys = [Key.Return, Key.KeypadEnter];

    private Camera? camera;

    static WidgetCamera() => FrameLoop.Add(FramePhase.Input, WidgetInput.Update, AfterRawInput);

    /// <summary>The bottom-most one that draws to the screen.</summary>
    public static WidgetCamera? Main
    {
        get
        {
            WidgetCamera? main = null;
            foreach (var each in cameras)
                if (each.IsOnScreen && (main is null || each.Camera.Depth < main.Camera.Depth))
                    main = each;
            return main;
        }
    }

    public Camera Camera => camera ??= RequireComponent<Camera>();

    private bool IsOnScreen => Camera.Enabled && Camera.Target is null;

    private int ReachableLayers => EventMask & Camera.LayerMask;

    /// <summary>The one whose camera draws a layer.</summary>
    public static WidgetCamera? ForLayer(int layer)
    {
        foreach (var each in cameras)
            if (each.Camera.Sees(layer))
                return each;
        return null;
    }

    public static WidgetHit? Pick(Vector2 screenPosition)
    {
        WidgetHit? top = null;
        foreach (var each in cameras)
            if (each.IsOnScreen && (top is null || each.Camera.Depth >= top.Value.Camera.Camera.Depth))
                top = each.Cast(screenPosition, null) ?? top;

        if (top?.Target.GetComponent<WidgetViewport>() is { Enabled: true } viewport)
            return viewport.Inner.Cast(viewport.ToInner(top.Value.Camera.Camera, screenPosition), viewport) ?? top;
        return top;
    }

    /// <summary>
    /// The ones that draw an object: the camera of the nearest root above it that draws its layer or takes it in, or else, where no root
    /// does, every one that sees its layer. A layer can have several cameras, of roots that share a screen, so the first that sees it
    /// need not be the one that draws the object.
    /// </summary>
    public static List<WidgetCamera> Drawing(SceneObject target)
    {
        for (var above = target.Transform; above is not null; above = above.Parent)
            if (above.SceneObject.GetComponent<WidgetRoot>() is { } root && root.Draws(target.Layer))
                return root.Camera.GetComponent<WidgetCamera>() is { IsActiveAndEnabled: true } own ? [own] : [];
        return cameras.FindAll(each => each.Camera.Sees(target.Layer));
    }

    /// <summary>The camera that shows an object: one on it or on an ancestor, or else the one that draws its layer.</summary>
    public static Camera? CameraOf(SceneObject target) => target.GetComponentInParent<Camera>() ?? ForLayer(target.Layer)?.Camera;

    /// <summary>Whether an object's layer takes input just now.</summary>
    public static bool Accepts(SceneObject target) => ForLayer(target.Layer) is { } camera && (camera.EventMask & 1 << target.Layer) != 0;

    /// <summary>
    /// Whether a click on the middle of an object's collider would reach it: it is on screen, and neither clipped nor covered.
    /// </summary>
    public static bool CanReach(SceneObject target)
    {
        if (target.GetComponent<Collider>() is not { Enabled: true } collider || ForLayer(target.Layer) is not { } camera)
            return false;
        Vector2 position = camera.Camera.WorldToScreenPoint(collider.Bounds.Center);
        return (camera.IsOnScreen ? Pick(position) : camera.Cast(position, null))?.Target == target;
    }

    /// <summary>What this camera alone hits at one of its own pixels.</summary>
    public WidgetHit? HitAt(Vector2 pixel) => Cast(pixel, null);

    protected override void OnEnabled() => cameras.Add(this);

    protected override void OnDisabled() => cameras.Remove(this);

    /// <summary>
    /// Decides between colliders at the same distance as their order in the tree does: children and later siblings lie on top.
    /// </summary>
    private static bool ComesAfter(SceneObject a, SceneObject b)
    {
        for (var above = a.Transform; above is not null; above = above.Parent)
        {
            if (above == b.Transform)
                return true;
            if (b.Transform.IsChildOf(above))
                return false;
            for (var other = b.Transform; other is not null; other = other.Parent)
                if (other.Parent == above.Parent && other.Parent is not null)
                    return above.SiblingIndex > other.SiblingIndex;
        }
        return false;
    }

    private WidgetHit? Cast(Vector2 position, WidgetViewport? viewport)
    {
        if (ReachableLayers == 0 || !Camera.PixelRect.Contains(position))
            return null;

        RayHit? best = null;
        RayCast.All(Camera.ScreenPointToRay(position), hits, Camera.Far - Camera.Near, ReachableLayers);
        foreach (var hit in hits)
        {
            if (hit.Distance > best?.Distance + SameDistanceWithin)
                break;
            var shown = hit.Collider.GetComponentInParent<RenderGroup>()?.IsVisible(hit.Point) ?? true;
            if (shown && (best is null || ComesAfter(hit.Collider.SceneObject, best.Value.Collider.SceneObject)))
                best = hit;
        }
        return best is { } found ? new WidgetHit(found.Collider.SceneObject, found.Point, this, viewport) : null;
    }
}
