namespace fhw.core.ui.prompt;

/// <summary>A prompt's choices, for the list in its dialog.</summary>
public sealed class PromptChoicesData<TChoice>(IEnumerable<TChoice> choices) : ListData<TChoice>(choices);
