/*
 * Copies a tree of scene objects in three passes. CopyShape makes every object and component and
 * records each original with its copy in a map. Each component's CopyPlan then carries its members
 * over, handing values that are not plain to Redirect, which consults that map. OnCopied is raised
 * last. The shape must be complete before members are copied, or a reference to an object further
 * on in the tree would still lead to the original.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Quib.Engine.Scenes;

/// <summary>Copies one tree: first its shape, then the fields, with references into the tree redirected to their copies.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// A copy begun inside OnCopied takes another copier, since the running one returns here only
    /// when it has finished.
    /// </summary>
    private static readonly Stack<TreeCopier> Spare = [];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy, CopyPlan Plan)> components = [];
    private readonly Func<object?, object?> redirect;
    private bool fromLive;

    private TreeCopier() => redirect = Redirect;

    public static T Copy<T>(T original)
        where T : Component
    {
        var copier = Spare.TryPop(out var spare) ? spare : new TreeCopier();
        try
        {
            copier.CopyTree(original.SceneObject);
            return (T)copier.copies[original];
        }
        finally
        {
            // Done after a failure too, so that the next borrower starts with an empty map and the
            // pool keeps no tree alive.
            copier.copies.Clear();
            copier.components.Clear();
            Spare.Push(copier);
        }
    }

    /// <summary>What the copy holds where the original holds this value.</summary>
    public object? Redirect(object? value)
    {
        if (value is null or string)
            return value;
        if (copies.TryGetValue(value, out var copy))
            return copy;
        // An engine object that is not in the map lies outside the copied tree, so the copy points
        // to the same one.
        return value switch
        {
            EngineObject => value,
            WiredEventBase wired => wired.CopyWired(redirect),
            Delegate call => RedirectCall(call),
            Array array => CopyArray(array),
            _ => CopyPlain(value),
        };
    }

    private void CopyTree(SceneObject root)
    {
        fromLive = root.IsLive;
        CopyShape(root, null);
        foreach (var (original, copy, plan) in components)
            plan.CopyMembers(original, copy, this);
        foreach (var (original, copy, _) in components)
            copy.RaiseCopied(original);
    }

    private void CopyShape(SceneObject original, SceneObject? parent)
    {
        var transform = (Transform)Construct(original.Transform);
        transform.CopyPose(original.Transform);
        var copy = original.CopyShell(transform, parent);
        copies[original] = copy;
        // Starts at 1 because the transform, at index 0, went in with the shell.
        for (var i = 1; i < original.Components.Count; i++)
            copy.AddComponent(Construct(original.Components[i]));
        for (var i = 0; i < original.Children.Count; i++)
            CopyShape(original.Children[i], copy);
    }

    private Component Construct(Component original)
    {
        var plan = CopyPlan.For(original.GetType(), fromLive);
        var copy = (Component)plan.Construct();
        copies[original] = copy;
        components.Add((original, copy, plan));
        return copy;
    }

    private Delegate? RedirectCall(Delegate call)
    {
        // Each call of a combined delegate is redirected by itself: with one target in the tree
        // and one outside, only the first is bound to its copy.
        if (!call.HasSingleTarget)
            return Delegate.Combine([.. call.GetInvocationList().Select(RedirectCall)]);
        return call.Target is { } target && copies.TryGetValue(target, out var copy)
            ? call.Method.CreateDelegate(call.GetType(), copy)
            : call;
    }

    private Array CopyArray(Array array)
    {
        if (array.Length == 0)
            return array;

        var copy = (Array)array.Clone();
        if (array.Rank == 1 && !CopyPlan.IsPlain(array.GetType().GetElementType()!))
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Redirect(copy.GetValue(i)), i);
        return copy;
    }

    private object CopyPlain(object value)
    {
        var plan = CopyPlan.For(value.GetType(), fromLive);
        switch (plan.Kind)
        {
            case CopyKind.List:
                var list = (IList)plan.Construct();
                var items = (IList)value;
                for (var i = 0; i < items.Count; i++)
                    list.Add(Redirect(items[i]));
                return list;
            case CopyKind.Dictionary:
                // Entries are added afresh because a redirected key may hash differently: an
                // engine object's hash is its InstanceId, which is new for each copy. The comparer
                // is carried over to keep key equality alike.
                var comparer = value.GetType().GetProperty(nameof(Dictionary<,>.Comparer))!.GetValue(value);
                var dictionary = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                foreach (DictionaryEntry entry in (IDictionary)value)
                    dictionary.Add(Redirect(entry.Key)!, Redirect(entry.Value));
                return dictionary;
            case CopyKind.Members or CopyKind.AllFields:
                var copy = plan.Kind == CopyKind.Members ? plan.Construct() : RuntimeHelpers.GetUninitializedObject(value.GetType());
                // Recorded before its members are copied, so that a member leading back to this
                // value finds the copy instead of recursing without end.
                copies[value] = copy;
                plan.CopyMembers(value, copy, this);
                return copy;
            default:
                return value;
        }
    }
}
