namespace jux.render.viewports;

/// <summary>A surface that shows what a camera of its own sees.</summary>
public interface IViewport : IFHWElement
{
    RenderTexture? Texture { get; }

    /// <summary>From (0, 0), the content's upper left, to (1, 1).</summary>
    Vector2 Scroll { get; }

    /// <summary>Where content sits that is smaller than the view.</summary>
    NineWayAnchor ScrollAreaAnchor { get; }

    float AspectRatio { get; }

    void SetMousethroughCamera(IMousethroughCamera? camera);

    void Resume();
}

/// <summary>A viewport's texture, scroll, anchor or camera changed. Dispatched on the viewport.</summary>
public sealed class ViewportChanged : FHWEvent;

/// <summary>Dispatch it on a viewport to switch its camera off.</summary>
public sealed class ViewportReleased : FHWEvent;
