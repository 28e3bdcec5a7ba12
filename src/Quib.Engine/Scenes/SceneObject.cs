using System.Diagnostics.CodeAnalysis;
using Quib.Engine.Logging;

namespace Quib.Engine.Scenes;

/// <summary>
/// A node of the scene tree. <c>new</c> makes an inert one, on which no callback runs, for builders; it comes to life with
/// <see cref="Spawn"/> or under a live parent. <see cref="Create"/> makes one that is live at once.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const int LayerCount = 32;

    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];

    // The version at which this live tree was last given one layer throughout.
    private int? layeredThroughoutAt;

    /// <summary>Makes an inert object. Null children are skipped, so that a builder can leave one out on a condition.</summary>
    public SceneObject(string name, params IEnumerable<SceneObject?> children)
        : this(name, new Transform())
    {
        foreach (var child in children)
            child?.MoveUnder(this, keepWorldPose: false);
    }

    private SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        components.Add(transform);
    }

    /// <summary>
    /// Changes whenever a live tree changes shape, names, components, layers or active flags: a cheap test for caches, such as a
    /// search by name that found nothing and need not walk the tree again until something in it has changed.
    /// </summary>
    public static int HierarchyVersion { get; private set; }

    public override string Name
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NoteChange();
        }
    } = "";

    public Transform Transform { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public string Tag { get; set; } = "";

    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)LayerCount, nameof(value));
            // The board sets every card's layers again in each frame; only a real change may make the drawing order and the
            // layouts that follow the tree work again.
            if (field == value)
                return;
            field = value;
            NoteChange();
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this is live and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False in a template and in a tree that is still being built.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject Root => Parent?.Root ?? this;

    internal bool IsTemplate { get; set; }

    internal bool SurvivesLoads { get; private set; }

    internal int SiblingIndex
    {
        get => Math.Max(0, Siblings.IndexOf(this));
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            NoteChange();
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<SceneObject> Siblings => Parent?.children ?? World.RootList;

    /// <summary>Makes an empty object that is live at once.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => new SceneObject(name).Spawn(parent);

    /// <summary>
    /// Brings this built tree itself to life, keeping its local pose. A template is copied with <c>Instantiate</c> instead.
    /// </summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent is not null)
            MoveUnder(parent.SceneObject, keepWorldPose: false);
        else if (!IsLive)
        {
            Root.EnterWorld();
            Root.RefreshActivity();
        }
        return this;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this object and all below it outlast scene loads, until it is given another parent.</summary>
    public void KeepAcrossScenes() => SurvivesLoads = true;

    public void SetLayerRecursively(int layer)
    {
        // Every change to a live tree moves the version on, so a tree given this layer at the version now still has it throughout.
        if (IsLive && Layer == layer && layeredThroughoutAt == HierarchyVersion)
            return;

        SetLayerThroughout(layer);
        if (IsLive)
            layeredThroughoutAt = HierarchyVersion;
    }

    private void SetLayerThroughout(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerThroughout(layer);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component whose fields are already set. A transform replaces the object's own.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is already on an object.");

        component.SceneObject = this;
        NoteChange();
        if (component is Transform transform)
            ReplaceTransform(transform);
        else
            components.Add(component);

        if (!Exists)
            component.DestroyNow();
        else if (ActiveInHierarchy)
            (component as Behaviour)?.UpdateLiveness();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public T RequireComponent<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>The matching components, appended to the given list if there is one.</summary>
    public List<T> GetComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in components)
            if (component is T match)
                results.Add(match);
        return results;
    }

    /// <summary>Searches this object, active or not, and then depth first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results = GetComponents(results);
        foreach (var child in children)
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>Searches this object, active or not, and then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
            if ((includeInactive || current.ActiveSelf || current == this) && current.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        for (var current = this; current is not null; current = current.Parent)
            if (includeInactive || current.ActiveSelf || current == this)
                current.GetComponents(results);
        return results;
    }

    /// <summary>The descendant at a path such as "Header/Title", active or not. The empty path is this object.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in children)
            if (head.SequenceEqual(child.Name) && child.FindChild(rest) is { } found)
                return found;
        return null;
    }

    /// <summary>This object and all below it, depth first, active or not.</summary>
    public List<SceneObject> SelfAndDescendants(List<SceneObject>? results = null)
    {
        (results ??= []).Add(this);
        foreach (var child in children)
            child.SelfAndDescendants(results);
        return results;
    }

    /// <summary>An inert object like this one, with the given transform and no other component.</summary>
    internal SceneObject CopyShell(Transform transform, SceneObject? parent)
    {
        var copy = new SceneObject(Name, transform)
        {
            Tag = Tag,
            Layer = Layer,
            ActiveSelf = ActiveSelf,
            Parent = parent,
        };
        copy.SurvivesLoads = SurvivesLoads && !IsLive;
        copy.components.Capacity = components.Count;
        parent?.children.Add(copy);
        return copy;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        NoteChange();
    }

    internal void MoveUnder(SceneObject? parent, bool keepWorldPose)
    {
        if (parent == Parent || !Exists)
            return;
        if (parent is not null)
            PrepareToAdopt(parent);

        var oldParent = Parent;
        var wasActive = ActiveInHierarchy;
        var pose = keepWorldPose ? (Transform.Position, Transform.Rotation, Transform.WorldScale) : default;
        if (IsLive)
            SurvivesLoads = parent is null && IsInSurvivingTree;
        if (IsLive || oldParent is not null)
            Siblings.Remove(this);
        Parent = parent;
        if (IsLive || parent is not null)
            Siblings.Add(this);
        if (parent is { IsLive: true } && !IsLive)
            MarkLive();

        NoteChange();
        Transform.Invalidate();
        Transform.OnPlaced();
        if (keepWorldPose)
            Transform.SetWorldPose(pose.Position, pose.Rotation, pose.WorldScale);

        RefreshActivity();
        if (wasActive)
            Notify(deep: true, static behaviour => behaviour.RaiseParentChanged());
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Makes a root live without any callback yet, so that a scene's roots can all be found before the first is created.</summary>
    internal void EnterWorld()
    {
        if (IsTemplate)
            throw new InvalidOperationException($"{Path} is a template: instantiate it instead.");
        World.RootList.Add(this);
        MarkLive();
    }

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        using var affected = new BehaviourSnapshot();
        UpdateActiveFlags(affected);
        Announce(affected);
    }

    /// <summary>Sets the effective flags of the whole tree, so that the first callback already sees them all.</summary>
    internal void UpdateActiveFlags(BehaviourSnapshot affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        NoteChange();
        affected.Add(this);
        foreach (var child in children)
            child.UpdateActiveFlags(affected);
    }

    internal static void Announce(BehaviourSnapshot affected)
    {
        foreach (var behaviour in affected)
        {
            if (!behaviour.SceneObject.ActiveInHierarchy)
                behaviour.StopAllRoutines();
            behaviour.UpdateLiveness();
        }
    }

    internal void Notify(bool deep, Action<Behaviour> callback)
    {
        if (!ActiveInHierarchy)
            return;

        using var behaviours = BehaviourSnapshot.OfActive(this, deep);
        foreach (var behaviour in behaviours)
            if (behaviour.Exists)
                Log.Guard(behaviour, callback);
    }

    private protected override void Dismantle()
    {
        RefreshActivity();
        EndBehaviours();
        foreach (var child in children.ToArray())
            if (child.Parent == this)
                child.DestroyNow();
        foreach (var component in components.ToArray())
            component.DestroyNow();

        var parent = Parent;
        Siblings.Remove(this);
        Parent = null;
        NoteChange();
        parent?.NotifyChildrenChanged();
    }

    private bool IsInSurvivingTree => SurvivesLoads || Parent is { IsInSurvivingTree: true };

    private bool ShouldBeActive => IsLive && ActiveSelf && !IsDying && (Parent?.ActiveInHierarchy ?? true);

    private void EndBehaviours()
    {
        using var own = new BehaviourSnapshot();
        own.Add(this);
        foreach (var behaviour in own)
            behaviour.End();
        foreach (var child in children.ToArray())
            if (child.Parent == this)
                child.EndBehaviours();
    }

    private void PrepareToAdopt(SceneObject parent)
    {
        if (!parent.Exists)
            throw new InvalidOperationException($"{Path} cannot be put under {parent.Name}, which was destroyed.");
        if (parent.Transform.IsChildOf(Transform))
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        if (Root.IsTemplate)
            throw new InvalidOperationException($"{Path} is part of a template: instantiate it instead.");
        if (IsLive && !parent.IsLive)
            parent.Spawn();
    }

    private void ReplaceTransform(Transform transform)
    {
        var old = Transform;
        old.Invalidate();
        components[0] = Transform = transform;
        transform.OnPlaced();
        transform.Succeed(old);
        foreach (var child in children)
            child.Transform.OnPlaced();
    }

    private void MarkLive()
    {
        IsLive = true;
        foreach (var child in children)
            child.MarkLive();
    }

    private void NotifyChildrenChanged() => Notify(deep: false, static behaviour => behaviour.RaiseChildrenChanged());

    private void NoteChange()
    {
        if (IsLive)
            HierarchyVersion++;
    }
}
