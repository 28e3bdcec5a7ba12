using System.Runtime.CompilerServices;

namespace jux.ui;

/// <summary>
/// The usual popup transition: grows in and shrinks out, with a sound. Input is held back while the panel grows in; on its way out the
/// rest of the screen takes the pointer again at once, so that the first click after a dialog closes reaches the screen beneath, while
/// a catcher over the shrinking panel keeps its buttons from being pressed a second time.
/// </summary>
public class JuxTransitionBehaviour : TransitionBehaviour
{
    public const string ModalOpenSound = "ui.modal.open";
    public const string ModalCloseSound = "ui.modal.close";

    private const float StartScale = 0.7f;
    private const float EndScale = 0.1f;

    [Authored]
    public float Duration = 0.25f;

    [Authored]
    public Vector3 FarAwayLocation = new(30000f, 30000f, 30000f);

    [Authored]
    public bool TransitionInPositionNotOriginal;

    [Authored]
    public Vector3 NonOriginalStartingPosition;

    [Authored]
    public bool BlockInputDuringTransition = true;

    // The first transition in takes the panel's resting place; later ones keep it, or what a transition out found.
    private bool initialTransitionIn = true;
    private Vector3 originalPos;
    private Routine? existingTransitionIn;
    private Routine? transOut;

    // Every camera that grow-ins hold back, with the mask it gets back and how many of them hold it: two dialogs may grow in at once
    // on one root, and the camera takes input again only when the last of them lets go.
    private static readonly ConditionalWeakTable<WidgetCamera, Hold> holds = new();

    // The cameras that this panel holds back.
    private readonly List<WidgetCamera> blocked = [];
    private SceneObject? catcher;

    private bool transitioning => existingTransitionIn is { IsDone: false };

    public override void TransitionIn()
    {
        if (transitioning)
            return;

        if (initialTransitionIn)
            (initialTransitionIn, originalPos) = (false, Transform.LocalPosition);
        catcher?.Destroy();
        catcher = null;
        blockInput();
        // On the executor, because a popup is inactive while another covers it.
        existingTransitionIn = transitionIn(originalPos).Execute();
    }

    public override void TransitionOut()
    {
        Sounds.Play(ModalCloseSound);
        SceneObject.ScaleTo(Transform.LocalScale * EndScale, Duration, Easing.InQuad);
        catchClicks();
        restoreInput();
        transOut = transitionOut().Execute();
    }

    protected override void OnEnabled()
    {
        if (transitioning)
            blockInput();
    }

    protected override void OnDisabled() => restoreInput();

    protected override void OnDestroyed()
    {
        existingTransitionIn?.Stop();
        transOut?.Stop();
        restoreInput();
    }

    private IEnumerator transitionIn(Vector3 rest)
    {
        Sounds.Play(ModalOpenSound);
        Transform.LocalPosition = FarAwayLocation;
        yield return null;

        Transform.LocalPosition = TransitionInPositionNotOriginal ? NonOriginalStartingPosition : rest;
        Transform.LocalScale = Vector3.One * StartScale;
        SceneObject.ScaleTo(Vector3.One, Duration, Easing.OutQuad);
        yield return new WaitForSeconds(Duration);

        existingTransitionIn = null;
        onTransitionInComplete();
        restoreInput();
    }

    private IEnumerator transitionOut()
    {
        if (Transform.LocalPosition != FarAwayLocation)
            originalPos = Transform.LocalPosition;
        yield return new WaitForSeconds(Duration);

        Transform.LocalPosition = FarAwayLocation;
        yield return null;

        restoreInput();
        onTransitionOutComplete();
    }

    /// <summary>Lays a box over the whole panel, in front of it, that takes the clicks meant for its buttons while it leaves.</summary>
    private void catchClicks()
    {
        if (catcher is not null)
            return;
        var bounds = WidgetTools.BoundsOf(Transform);
        catcher = new SceneObject("LeavingPanel")
            .OnLayer(SceneObject.Layer)
            .At(bounds.Center.X, bounds.Center.Y, bounds.Min.Z - 1f)
            .With(new BoxCollider { Size = bounds.Size with { Z = 1f } })
            .Spawn(Transform);
    }

    /// <summary>
    /// Holds back the input of the cameras that draw the panel, its root's where it stands under one: another root on its layer may
    /// share the screen, and a root that takes in its layer draws it from the next frame on. A mask of 0 or -1 is left as it is.
    /// </summary>
    private void blockInput()
    {
        if (!BlockInputDuringTransition)
            return;
        foreach (var camera in WidgetCamera.Drawing(SceneObject))
        {
            if (blocked.Contains(camera))
                continue;
            if (holds.TryGetValue(camera, out var hold))
                hold.Holders++;
            else if (camera.EventMask > 0)
                holds.Add(camera, hold = new Hold { Holders = 1 });
            else
                continue;
            // A camera given input again while held returns to that.
            if (camera.EventMask > 0)
                (hold.Mask, camera.EventMask) = (camera.EventMask, 0);
            blocked.Add(camera);
        }
    }

    /// <summary>
    /// Lets go of each camera that the panel holds back: the last grow-in to let go gives it its input again, unless it has gone with
    /// its screen.
    /// </summary>
    private void restoreInput()
    {
        foreach (var camera in blocked)
            if (holds.TryGetValue(camera, out var hold) && --hold.Holders == 0)
            {
                holds.Remove(camera);
                if (camera.Exists())
                    camera.EventMask = hold.Mask;
            }
        blocked.Clear();
    }

    private sealed class Hold
    {
        public int Mask;
        public int Holders;
    }
}
