/*
 * Passes a size, an anchor and a visibility on to a background child. The setters store a changed
 * value and call updateDisplay, which also runs at the start and on each frame, so the child is
 * brought back in line if something else moves it.
 */
namespace fhw.core.layout;

/// <summary>
/// Keeps the nine-slice at <see cref="BackgroundPath"/> as large as some content, with one of its nine points on this object's origin.
/// </summary>
public sealed class BackgroundAdjuster : Behaviour, ISceneObject
{
    public const string BackgroundPath = "Background";

    private NineSliceStretchable? _background;

    private NinePointAnchor anchor = NinePointAnchor.UpperCenter;
    private Vector3 size;
    private bool show = true;

    [Authored]
    public NinePointAnchor Anchor
    {
        get => anchor;
        set => SetAnchor(value);
    }

    [Authored]
    public Vector3 Size
    {
        get => size;
        set => SetSize(value);
    }

    [Authored]
    public bool Show
    {
        get => show;
        set => SetShow(value);
    }

    public void SetAnchor(NinePointAnchor value)
    {
        if (value == anchor)
            return;
        anchor = value;
        updateDisplay();
    }

    /// <summary>A size all but equal to the present one changes nothing.</summary>
    public void SetSize(Vector3 value)
    {
        if (value.Approximately(size))
            return;
        size = value;
        updateDisplay();
    }

    public void SetShow(bool value)
    {
        if (value == show)
            return;
        show = value;
        updateDisplay();
    }

    protected override void OnStart() => updateDisplay();

    protected override void OnFrame() => updateDisplay();

    private void updateDisplay()
    {
        // Values set before the object is live are only stored; a later start or frame applies
        // them.
        if (SceneObject is not { IsLive: true })
            return;

        _background = _background.OrNull() ?? Transform.GetComponentByPathOrThrow<NineSliceStretchable>(BackgroundPath);
        // No content means no background, whatever Show says.
        _background.Show = Show && !Size.Approximately(Vector3.Zero);
        _background.Size = Size.ToV2();

        var at = Anchor.FromTopLeft();
        // Moves the centre away from the anchored point by half the size: an at of (0.5, 0) with a
        // Size of (4, 2, 0) gives (0, -1, 0), so the middle of the top edge lies on the origin.
        var away = Enum.IsDefined(Anchor) ? new Vector3(1f - 2f * at.X, 2f * at.Y - 1f, -1f) : Vector3.Zero;
        _background.Transform.LocalPosition = Vector3.Scale(away, Size / 2f);
    }
}
