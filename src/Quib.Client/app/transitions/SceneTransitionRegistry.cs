namespace jux.app;

/// <summary>Where a request goes instead, unless the tutorial takes the step.</summary>
public sealed record SceneTransitionEntry(string TransitionSceneName, NUX NuxTransition);

/// <summary>Redirects requested destinations to other scenes.</summary>
public sealed class SceneTransitionRegistry(string name = SceneTransitionRegistry.Name) : NamedModel(name)
{
    public const string Name = ModelNames.SceneTransitionModel;

    /// <summary>The destination that stands for "back to where play was started".</summary>
    public const string DefaultKey = "Return";

    private readonly Dictionary<string, SceneTransitionEntry> transitions = [];

    public IReadOnlyDictionary<string, SceneTransitionEntry> Transitions => transitions;
    public bool InTransition { get; set; }
    public string? CurrentDestination { get; set; }

    public void UpdateOrAddTransition(string key, string transitionScene, NUX step = NUX.NONE) =>
        transitions[key] = new(transitionScene, step);

    public void TryRemoveTransition(string key) => transitions.Remove(key);
}
