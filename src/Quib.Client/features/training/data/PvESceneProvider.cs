namespace jux.training;

/// <summary>
/// The component of a PvE scene whose subscription provider holds the scene's data; the mode's handlers find the scene by it.
/// </summary>
public abstract class PvESceneProvider : Behaviour
{
    public SubscriptionProvider? Provider { get; protected set; }
}
