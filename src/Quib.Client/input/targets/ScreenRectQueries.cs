namespace fhw.core.input;

/// <summary>Adds to <see cref="RayUtil"/> where on the screen an object lies, also when it is seen through a viewport.</summary>
public static class ScreenRectQueries
{
    extension(RayUtil)
    {
        public static ScreenRect ElementScreenRect(Camera camera, IFHWElement? element) =>
            element.Exists() ? onScreen(camera, worldCorners(element.Transform, boundsOf(element))) : default;

        /// <summary>Measures the bounds as if they were centred on their object.</summary>
        public static ScreenRect ElementScreenRect(Camera camera, MonoBounds? element) =>
            element.Exists() ? onScreen(camera, worldCorners(element.Transform, new(Vector3.Zero, element.Size))) : default;

        public static ScreenRect GetScreenRect(Camera camera, GlobalTransform transform, Bounds bounds) =>
            ScreenRect.FromTransformedBoundsInCamera(bounds, transform, camera);

        /// <summary>Where the enabled widgets of a control appear, in the camera that shows most of them; empty when none shows.</summary>
        public static ScreenRect WidgetScreenRect(Transform control) =>
            RayUtil.GetLargestVisibleScreenRect(control, WidgetTools.BoundsOf(control));

        /// <summary>
        /// A rectangle of the screen in the plane of an object's parent, as the camera that draws the object sees it; nothing when no
        /// camera draws it.
        /// </summary>
        public static Rect? ScreenRectInParentOf(Transform placed, ScreenRect rect)
        {
            if (placed.Parent is not { } space || WidgetCamera.ForLayer(placed.SceneObject.Layer)?.Camera is not { } camera)
                return null;
            var depth = camera.WorldToScreenPoint(space.Position).Z;
            var low = space.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(rect.XMin, rect.YMin, depth)));
            var high = space.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(rect.XMax, rect.YMax, depth)));
            var (min, max) = (Vector2.Min((Vector2)low, (Vector2)high), Vector2.Max((Vector2)low, (Vector2)high));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }

        public static Dictionary<Camera, ScreenRect> GetScreenRects(IFHWElement element) =>
            RayUtil.GetScreenRects(element.Transform, boundsOf(element));

        public static Dictionary<Camera, ScreenRect> GetScreenRects(MonoBounds element) =>
            RayUtil.GetScreenRects(element.Transform, element.Bounds);

        /// <summary>One rectangle for each camera that draws the object's layer and has all of it within its depth range.</summary>
        public static Dictionary<Camera, ScreenRect> GetScreenRects(
            Transform element,
            Bounds bounds,
            Dictionary<Camera, ScreenRect>? screenRects = null
        )
        {
            screenRects ??= [];
            var corners = worldCorners(element, bounds);
            for (var above = element; above.Exists(); above = RayUtil.VisualParent(above))
            {
                if (above.TryGetComponent(out IMousethroughCamera? viewport))
                    corners = carriedOut(viewport, corners);
            }

            foreach (var camera in Camera.All)
            {
                if (
                    camera.GetComponent<IMousethroughCamera>() is null
                    && camera.Sees(element.SceneObject.Layer)
                    && withinDepth(camera, corners)
                )
                    screenRects.Add(camera, onScreen(camera, corners));
            }

            return screenRects;
        }

        public static ScreenRect GetLargestVisibleScreenRect(IFHWElement element) => RayUtil.GetLargestVisibleScreenRect(element, out _);

        public static ScreenRect GetLargestVisibleScreenRect(IFHWElement element, out Camera? camera) =>
            RayUtil.GetLargestVisibleScreenRect(element.Transform, boundsOf(element), out camera);

        public static ScreenRect GetLargestVisibleScreenRect(MonoBounds element) => RayUtil.GetLargestVisibleScreenRect(element, out _);

        public static ScreenRect GetLargestVisibleScreenRect(MonoBounds element, out Camera? camera) =>
            RayUtil.GetLargestVisibleScreenRect(element.Transform, element.Bounds, out camera);

        public static ScreenRect GetLargestVisibleScreenRect(Transform element, Bounds bounds) =>
            RayUtil.GetLargestVisibleScreenRect(element, bounds, out _);

        /// <summary>Of equal parts, the later camera's.</summary>
        public static ScreenRect GetLargestVisibleScreenRect(Transform element, Bounds bounds, out Camera? camera)
        {
            (var best, camera) = (default(ScreenRect), null);
            foreach (var (candidate, rect) in RayUtil.GetScreenRects(element, bounds))
            {
                var visible = ScreenRect.Intersection(new(candidate.PixelRect), rect);
                if (visible.Width * visible.Height >= best.Width * best.Height)
                    (best, camera) = (visible, candidate);
            }

            return best;
        }
    }

    private static Bounds boundsOf(IFHWElement element) => new(Vector3.Zero, element.Size);

    private static Vector3[] worldCorners(Transform transform, Bounds bounds) =>
        Array.ConvertAll(bounds.GetCorners3D(), corner => transform.TransformPoint(corner));

    private static ScreenRect onScreen(Camera camera, Vector3[] corners) =>
        ScreenRect.RectContainingPoints(corners.Select(corner => camera.WorldToScreenPoint(corner)));

    private static bool withinDepth(Camera camera, Vector3[] corners) =>
        corners.Select(corner => camera.WorldToScreenPoint(corner).Z).All(depth => depth >= camera.Near && depth <= camera.Far);

    /// <summary>Where the corners appear on the surface that shows the camera; nowhere if the camera cuts one off.</summary>
    private static Vector3[] carriedOut(IMousethroughCamera viewport, Vector3[] corners)
    {
        var surface =
            viewport.VirtualParent?.GetComponent<IMousethroughArea>()
            ?? throw new InvalidOperationException($"No {nameof(IMousethroughArea)} shows {viewport.Camera}.");
        return withinDepth(viewport.Camera, corners)
            ? Array.ConvertAll(
                corners,
                corner => surface.MousethroughScreenToGlobalPoint((Vector2)viewport.Camera.WorldToScreenPoint(corner))
            )
            : [];
    }
}
