/*
 * Ties a processor to one transform; subclasses interpret the events and set ReadyForCleanUp, upon
 * which PressProcessors drops them after an update, and can refuse a foreign press through
 * requireBegunHere.
 */
namespace fhw.core.input.transforms;

/// <summary>What the click and drag processors have in common.</summary>
public abstract class PressProcessor(Transform transform) : IPressProcessor
{
    public Transform Transform => transform;

    public bool ReadyForCleanUp { get; protected set; }

    public abstract void Process(PressEvent evt);

    public abstract void Update(float unscaledTime);

    protected void requireBegunHere(Press press)
    {
        if (!press.Down.Contains(transform))
            throw new ArgumentException("The press did not begin over this transform.", nameof(press));
    }
}
