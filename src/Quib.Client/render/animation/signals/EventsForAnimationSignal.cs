namespace jux.render.animation;

/// <summary>Passes an animation's signals on to wired listeners.</summary>
public class EventsForAnimationSignal : Behaviour
{
    public WiredEvent<string> OnAnimationSignalRaised = new();

    public void RaiseSignal(string signal) => OnAnimationSignalRaised.Invoke(signal);
}
