using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Lays the canvases out before drawing, in frames in which a rectangle, a text or the tree has changed.</summary>
public static class CanvasLayout
{
    private static bool dirty;
    private static int arrangedHierarchy;

    static CanvasLayout() => FrameLoop.Add(FramePhase.Geometry, Update);

    /// <summary>
    /// Needed only after changing the settings of a running row, column, grid or fitter: a <see cref="LayoutSize"/> and an
    /// image's sprite call it themselves when they change.
    /// </summary>
    public static void MarkDirty() => dirty = true;

    /// <summary>Lays out a rectangle and all below it at once.</summary>
    public static void Rebuild(RectTransform root)
    {
        Arrange(root.SceneObject, 0);
        Arrange(root.SceneObject, 1);
    }

    /// <summary>
    /// What the element's <see cref="LayoutSize"/> says, else the most that
    /// a component asks for, else the size it has; never below its least.
    /// </summary>
    public static float PreferredSize(RectTransform element, int axis)
    {
        var (components, most) = (element.SceneObject.Components, ILayoutSize.NoOpinion);
        var settings = element.GetComponent<LayoutSize>() is { Enabled: true } own ? own : null;
        var least = settings?.Smallest[axis] ?? ILayoutSize.NoOpinion;
        if (settings?.Preferred[axis] >= 0f)
            return MathF.Max(settings.Preferred[axis], least);

        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutSize size and Behaviour { Enabled: true })
                most = MathF.Max(most, size.PreferredSize(axis));
        return MathF.Max(MathF.Min(most >= 0f ? most : element.Size[axis], settings?.Largest[axis] ?? float.MaxValue), least);
    }

    private static void Update()
    {
        foreach (var canvas in Canvas.Active.Members)
            canvas.FitView();
        if (!dirty && arrangedHierarchy == SceneObject.HierarchyVersion)
            return;

        (dirty, arrangedHierarchy) = (false, SceneObject.HierarchyVersion);
        foreach (var canvas in Canvas.Active.Members)
            if (canvas.Outer is null)
                Rebuild(canvas.RectTransform);
    }

    private static void Arrange(SceneObject element, int axis)
    {
        if (!element.ActiveSelf)
            return;

        // The element's own size comes first, as its children are placed within it.
        if (element.GetComponent<ContentFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        for (var i = 0; i < element.Components.Count; i++)
            if (element.Components[i] is ILayoutController controller and Behaviour { Enabled: true })
                controller.Arrange(axis);
        for (var i = 0; i < element.Children.Count; i++)
            Arrange(element.Children[i], axis);
    }
}
