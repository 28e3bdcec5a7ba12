namespace jux.challenge;

/// <summary>The figure of one trainer, by the name under which the server asks for their matches.</summary>
public sealed record TCOpponentTemplate(string MatchRequestName, SceneObject Template);

/// <summary>Stands the selected trainer's figure on the scene, and takes it away when the transition clip says so.</summary>
public sealed class InstantiateNextTCOpponent : VersionedSubscriber<SelectedData<TCOpponentData>>
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    [Authored]
    public TCOpponentTemplate[] opponentTemplates = [];

    private readonly Dictionary<string, SceneObject> lookup = [];
    private SceneObject? current;
    private string? lastInstantiated;

    public bool TrainerDisplayed => current is not null && current.Exists;

    /// <summary>The match name of the trainer standing on the scene; none while nobody stands there.</summary>
    public string? ShownTrainer => TrainerDisplayed ? lastInstantiated : null;

    protected override void start()
    {
        foreach (var entry in opponentTemplates)
            lookup[entry.MatchRequestName] = entry.Template;
    }

    protected override void dirtyUpdate()
    {
        if (Model.Selected is null || animEvents.ShowingTrophy)
            return;
        InstatiateCurrentOpponent();
    }

    public void DestroyCurrentOpponent()
    {
        if (current is not null)
            current.Destroy();
        current = null;
    }

    /// <summary>Shows the selected trainer. The trainer already standing there stays.</summary>
    public void InstatiateCurrentOpponent()
    {
        var name = Model.Selected?.Scenario.Trainer?.MatchRequestName;
        if (name is null || (name == lastInstantiated && TrainerDisplayed))
            return;
        DestroyCurrentOpponent();
        lastInstantiated = name;
        if (!lookup.TryGetValue(name, out var template))
        {
            Log.Error($"The trainer challenge has no figure for the trainer {name}.");
            return;
        }
        current = template.Instantiate(Transform);
        current.Transform.LocalPosition = Vector3.Zero;
        current.Transform.LocalRotation = template.Transform.LocalRotation;
        current.Transform.LocalScale = template.Transform.LocalScale;
    }
}
