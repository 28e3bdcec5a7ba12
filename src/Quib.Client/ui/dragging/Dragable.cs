/*
 * Turns pointer movement into a fraction between two local points and places the transform there.
 * A left press starts a routine that sets Percent from the pointer once a frame; Percent limits
 * and stores the value, moves the knob and dispatches Changed. Releasing the button clears Active,
 * which dispatches the same event.
 */
namespace fhw.core.ui;

/// <summary>A knob that the left mouse button slides along the line between two local positions.</summary>
public class Dragable : Behaviour
{
    [Authored]
    public bool DragEnabled;

    [Authored]
    private Vector3 localBound1;

    [Authored]
    private Vector3 localBound2;

    [Authored]
    private float minimumPercent;

    [Authored]
    private float maximumPercent = 1f;

    [Authored]
    private float percent;

    private Routine? dragging;

    /// <summary>Where it stands at 0.</summary>
    public Vector3 LocalBound1
    {
        get => localBound1;
        set
        {
            localBound1 = value;
            redisplay();
        }
    }

    /// <summary>Where it stands at 1.</summary>
    public Vector3 LocalBound2
    {
        get => localBound2;
        set
        {
            localBound2 = value;
            redisplay();
        }
    }

    /// <summary>Whether it is being dragged.</summary>
    public bool Active
    {
        get;
        private set
        {
            if (field == value)
                return;

            field = value;
            Transform.DispatchEvent(new Changed(this));
        }
    }

    public float MinimumPercent
    {
        get => minimumPercent;
        set => change(ref minimumPercent, Math.Clamp(value, 0f, 1f));
    }

    public float MaximumPercent
    {
        get => maximumPercent;
        set => change(ref maximumPercent, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>A fraction between the minimum and the maximum.</summary>
    public float Percent
    {
        // Limited on reading too, because moving a limit leaves the stored fraction alone: with
        // 0.9 stored, a maximum lowered to 0.5 gives 0.5, and raising it to 1 brings 0.9 back.
        get => limited(percent);
        set => change(ref percent, limited(value));
    }

    protected override void OnCreate()
    {
        Transform.AddListener<MouseDownEvent>(onMouseDown);
        Transform.AddListener<MouseUpEvent>(onMouseUp);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseDownEvent>(onMouseDown);
        Transform.RemoveListener<MouseUpEvent>(onMouseUp);
    }

    protected virtual void updateDisplay() => Transform.LocalPosition = Vector3.Lerp(localBound1, localBound2, Percent);

    /// <summary>
    /// Math.Clamp throws when its lower limit exceeds its upper, so the two are ordered first: a
    /// minimum of 0.8 and a maximum of 0.3 allow 0.3 to 0.8.
    /// </summary>
    private float limited(float value) =>
        Math.Clamp(value, MathF.Min(minimumPercent, maximumPercent), MathF.Max(minimumPercent, maximumPercent));

    private void redisplay()
    {
        // Without a scene object there is no transform to move, so a setter then only stores its
        // value.
        if (SceneObject is not null)
            updateDisplay();
    }

    private void change(ref float stored, float value)
    {
        if (stored == value)
            return;

        stored = value;
        redisplay();
        SceneObject?.Transform.DispatchEvent(new Changed(this));
    }

    private void onMouseDown(MouseDownEvent evt)
    {
        if (evt.Button != MouseButton.Left || !DragEnabled)
            return;

        Active = true;
        // A second press without a release between must not leave two routines writing Percent.
        StopRoutine(dragging);
        dragging = StartRoutine(
            drag(MouseManager.CurrentCollisions.Data.FirstOrDefault(each => each.Hit.Transform.IsVisualChildOf(Transform)).Camera)
        );
    }

    private void onMouseUp(MouseUpEvent evt)
    {
        if (evt.Button != MouseButton.Left)
            return;

        Active = false;
        StopRoutine(dragging);
    }

    private IEnumerator drag(Camera? hitCamera)
    {
        // With no camera from the hit, the loop is skipped and Active is cleared at once.
        while (Active && hitCamera.Exists())
        {
            var start = onScreen(hitCamera, localBound1);
            var line = onScreen(hitCamera, localBound2) - start;
            // Projects the pointer onto the line on screen: with bounds at x 100 and 300 on one
            // height and the pointer at x 150, 50 * 200 / (200 * 200) gives 0.25. Bounds that
            // coincide on screen would divide by zero, so they give 0.
            Percent = line == Vector2.Zero ? 0f : Vector2.Dot(Mouse.Position - start, line) / Vector2.Dot(line, line);
            yield return null;
        }

        Active = false;
    }

    /// <summary>
    /// The bounds lie in the parent's space; without a parent, local and world positions are the
    /// same.
    /// </summary>
    private Vector2 onScreen(Camera camera, Vector3 localPoint) =>
        (Vector2)camera.WorldToScreenPoint(Transform.Parent?.TransformPoint(localPoint) ?? localPoint);

    /// <summary>A drag began or ended, or a fraction changed. Bubbles from the knob's transform.</summary>
    public sealed class Changed(Dragable dragable) : BubbleEvent
    {
        public Dragable Dragable => dragable;
    }
}
