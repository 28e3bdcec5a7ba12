namespace fhw.core.ui.prompt;

/// <summary>Presents prompts one at a time.</summary>
public interface IModalPrompter
{
    bool IsPrompting { get; }
    IPrompt? CurrentPrompt { get; }
}

/// <summary>Presents one kind of prompt.</summary>
public interface IModalPrompter<in TPrompt> : IModalPrompter
{
    /// <summary>Ends when the prompt is done and its dialog has gone.</summary>
    IEnumerator Prompt(TPrompt prompt);
}

/// <summary>A prompter that serves some of a game's scopes.</summary>
public interface IScopedModalPrompter<in TScopes> : IModalPrompter
{
    bool HandlesScope(TScopes scope);
}
