/*
 * Finds methods by name through reflection and invokes them on behaviours. Sending takes a
 * snapshot of the active behaviours and passes each to Deliver, which asks Choose for the receiver
 * that best fits the argument. Choose fills a cache shared by all calls, so a type is searched
 * once for each method name.
 */
using System.Collections;
using System.Reflection;
using Quib.Engine.Logging;

namespace Quib.Engine.Scenes;

/// <summary>
/// Calls methods by name on the behaviours of active objects, private methods and disabled behaviours included. A receiver may leave out
/// the parameter, and may be a routine. Each call answers whether anybody received it.
/// </summary>
public static class Messages
{
    /// <summary>
    /// Discover climbs the base types itself, since reflection on a derived type leaves out private
    /// methods of its bases; DeclaredOnly keeps inherited ones from being listed twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A name with no receiver is stored as an empty array, so misses are not searched again
    /// either.
    /// </summary>
    private static readonly Dictionary<(Type, string), Receiver[]> Receivers = [];

    public static bool SendMessage(this SceneObject target, string method, object? argument = null) =>
        Send(target, method, argument, deep: false);

    public static bool SendMessage(this Component target, string method, object? argument = null) =>
        target.SceneObject.SendMessage(method, argument);

    /// <summary>Sends to the object and all its descendants.</summary>
    public static bool BroadcastMessage(this SceneObject target, string method, object? argument = null) =>
        Send(target, method, argument, deep: true);

    public static bool BroadcastMessage(this Component target, string method, object? argument = null) =>
        target.SceneObject.BroadcastMessage(method, argument);

    /// <summary>Calls the method on one behaviour, whatever its state.</summary>
    public static bool Deliver(Behaviour behaviour, string method, object? argument = null)
    {
        if (Choose(behaviour.GetType(), method, argument) is not { } receiver)
            return false;
        try
        {
            var result = receiver.Parameter is null ? receiver.Invoker.Invoke(behaviour) : receiver.Invoker.Invoke(behaviour, argument);
            if (result is IEnumerator routine)
                behaviour.StartRoutine(routine);
        }
        catch (Exception exception)
        {
            // A receiver that throws still counts as having received the message.
            Log.Exception(exception, behaviour);
        }
        return true;
    }

    public static bool CanReceive(Behaviour behaviour, string method, object? argument = null) =>
        Choose(behaviour.GetType(), method, argument) is not null;

    private static bool Send(SceneObject target, string method, object? argument, bool deep)
    {
        using var behaviours = BehaviourSnapshot.OfActive(target, deep);
        var received = false;
        // An earlier receiver may have destroyed a later one in the snapshot, hence the check. The
        // |= still delivers after the first success.
        foreach (var behaviour in behaviours)
            received |= behaviour.Exists && Deliver(behaviour, method, argument);
        return received;
    }

    private static Receiver? Choose(Type type, string method, object? argument)
    {
        if (!Receivers.TryGetValue((type, method), out var candidates))
            Receivers[(type, method)] = candidates = [.. Discover(type, method)];

        // An exact fit wins at once, otherwise the first usable candidate. For the argument 5, a
        // method taking int beats one without a parameter, which is the fallback; one taking
        // string is passed over.
        Receiver? fallback = null;
        foreach (var candidate in candidates)
        {
            if (candidate.Parameter is null ? argument is null : candidate.Parameter.IsInstanceOfType(argument))
                return candidate;
            // Null reaches a parameter of a reference type only if no parameterless method exists.
            if (candidate.Parameter is null || (argument is null && !candidate.Parameter.IsValueType))
                fallback ??= candidate;
        }
        return fallback;
    }

    private static IEnumerable<Receiver> Discover(Type type, string name)
    {
        // The most derived type comes first, so its methods win over equal fits in base types.
        // Stopping at Behaviour keeps that class's own methods out of reach.
        for (var level = type; level != typeof(Behaviour); level = level.BaseType!)
            foreach (var method in level.GetMethods(Declared))
                if (method.Name == name && !method.IsGenericMethod && method.GetParameters() is { Length: <= 1 } parameters)
                    yield return new Receiver(MethodInvoker.Create(method), parameters.FirstOrDefault()?.ParameterType);
    }

    private sealed record Receiver(MethodInvoker Invoker, Type? Parameter);
}
