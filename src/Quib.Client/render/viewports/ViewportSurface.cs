namespace jux.render.viewports;

/// <summary>What both families of viewports share: the quad, its texture, and the way from one to the other.</summary>
public static class ViewportSurface
{
    public const string MeshPath = "meshes/Viewport";

    private const int MIN_TEX_SIZE = 16;
    private const int MAX_TEX_SIZE = 2048;

    public static Mesh? DefaultMesh => Resources.Load<Mesh>(MeshPath);

    /// <summary>A texture that would be too large keeps its shape.</summary>
    public static (int Width, int Height) TextureSize(Vector2 size, float pixelsPerMeter)
    {
        if (size is { X: <= 0f, Y: <= 0f })
            Log.Warning($"A viewport of size {size} has no room to show anything.");

        var pixels = size * pixelsPerMeter;
        if (pixels.X >= MAX_TEX_SIZE || pixels.Y >= MAX_TEX_SIZE)
            pixels =
                size.X > size.Y ? new(MAX_TEX_SIZE, size.Y / size.X * MAX_TEX_SIZE) : new(size.X / size.Y * MAX_TEX_SIZE, MAX_TEX_SIZE);
        return (side(pixels.X), side(pixels.Y));

        static int side(float length) => Math.Clamp(Scalar.FloorToInt(length), MIN_TEX_SIZE, MAX_TEX_SIZE);
    }

    public static RenderTexture CreateTexture((int Width, int Height) size) =>
        new(size.Width, size.Height) { Name = "Viewport", Wrap = TextureWrap.Clamp };

    /// <summary>What the camera sees at the place where its surface was hit.</summary>
    public static CameraRaycastHit[] HitsBehind(IMousethroughCamera? eye, RayHit hit) =>
        eye.StillExists()
            ? Array.ConvertAll(
                eye.GetMousethroughHits(convertUVToScreenPoint(eye, hit)),
                behind => new CameraRaycastHit(eye.Camera, behind)
            )
            : [];

    public static CameraRaycastHit? BestHitBehind(IMousethroughCamera? eye, RayHit hit) =>
        eye.StillExists() && eye.GetBestHit(convertUVToScreenPoint(eye, hit)) is { } behind ? new(eye.Camera, behind) : null;

    public static Vector2 ScreenToUVPoint(IMousethroughCamera eye, Vector2 point)
    {
        var (width, height) = (eye.Camera.PixelWidth, eye.Camera.PixelHeight);
        return new(width < 1 ? 0f : point.X / width, height < 1 ? 0f : point.Y / height);
    }

    public static Vector3 UVToLocalPoint(Vector2 uv, Vector2 size) => Vector2.Scale(uv - Vector2.One / 2f, size);

    public static Vector3 ScreenToLocalPoint(IMousethroughCamera? eye, Vector2 point, Vector2 size) =>
        eye.StillExists() ? UVToLocalPoint(ScreenToUVPoint(eye, point), size) : Vector3.Zero;

    /// <summary>Lets an event that has reached the camera go on up from the surface instead.</summary>
    public static void CarryOver(BubbleEvent evt, Transform surface)
    {
        surface.DispatchEvent(evt);
        evt.StopBubbling();
    }

    [BuiltIn(MeshPath)]
    private static Mesh quad() => MeshUtils.CreateUnitQuad();

    private static Vector2 convertUVToScreenPoint(IMousethroughCamera eye, RayHit hit) =>
        Vector2.Scale(hit.TextureCoordinate, new(eye.Camera.PixelWidth, eye.Camera.PixelHeight));
}
