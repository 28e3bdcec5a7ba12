/*
 * Places the content at a root point on its canvas, and works out which part of the screen it
 * would cover at any root point without moving it there. Both contentCanvas and targetParent must
 * be set before either is done, as they are used unchecked.
 */
namespace fhw.core.ui;

/// <summary>Renderer pop-out content placed on a canvas, following a reference element.</summary>
public abstract class MozCanvasContentRendererBase : MozContentRendererBase, IMozCanvasContent
{
    public Canvas? contentCanvas;

    public RectTransform? targetParent;

    public Canvas ContentCanvas => contentCanvas!;

    protected override void setRootScreenPosition(Vector2 newRootScreenPosition)
    {
        var point = MozUtil.ScreenPointToCanvasPoint(newRootScreenPosition, ContentCanvas);
        Transform.LocalPosition = new Vector3(point.X, point.Y, 0f);
        // Read back after the local position is set, since the world position follows from it.
        targetWorldPosition = Transform.Position;
    }

    protected override ScreenRect getScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition)
    {
        if (targetData is null)
            throw new Exception($"The pop-out content {Name} is asked for its area while it shows nothing");
        // One attempt is made to register if there is no manager yet; the second check throws if
        // that did not supply one.
        if (!manager.StillExists())
            register();
        if (!manager.StillExists())
            throw new Exception($"The pop-out content {Name} found no renderer manager");

        var bounds = boundsOfTargetData();
        var container = new GlobalTransform(targetParent!);
        // Leaves the reference element's offset from this content: with the element at (7, 1, 0)
        // and the content at (5, 0, 0) it is (2, 1, 0). Where the content now stands thus drops
        // out, and the root point takes its place.
        container.Position -= Transform.Position;
        var area = MozUtil.GetScreenRectForCanvasBoundsAtRootScreenPosition(
            rootScreenPosition,
            bounds,
            container,
            ContentCanvas,
            targetScale
        );
        // The area grows to enclose each further rectangle; null means there are none.
        if (getAllAdditionalScreenRectsForRootScreenPosition(rootScreenPosition) is { } additional)
            foreach (var rect in additional)
                area.Encapsulate(rect);
        return area;
    }

    /// <summary>Further rectangles the content covers beside its renderer, such as a caption.</summary>
    protected virtual List<ScreenRect>? getAllAdditionalScreenRectsForRootScreenPosition(Vector2 rootScreenPosition) => null;

    protected override Transform getRenderConfigReferenceTransform() => targetParent!;
}
