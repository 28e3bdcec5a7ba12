namespace jux.ui;

/// <summary>
/// Keeps one dot for each page, and turns to the next page when the current one has had its time. The count stands still while the
/// pointer rests on the pages, so that a page does not turn away under a click meant for it.
/// </summary>
public sealed class LandingPageRotatorController : VersionedSubscriber<LandingPageRotationData>
{
    [Authored, TemplatePath]
    public string RotatorTemplate = "";

    [Authored]
    public WidgetGrid Grid = null!;

    [Authored]
    public float TimeToRotate = 5f;

    /// <summary>The pages' ground, which covers them whole; most of the picture on it takes no pointer.</summary>
    [Authored]
    public Widget? Backdrop;

    private readonly List<LandingPageRotator> rotators = [];
    private float rotateTimer;

    protected override void dirtyUpdate()
    {
        while (rotators.Count < Model.PageCount)
        {
            var rotator = WidgetTools.AddChild(SceneObject, Templates.Load(RotatorTemplate)!).RequireComponent<LandingPageRotator>();
            rotator.Index = rotators.Count;
            rotator.SetRoot(Transform);
            rotators.Add(rotator);
        }

        rotateTimer = 0f;
        foreach (var rotator in rotators)
            rotator.SceneObject.SetActive(rotator.Index < Model.PageCount);
        Grid.Reposition();
    }

    protected override void update()
    {
        base.update();
        if (Model is not { PageCount: > 0 })
            return;

        if (rotateTimer <= TimeToRotate)
        {
            if (!pointerRests())
                rotateTimer += Clock.DeltaTime;
            return;
        }

        rotateTimer = 0f;
        rotators[(Model.CurrentIndex + 1) % Model.PageCount].Rotate(byItself: true);
    }

    // The dots stand inside the pages' frame, with the page's words, buttons and corners. Where the pointer meets nothing that takes
    // it, as on the bare picture, it rests on the pages when it lies on their ground; what lies over them, as a dialog, takes it.
    private bool pointerRests() =>
        WidgetInput.Hovered is { } hovered ? Transform.Parent is { } pages && hovered.Transform.IsChildOf(pages) : pointerOnTheBackdrop();

    private bool pointerOnTheBackdrop()
    {
        if (Backdrop.OrNull() is not { } backdrop || WidgetCamera.CameraOf(backdrop.SceneObject) is not { } camera)
            return false;
        var world = camera.ScreenToWorldPoint(Mouse.Position, backdrop.Transform.Position);
        return backdrop.LocalArea.Contains((Vector2)backdrop.Transform.InverseTransformPoint(world));
    }
}
