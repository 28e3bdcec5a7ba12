/*
 * Turns the four authored fractions into whole-pixel borders on an inner ScreenBorders, which does
 * the measuring and caching. Version and Rect both go through applyFields first, so a changed
 * fraction or screen size counts at the next read, without a frame callback.
 */
namespace jux.render.viewports;

/// <summary>The picture of the camera above it, less borders given as fractions of the screen.</summary>
public class MonoScreenBorders : Behaviour, IVersionedModel
{
    private const float DefaultBorder = 0.1f;

    [Authored]
    public float LeftBorder = DefaultBorder;

    [Authored]
    public float TopBorder = DefaultBorder;

    [Authored]
    public float RightBorder = DefaultBorder;

    [Authored]
    public float BottomBorder = DefaultBorder;

    private readonly ScreenBorders innerScreen = new();

    public Camera? Camera => innerScreen.Camera;

    public ulong Version => applyFields().Version;

    public ScreenRect Rect => applyFields().Rect;

    protected override void OnStart()
    {
        // Looked up once, so a later move under another camera is not noticed.
        innerScreen.Camera = GetComponentInParent<Camera>();
        if (Camera is null)
            Log.Error($"There is no camera above {Name}.", this);
    }

    private ScreenBorders applyFields()
    {
        // Rounded down to whole pixels: 0.1 of a width of 1919 gives 191.
        innerScreen.Left = Scalar.FloorToInt(LeftBorder * Screen.Width);
        innerScreen.Right = Scalar.FloorToInt(RightBorder * Screen.Width);
        innerScreen.Top = Scalar.FloorToInt(TopBorder * Screen.Height);
        innerScreen.Bottom = Scalar.FloorToInt(BottomBorder * Screen.Height);
        return innerScreen;
    }
}
