namespace jux.render.viewports;

/// <summary>Moves the paralysis effect, once it has appeared, in front of a viewport's camera, and leaves its backdrop outside.</summary>
public class ParalyzeViewport : Behaviour, IDisposable
{
    public const string EffectName = "Paralysis";
    public const string BackdropName = "Backdrop";

    /// <summary>The effect's bolts are named with this and a number from 1.</summary>
    public const string BoltPrefix = "Bolt";

    private const int BoltCount = 4;

    private static readonly Vector3 anchorPlace = new(0f, 1.1f, 4f);
    private static readonly Vector3 effectTilt = new(320f, 0f, 0f);

    [Authored]
    public AutoCamOrthoViewport Viewport = null!;

    [Authored]
    public Transform Anchor = null!;

    [Authored]
    public Transform EffectParent = null!;

    [Authored]
    public Vector3 ViewportOffset;

    private Transform? bg;
    private Transform? effectTransform;

    public bool Started { get; set; }

    public void SetViewportPosition(Transform target)
    {
        var quad = Viewport.Transform;
        quad.Position = target.Position;
        quad.LocalPosition += ViewportOffset;
        (quad.LocalEulerAngles, quad.LocalScale) = (target.LocalEulerAngles, target.LocalScale);
    }

    public void Dispose()
    {
        foreach (var part in (Component?[])[Viewport.Camera, Viewport, this, bg, effectTransform])
            part?.SceneObject.Destroy();
    }

    protected override IEnumerator OnStartRoutine()
    {
        Anchor.ParentToAndZero(Viewport.Camera.Transform);
        Anchor.LocalPosition = anchorPlace;
        while (effectTransform is null)
        {
            effectTransform = EffectParent.Find(EffectName);
            yield return null;
        }

        bg = effectTransform.FindOrThrow(BackdropName);
        bg.SetParent(EffectParent);
        bg.LocalPosition = Vector3.Forward;
        snap(effectTransform);
        yield return null;
        Started = true;
    }

    private void snap(Transform effect)
    {
        effect.ParentToAndZero(Anchor);
        effect.LocalEulerAngles = effectTilt;
        // Searched within the effect, so that two paralysed creatures do not take each other's bolts.
        var parts = effect.SceneObject.SelfAndDescendants();
        for (var number = 1; number <= BoltCount; number++)
            if (parts.Find(part => part.Name == BoltPrefix + number)?.Transform is { } bolt)
                bolt.LocalScale = Vector3.One * bolt.LocalScale.X;
    }
}
