/*
 * Turns a held button into positions along the X axis of a marker that OnStart creates beside the
 * knob. A press stores the camera that saw it, OnFrame projects the mouse through that camera onto
 * the knob's depth and passes the marker-space X to ReportChange, and the release clears both
 * fields. Nothing here moves the knob; that is left to whoever sets ReportChange.
 */
namespace fhw.core.ui;

/// <summary>While its button is held, tells its bar where along the bar's line the pointer is, every second frame.</summary>
public class FHWScrollBarKnob : Behaviour
{
    public const string ButtonPath = "Scale/Knob";
    private const string MarkerSuffix = " origin";

    public Action<float>? ReportChange { get; set; }

    public bool Vertical { get; set; }

    private FHWButton? button;
    private Transform? initialPosition;
    private Camera? cam;
    private bool holding;
    private bool reportedThisFrame;

    public FHWButton Button => WireUtil.Wire(this, ref button, ButtonPath);

    protected override void OnStart()
    {
        Button.Transform.AddListener<MouseDownEvent>(handleDown);
        Button.Transform.AddListener<MouseUpEvent>(handleUp);
        // The marker ends at the parent's origin, unrotated and at unit scale, so the reported X
        // is in the parent's local units and does not shift when the knob moves.
        initialPosition = SceneObject.Create(Name + MarkerSuffix).Transform;
        initialPosition.Rotation = Transform.Rotation;
        initialPosition.SetParent(Transform.Parent, keepWorldPose: true);
        (initialPosition.LocalPosition, initialPosition.LocalRotation, initialPosition.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
    }

    protected override void OnFrame()
    {
        if (!holding || cam is null || initialPosition is null)
            return;

        // The flag outlives a release, so the first report of a new press can come one frame late.
        if (reportedThisFrame)
        {
            reportedThisFrame = false;
            return;
        }

        // The depth is measured along the camera's forward axis; the straight-line distance would
        // be too long for a knob off the picture's centre.
        var distance = Vector3.Dot(Transform.Position - cam.Transform.Position, cam.Transform.Forward);
        var world = cam.ScreenToWorldPoint(new Vector3(Mouse.Position.X, Mouse.Position.Y, distance));
        ReportChange?.Invoke(initialPosition.InverseTransformPoint(world).X);
        reportedThisFrame = true;
    }

    protected override void OnDestroyed()
    {
        button?.Transform.RemoveListener<MouseDownEvent>(handleDown);
        button?.Transform.RemoveListener<MouseUpEvent>(handleUp);
    }

    private void handleDown()
    {
        if (!Button.ButtonEnabled)
            return;

        holding = true;
        // Without a hit this stays null, and OnFrame reports nothing although the button is held.
        cam = MouseManager.FirstHit?.Camera;
    }

    private void handleUp() => (holding, cam) = (false, null);
}
