using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>One kind of canvas event and the ways to deliver it. Only enabled components of active objects receive it.</summary>
public sealed class CanvasEvent<TTarget, TRecord>(Action<TTarget, TRecord> call)
    where TTarget : class
{
    /// <summary>Delivers to the object's own components, and says whether there was a receiver.</summary>
    public bool Send(SceneObject? target, TRecord record)
    {
        var received = false;
        for (var i = 0; target is { Exists: true } && i < target.Components.Count; i++)
        {
            if (Receiver(target.Components[i]) is not { } receiver)
                continue;
            received = true;
            Log.Guard((call, receiver, record), static delivery => delivery.call(delivery.receiver, delivery.record));
        }
        return received;
    }

    /// <summary>Delivers to the nearest handler and returns it.</summary>
    public SceneObject? SendToNearest(SceneObject? from, TRecord record)
    {
        var handler = NearestHandler(from);
        Send(handler, record);
        return handler;
    }

    /// <summary>The object itself or its closest ancestor that receives this event.</summary>
    public SceneObject? NearestHandler(SceneObject? from)
    {
        for (; from is { Exists: true }; from = from.Parent)
        for (var i = 0; i < from.Components.Count; i++)
            if (Receiver(from.Components[i]) is not null)
                return from;
        return null;
    }

    private static TTarget? Receiver(Component component) =>
        component is Behaviour { IsActiveAndEnabled: true } ? component as TTarget : null;
}
