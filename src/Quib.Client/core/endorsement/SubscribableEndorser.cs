/*
 * Runs the handlers' enumerators one after another within a single routine and passes on whatever
 * they yield, so that the verdict is complete when that routine ends.
 */
namespace fhw.core.endorsement;

/// <summary>Asks its handlers in turn until one denies the request.</summary>
public abstract class SubscribableEndorser<T> : Behaviour, IEndorser<T>, ISceneObject
    where T : Request
{
    private readonly HashSet<IRequestHandler<T>> handlers = [];

    public void Subscribe(IRequestHandler<T> handler) => handlers.Add(handler);

    public void Unsubscribe(IRequestHandler<T> handler) => handlers.Remove(handler);

    public Routine Endorse(T request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return StartRoutine(endorse(request));
    }

    protected virtual IEnumerator endorse(T request)
    {
        // Iterates over a copy, because a handler may be subscribed while the routine is
        // suspended, which would invalidate an enumeration of the set itself. One unsubscribed
        // meanwhile is still asked.
        foreach (var handler in handlers.ToList())
        {
            var handling = handler.Handle(request);
            while (handling.MoveNext())
                yield return handling.Current;
            // Read only after the handler has finished, so a denial spares the later handlers but
            // does not cut this one short.
            if (request.Denied)
                yield break;
        }
    }
}
