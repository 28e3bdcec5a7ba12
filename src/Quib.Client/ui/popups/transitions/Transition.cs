/*
 * Run works only from Initialized, which a subclass reaches through the base initialize; a second
 * Run without another initialize logs an error and does nothing.
 */
namespace jux.ui;

/// <summary>An animation that is initialised and then runs once.</summary>
public abstract class Transition : Behaviour
{
    public enum State
    {
        Created,
        Initialized,
        Running,
        Complete,
    }

    public State CurrentState { get; private set; }

    public void Run() => StartRoutine(run());

    protected virtual void initialize() => CurrentState = State.Initialized;

    protected abstract IEnumerator doRun();

    private IEnumerator run()
    {
        if (CurrentState != State.Initialized)
        {
            Log.Error($"The transition {Name} cannot run while it is {CurrentState}", this);
            yield break;
        }

        CurrentState = State.Running;
        // Yielding the inner routine waits for its end, so Complete is not set early.
        yield return doRun();
        CurrentState = State.Complete;
    }
}
