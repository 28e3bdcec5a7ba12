using fhw.core.routine;

namespace jux.tutorial;

/// <summary>
/// Places a pointing arrow on its object once the object has been shown for a while, so that a reader meets the words before the
/// arrow. Time shown before a hiding still counts, and the arrow is placed once.
/// </summary>
public sealed class NUXpopulate : Behaviour
{
    [Authored]
    public SceneObject doinkerArrow = null!;

    [Authored]
    public float Delay = 1f;

    private float startTime;
    private FHWRoutine? waiting;

    /// <summary>The arrow, once placed.</summary>
    public SceneObject? Arrow { get; private set; }

    protected override void OnEnabled()
    {
        if (startTime < Delay)
            waiting = new FHWRoutine(this, waitThenPlace());
    }

    protected override void OnDisabled()
    {
        waiting?.Stop();
        waiting = null;
    }

    private IEnumerator waitThenPlace()
    {
        while (startTime < Delay)
        {
            yield return null;
            startTime += Clock.DeltaTime;
        }

        waiting = null;
        Arrow = doinkerArrow.Instantiate(Transform);
        Arrow.Transform.LocalPosition = Vector3.Zero;
        Arrow.Transform.LocalRotation = Quaternion.Identity;
    }
}
