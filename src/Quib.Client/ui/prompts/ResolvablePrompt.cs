/*
 * Keeps an answer for whoever polls Resolved: the public Resolve is the entry that a subclass can
 * guard, and the protected one does the storing.
 */
namespace fhw.core.ui.prompt;

/// <summary>A prompt that keeps its answer.</summary>
public class ResolvablePrompt<TResult> : IResolvablePrompt<TResult>
{
    public virtual bool Resolved { get; protected set; }
    public virtual TResult? Result { get; private set; }

    public virtual void Resolve(TResult result) => resolve(result);

    protected virtual void resolve(TResult result)
    {
        Result = result;
        Resolved = true;
    }
}
