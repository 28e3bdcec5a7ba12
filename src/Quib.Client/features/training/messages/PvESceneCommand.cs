namespace jux.training;

/// <summary>
/// A handler of the training mode's messages. It writes into the composition of the PvE scene that is open when it is made; with no
/// such scene, or without the component that a step needs, that step is left out.
/// </summary>
public abstract class PvESceneCommand : Command
{
    protected PvESceneProvider? Provider { get; } = Finder.TryFind<PvESceneProvider>();

    protected T? Component<T>()
        where T : class => Provider?.Provider?.Data?.TryGetOne<T>();
}
