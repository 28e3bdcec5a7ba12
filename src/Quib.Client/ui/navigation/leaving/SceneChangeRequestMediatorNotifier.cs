namespace jux.ui;

/// <summary>Tells the current screen's mediators that somebody wants to leave.</summary>
public sealed class SceneChangeRequestMediatorNotifier : Behaviour
{
    private readonly List<SceneChangeRequestMediatorBehaviour> mediators = [];

    public void RegisterMediator(SceneChangeRequestMediatorBehaviour mediator) => mediators.Add(mediator);

    public void RemoveMediator(SceneChangeRequestMediatorBehaviour mediator) => mediators.Remove(mediator);

    /// <summary>False when there is nobody to tell.</summary>
    public bool NotifyMediators(object? payload)
    {
        var listening = mediators.ToArray();
        foreach (var mediator in listening)
            mediator.HandleSignal(payload);
        return listening.Length > 0;
    }
}
