using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>
/// Draws the layers in its mask, looking along its z, onto the screen or a render texture. Its scale plays no part. Screen and viewport
/// points count from the lower left, and their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> active = [];
    private static int viewSerials;

    private float? aspect;
    private (View View, int Serial)? noted;

    static Camera()
    {
        FrameLoop.Add(FramePhase.Drawing, Graphics.PassUndrawnFrame);
        StaticState.OnReset(() => AnyRendering = null);
    }

    /// <summary>Raised before each camera's turn, whether or not the frame is drawn.</summary>
    public static event Action<Camera>? AnyRendering;

    /// <summary>Raised before this camera's turn, whether or not the frame is drawn.</summary>
    public event Action<Camera>? Rendering;

    /// <summary>The enabled cameras, lowest depth first.</summary>
    public static IReadOnlyList<Camera> All => active;

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => active.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>A camera draws over those of lower depth.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                OnLiveChanged(live: true);
        }
    }

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int LayerMask { get; set; } = -1;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>From the bottom to the top of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    /// <summary>
    /// Moves the picture across the camera's rectangle, in fractions of its size, without turning the camera: what lay in the middle
    /// of the view lies that much off it, and nothing leans as it would if the camera turned.
    /// </summary>
    public Vector2 LensShift { get; set; }

    public float Far { get; set; } = 1000f;

    /// <summary>What the camera's rectangle is filled with first; nothing keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The part of the target to draw into, in fractions of its size.</summary>
    public Rect Rect { get; set; } = Rect.Unit;

    /// <summary>Where the camera draws; nothing, or a destroyed texture, is the screen.</summary>
    public RenderTexture? Target
    {
        get => field is { Exists: true } ? field : null;
        set;
    }

    /// <summary>
    /// Gets the picture in the camera's rectangle and the target to put it back into with <see cref="Graphics.Blit"/>. It costs two
    /// copies of the picture, so set it only while it does something.
    /// </summary>
    [NotCopied]
    public Action<RenderTexture, RenderTexture?>? ImagePass { get; set; }

    [NotCopied]
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            return new(Rect.X * size.X, Rect.Y * size.Y, Rect.Width * size.X, Rect.Height * size.Y);
        }
        set
        {
            var size = TargetSize;
            Rect = new(value.X / size.X, value.Y / size.Y, value.Width / size.X, value.Height / size.Y);
        }
    }

    public int PixelWidth => Scalar.RoundToInt(PixelRect.Width);
    public int PixelHeight => Scalar.RoundToInt(PixelRect.Height);

    /// <summary>Width over height. Follows the rectangle unless set.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelRect is { Width: > 0f, Height: > 0f } pixels ? pixels.Width / pixels.Height : 1f);
        set => aspect = value;
    }

    public Matrix WorldToView => Matrix.Rotate(Transform.Rotation.Inverse) * Matrix.Translate(-Transform.Position);

    // The shift moves the picture after the projection, in clip space, where the view's width runs from -1 to 1.
    public Matrix Projection =>
        Matrix.Translate(new Vector3(2f * LensShift.X, 2f * LensShift.Y, 0f))
        * (
            Orthographic
                ? Matrix.Orthographic(-OrthographicSize * Aspect, OrthographicSize * Aspect, -OrthographicSize, OrthographicSize, Near, Far)
                : Matrix.Perspective(FieldOfView, Aspect, Near, Far)
        );

    /// <summary>True when the camera's last turn came in a frame that was not drawn, so that its texture is behind.</summary>
    internal bool OwesPicture { get; set; }

    private Vector2 TargetSize => Target?.Size ?? Screen.Size;

    /// <summary>
    /// A number that changes, over all cameras, whenever what puts a world point on this camera's pixels differs from when it was
    /// last noted, so that what was worked out for the number before still holds while it stays.
    /// </summary>
    internal int NoteView()
    {
        var view = new View(
            Transform.Position,
            Transform.Rotation,
            Orthographic,
            OrthographicSize,
            FieldOfView,
            Aspect,
            LensShift,
            PixelRect
        );
        if (noted is not { } last || !last.View.Equals(view))
            noted = (view, ++viewSerials);
        return noted.Value.Serial;
    }

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    /// <summary>Draws into the target texture now, even if the camera is disabled.</summary>
    public void Render() => Graphics.Render(this);

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var view = Transform.Rotation.Inverse * (point - Transform.Position);
        var size = ViewSizeAt(view.Z);
        return size.Y == 0f ? new(0f, 0f, view.Z) : new(view.X / size.X + 0.5f + LensShift.X, view.Y / size.Y + 0.5f + LensShift.Y, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) => Transform.Position + Transform.Rotation * ViewportToView(point);

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var pixels = PixelRect;
        return new(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var pixels = PixelRect;
        return new((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The world point under a screen position, as deep in front of the camera as another world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, Vector3 atDepthOf) =>
        ScreenToWorldPoint(new Vector3(screen.X, screen.Y, WorldToScreenPoint(atDepthOf).Z));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point) =>
        new(
            ViewportToWorldPoint(new(point.X, point.Y, Near)),
            Transform.Rotation * (Orthographic ? Vector3.Forward : ViewportToView(new(point.X, point.Y, 1f)))
        );

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    /// <summary>The six planes that bound what the camera sees (left, right, bottom, top, near, far), each facing inwards.</summary>
    public Plane[] FrustumPlanes()
    {
        Vector3 corner(float x, float y, float distance) => ViewportToWorldPoint(new(x, y, distance));
        var (n00, n10, n01, n11) = (corner(0f, 0f, Near), corner(1f, 0f, Near), corner(0f, 1f, Near), corner(1f, 1f, Near));
        var (f00, f10, f01, f11) = (corner(0f, 0f, Far), corner(1f, 0f, Far), corner(0f, 1f, Far), corner(1f, 1f, Far));
        var centre = (n00 + n11 + f00 + f11) / 4f;

        // Each plane is turned, when need be, so that the middle of the view lies on its positive side.
        Plane inwards(Vector3 a, Vector3 b, Vector3 c)
        {
            var plane = new Plane(a, b, c);
            return plane.DistanceTo(centre) >= 0f ? plane : new Plane(-plane.Normal, -plane.Distance);
        }

        return
        [
            inwards(n00, n01, f00),
            inwards(n10, f10, n11),
            inwards(n00, f00, n10),
            inwards(n01, n11, f01),
            inwards(n00, n10, n01),
            inwards(f00, f01, f10),
        ];
    }

    /// <summary>The width and height, in world units, of what the camera sees at a distance.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var height = 2f * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2f));
        return new(height * Aspect, height);
    }

    internal void RaiseRendering()
    {
        AnyRendering?.Invoke(this);
        Rendering?.Invoke(this);
    }

    internal override void OnLiveChanged(bool live)
    {
        active.Remove(this);
        if (live)
            active.Insert(active.FindLastIndex(other => other.Depth <= Depth) + 1, this);
    }

    private Vector3 ViewportToView(Vector3 point)
    {
        var size = ViewSizeAt(point.Z);
        return new((point.X - 0.5f - LensShift.X) * size.X, (point.Y - 0.5f - LensShift.Y) * size.Y, point.Z);
    }

    /// <summary>Everything that <see cref="WorldToScreenPoint"/> reads, compared exactly.</summary>
    private readonly record struct View(
        Vector3 Position,
        Quaternion Rotation,
        bool Orthographic,
        float OrthographicSize,
        float FieldOfView,
        float Aspect,
        Vector2 LensShift,
        Rect Pixels
    );
}
