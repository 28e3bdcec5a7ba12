namespace fhw.core.ui.prompt;

/// <summary>Sits on a prompt's dialog and acts on the prompt shown there.</summary>
public class PromptBehaviour : Behaviour
{
    protected IPrompt? prompt { get; private set; }

    public void Initialize(IPrompt shown)
    {
        prompt = shown;
        initialize();
    }

    protected virtual void initialize() { }
}

/// <summary>A prompt behaviour for one kind of prompt.</summary>
public class PromptBehaviour<TPrompt> : PromptBehaviour
    where TPrompt : class
{
    public TPrompt? Prompt => (TPrompt?)prompt;
}
