/*
 * Collects behaviours into a pooled list, to be walked by foreach and given back by Dispose, which
 * must be called just once, or two later snapshots would share one list.
 */
namespace Quib.Engine.Scenes;

/// <summary>A borrowed list of a tree's behaviours, depth first, so that their callbacks are free to change the tree.</summary>
internal readonly struct BehaviourSnapshot() : IDisposable
{
    private static readonly Stack<List<Behaviour>> Spare = [];

    private readonly List<Behaviour> behaviours = Spare.TryPop(out var list) ? list : [];

    public static BehaviourSnapshot OfActive(SceneObject root, bool deep)
    {
        var snapshot = new BehaviourSnapshot();
        snapshot.AddActive(root, deep);
        return snapshot;
    }

    public void Add(SceneObject owner) => owner.GetComponents(behaviours);

    public List<Behaviour>.Enumerator GetEnumerator() => behaviours.GetEnumerator();

    public void Dispose()
    {
        // Emptied before it goes back, as the next borrower uses it as it is.
        behaviours.Clear();
        Spare.Push(behaviours);
    }

    private void AddActive(SceneObject root, bool deep)
    {
        // An inactive object ends the descent, so its children are skipped too.
        if (!root.ActiveInHierarchy)
            return;

        Add(root);
        for (var i = 0; deep && i < root.Children.Count; i++)
            AddActive(root.Children[i], deep);
    }
}
