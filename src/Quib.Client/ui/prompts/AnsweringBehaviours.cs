/*
 * Passes the answer of a dialog's control to the prompt that the base class holds. The sealed
 * classes at the end only fix the answer's type to int, bool or string, which gives components
 * without type parameters.
 */
namespace fhw.core.ui.prompt;

/// <summary>Lets a dialog's controls answer its prompt.</summary>
public class ResolvablePromptBehaviour<TResult> : PromptBehaviour<IResolvablePrompt<TResult>>
{
    /// <summary>
    /// Does nothing before Initialize has supplied a prompt, and a prompt of another kind fails at
    /// the base's cast.
    /// </summary>
    public void Event_Resolve(TResult result) => Prompt?.Resolve(result);
}

/// <summary>Lets a dialog's controls make its prompt's choice.</summary>
public class ChoicePromptBehaviour<TChoice> : PromptBehaviour<IChoicePrompt<TChoice>>
{
    public void Event_Resolve(TChoice choice) => Prompt?.Resolve(choice);
}

public sealed class IntResolvablePromptBehaviour : ResolvablePromptBehaviour<int>;

public sealed class BoolResolvablePromptBehaviour : ResolvablePromptBehaviour<bool>;

public sealed class StringResolvablePromptBehaviour : ResolvablePromptBehaviour<string>;

public sealed class IntChoicePromptBehaviour : ChoicePromptBehaviour<int>;

public sealed class BoolChoicePromptBehaviour : ChoicePromptBehaviour<bool>;

public sealed class StringChoicePromptBehaviour : ChoicePromptBehaviour<string>;
