namespace jux.render.viewports;

/// <summary>A viewport that makes its own camera and takes it along when it goes.</summary>
public abstract class AutoCamViewport<T> : Viewport
    where T : ViewportCamera
{
    public T Camera { get; private set; } = null!;

    public void SetCamera(T camera)
    {
        if (camera == Camera)
            return;

        destroyCam();
        Camera = camera;
        camera.SetViewport(this);
    }

    protected abstract T createCam();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetCamera(Camera ?? createCam());
        Mesh ??= ViewportSurface.DefaultMesh;
    }

    protected override void OnDestroyed()
    {
        destroyCam();
        base.OnDestroyed();
    }

    private void destroyCam() => Camera?.SceneObject.Destroy();
}

/// <summary>A viewport with a perspective camera of its own.</summary>
public class AutoCamPerspectiveViewport : AutoCamViewport<PerspectiveViewportCamera>
{
    [Authored]
    public float FieldOfView = 60f;

    [Authored]
    public float NearClipPlane = ViewportManager.DefaultNear;

    [Authored]
    public float FarClipPlane = 100f;

    protected override PerspectiveViewportCamera createCam() =>
        ViewportManager.CreateCamera<PerspectiveViewportCamera>(FieldOfView, FarClipPlane, NearClipPlane);
}

/// <summary>A viewport with an orthographic camera of its own.</summary>
public class AutoCamOrthoViewport : AutoCamViewport<OrthoViewportCamera>
{
    [Authored]
    public float Depth = 10f;

    [Authored(Optional = true)]
    public Shader? ShaderOverride;

    protected override OrthoViewportCamera createCam() => ViewportManager.CreateCamera<OrthoViewportCamera>(Depth);

    protected override void OnStart()
    {
        base.OnStart();
        if (ShaderOverride is null)
            return;

        Log.Error($"{SceneObject.Name} should set {nameof(MaterialOverride)} instead of {nameof(ShaderOverride)}.", this);
        RequireComponent<MeshRenderer>().SharedMaterial!.Shader = ShaderOverride;
    }
}

/// <summary>The perspective viewport that the game's scenes place.</summary>
public sealed class JuxAutoPerspectiveViewport : AutoCamPerspectiveViewport;

/// <summary>The orthographic viewport that the game's scenes place.</summary>
public sealed class JuxAutoOrthoCamViewport : AutoCamOrthoViewport;
