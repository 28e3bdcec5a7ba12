namespace jux.ui;

/// <summary>Brings a panel in and takes it out, and reports when either has ended.</summary>
public abstract class TransitionBehaviour : Behaviour
{
    public delegate void TransitionCompleteHandler(TransitionBehaviour transition);

    public event TransitionCompleteHandler? TransitionInComplete;
    public event TransitionCompleteHandler? TransitionOutComplete;

    public abstract void TransitionIn();

    public abstract void TransitionOut();

    /// <summary>For an owner that wants its own handler to be the only one.</summary>
    public void ClearTransitionOutComplete() => TransitionOutComplete = null;

    protected void onTransitionInComplete() => TransitionInComplete?.Invoke(this);

    protected void onTransitionOutComplete() => TransitionOutComplete?.Invoke(this);
}
