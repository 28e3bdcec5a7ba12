using System.Collections;

namespace Quib.Engine.Scenes;

/// <summary>
/// An event that builders wire (<c>Clicked = { view.Close, { view.Pick, 3 } }</c>) and code listens to. Wired calls come first, in
/// order, and are carried into copies; listeners are left behind. Calls on destroyed targets are skipped.
/// </summary>
public abstract class WiredEventBase : IEnumerable<Delegate>
{
    private protected Handler[] wired = [];
    private protected Handler[] listeners = [];

    public int WiredCount => wired.Length;

    public bool IsEmpty => wired.Length + listeners.Length == 0;

    /// <summary>Wires a call.</summary>
    public void Add(Action call) => wired = [.. wired, new Handler(call)];

    /// <summary>Wires a call with a constant argument.</summary>
    public void Add<TConstant>(Action<TConstant> call, TConstant constant) =>
        wired = [.. wired, new ConstantHandler<TConstant>(call, constant)];

    public void AddListener(Action listener) => listeners = [.. listeners, new Handler(listener)];

    public void RemoveListener(Action listener) => Remove(listener);

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Lists the wired calls.</summary>
    public IEnumerator<Delegate> GetEnumerator() => wired.Select(handler => handler.Call).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal WiredEventBase CopyWired(Func<object?, object?> redirect)
    {
        var copy = (WiredEventBase)MemberwiseClone();
        copy.listeners = [];
        if (wired.Length > 0)
            copy.wired = new Handler[wired.Length];
        for (var i = 0; i < wired.Length; i++)
            copy.wired[i] = wired[i].Redirect(redirect);
        return copy;
    }

    private protected void Remove(Delegate listener) => listeners = Array.FindAll(listeners, handler => !handler.Call.Equals(listener));

    private protected class Handler(Delegate call)
    {
        public Delegate Call => call;

        public bool IsOrphaned => call.Target is EngineObject { Exists: false };

        public virtual void Invoke() => ((Action)call)();

        public virtual Handler Redirect(Func<object?, object?> redirect) => new((Delegate)redirect(call)!);
    }

    private sealed class ConstantHandler<T>(Action<T> call, T constant) : Handler(call)
    {
        public override void Invoke() => ((Action<T>)Call)(constant);

        public override Handler Redirect(Func<object?, object?> redirect) =>
            new ConstantHandler<T>((Action<T>)redirect(Call)!, (T)redirect(constant)!);
    }
}

/// <summary>A wired event without an argument.</summary>
public class WiredEvent : WiredEventBase
{
    public void Invoke()
    {
        Invoke(wired);
        Invoke(listeners);
    }

    private static void Invoke(Handler[] handlers)
    {
        foreach (var handler in handlers)
            if (!handler.IsOrphaned)
                handler.Invoke();
    }
}

/// <summary>A wired event with one argument, which a handler may ignore.</summary>
public class WiredEvent<T> : WiredEventBase
{
    /// <summary>Wires a call that is given the event's argument.</summary>
    public void Add(Action<T> call) => wired = [.. wired, new Handler(call)];

    public void AddListener(Action<T> listener) => listeners = [.. listeners, new Handler(listener)];

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T argument)
    {
        Invoke(wired, argument);
        Invoke(listeners, argument);
    }

    private static void Invoke(Handler[] handlers, T argument)
    {
        foreach (var handler in handlers)
        {
            if (handler.IsOrphaned)
                continue;
            if (handler.GetType() == typeof(Handler) && handler.Call is Action<T> call)
                call(argument);
            else
                handler.Invoke();
        }
    }
}
