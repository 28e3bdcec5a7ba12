namespace fhw.core.viewport;

/// <summary>A skin for a camera that the scene supplies.</summary>
public class WiredViewportSkin : SimpleViewportSkin
{
    [Authored]
    public VersionedViewportCamera ViewportCamera = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        viewport.SetCamera(ViewportCamera);
    }
}
