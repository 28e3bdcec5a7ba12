namespace fhw.core.ui.prompt;

/// <summary>A prompt with a list of answers to offer. It accepts others too.</summary>
public class ChoicePrompt<TChoice>(IEnumerable<TChoice> validChoices) : ResolvablePrompt<TChoice>, IChoicePrompt<TChoice>
{
    public virtual IEnumerable<TChoice> ValidChoices => validChoices;
}
