namespace fhw.core.ui.prompt;

/// <summary>Shows a prompt on the prompter of a scope, and waits until it is done.</summary>
public class DisplayScopedModalPrompt<TScopes, TPrompt>(TScopes scope, TPrompt prompt) : Command
{
    public TScopes Scope => scope;
    public TPrompt Prompt => prompt;

    protected override IEnumerator execute()
    {
        if (ScopedModalPrompterFinder<TScopes>.FindPrompterForScope<TPrompt>(scope) is { } prompter)
            yield return prompter.Prompt(prompt);
        else
            Log.Error($"No prompter of the scope {scope} shows a {typeof(TPrompt).Name} in the scene {SceneLoader.ActiveScene}");
    }
}
