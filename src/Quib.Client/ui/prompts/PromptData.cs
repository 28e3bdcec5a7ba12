namespace fhw.core.ui.prompt;

/// <summary>Hands a prompt to the parts of its dialog.</summary>
public sealed class PromptData(IPrompt prompt) : DataComponent
{
    public IPrompt Prompt => prompt;
}

/// <summary>One button of a prompt's dialog.</summary>
public sealed class DialogChoiceData(LocalizedString shownText, Action onChosenCallback) : DataComponent
{
    public LocalizedString ShownText => shownText;

    public void OnChosen() => onChosenCallback();
}

/// <summary>Marks the data of a dialog that should offer its close control.</summary>
public sealed class DismissableData : DataComponent;
