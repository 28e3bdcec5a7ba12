using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Routines;

namespace Quib.Engine.Scenes;

/// <summary>Whether a scene takes the place of what is there or joins it.</summary>
public enum SceneLoadMode
{
    Replace,
    Add,
}

/// <summary>Loads the scenes that <see cref="SceneAttribute"/> names, at the start of a later frame.</summary>
public static class SceneLoader
{
    private static readonly Queue<(string Name, SceneLoadMode Mode, AsyncOperation Operation)> Requests = [];
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Registered = new(StringComparer.OrdinalIgnoreCase);
    private static bool begun;

    static SceneLoader()
    {
        FrameLoop.Add(FramePhase.Loading, LoadRequested);
        StaticState.OnReset(() =>
        {
            Requests.Clear();
            Registered.Clear();
            (ActiveScene, Loaded, Unloaded, begun) = ("", null, null, false);
        });
    }

    /// <summary>Raised after the new objects were created and enabled, and before they start.</summary>
    public static event Action<string, SceneLoadMode>? Loaded;

    public static event Action<string>? Unloaded;

    /// <summary>The name of the scene last loaded in place of another; empty before the first.</summary>
    public static string ActiveScene { get; private set; } = "";

    public static bool IsLoading => Requests.Count > 0;

    public static IEnumerable<string> Names =>
        BuilderIndex.All<SceneAttribute>().Select(builder => builder.Attribute.Name).Union(Registered.Keys);

    public static bool CanLoad(string name) => Registered.ContainsKey(name) || BuilderIndex.Named<SceneAttribute>(name).Any();

    /// <summary>Names a scene for this run only, in front of any builder of that name.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => Registered[name] = build;

    /// <summary>Asks for a scene. If it is unknown or its builder throws, that is logged and the present scene stays.</summary>
    public static AsyncOperation Load(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        var operation = new AsyncOperation();
        Requests.Enqueue((name, mode, operation));
        return operation;
    }

    public static AsyncOperation Reload() => Load(ActiveScene);

    /// <summary>Builds a scene's roots and leaves them inert.</summary>
    public static List<SceneObject> Build(string name)
    {
        if (Registered.TryGetValue(name, out var build))
            return [.. build()];

        var builder =
            BuilderIndex.Named<SceneAttribute>(name).FirstOrDefault() ?? throw new ArgumentException($"There is no scene named '{name}'.");
        return builder.Run() switch
        {
            SceneObject root => [root],
            IEnumerable<SceneObject?> roots => [.. roots.OfType<SceneObject>()],
            _ => throw new InvalidOperationException($"The builder of scene '{name}' returns no scene objects."),
        };
    }

    private static void LoadRequested()
    {
        // A scene that the new objects ask for waits a frame, so that they start first.
        for (var left = Requests.Count; left > 0; left--)
        {
            var (name, mode, operation) = Requests.Dequeue();
            Log.Guard((name, mode), static request => LoadNow(request.name, request.mode));
            operation.Complete();
        }
    }

    private static void LoadNow(string name, SceneLoadMode mode)
    {
        if (StartTimeline.IsOn)
            StartTimeline.Mark($"scene.{name}");
        if (!begun)
        {
            begun = true;
            foreach (var hook in BuilderIndex.All<BeforeFirstSceneAttribute>())
                Log.Guard(() => hook.Run());
        }

        var roots = Build(name);
        if (mode == SceneLoadMode.Replace)
        {
            Unload();
            ActiveScene = name;
        }

        using (var affected = new BehaviourSnapshot())
        {
            foreach (var root in roots)
            {
                root.EnterWorld();
                root.UpdateActiveFlags(affected);
            }
            SceneObject.Announce(affected);
        }
        foreach (var handler in Delegate.EnumerateInvocationList(Loaded))
            Log.Guard(() => handler(name, mode));
    }

    private static void Unload()
    {
        foreach (var root in World.Roots.ToArray())
            Rescue(root);
        foreach (var root in World.Roots.Reverse().ToArray())
            if (root is { Parent: null, SurvivesLoads: false })
                root.DestroyNow();
        if (ActiveScene.Length > 0)
            foreach (var handler in Delegate.EnumerateInvocationList(Unloaded))
                Log.Guard(ActiveScene, handler);
    }

    private static void Rescue(SceneObject candidate)
    {
        if (candidate.SurvivesLoads)
            candidate.Transform.SetParent(null);
        else
            foreach (var child in candidate.Children.ToArray())
                Rescue(child);
    }
}
