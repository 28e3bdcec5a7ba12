namespace fhw.core.ui.prompt;

/// <summary>A question to the player.</summary>
public interface IPrompt
{
    bool Resolved { get; }
}

/// <summary>A prompt that can end without an answer.</summary>
public interface IDismissablePrompt : IPrompt
{
    void Dismiss();
}

/// <summary>A prompt that takes an answer.</summary>
public interface IResolvablePrompt<TResult> : IPrompt
{
    TResult? Result { get; }

    void Resolve(TResult result);
}

/// <summary>A prompt that offers its answers.</summary>
public interface IChoicePrompt<TChoice> : IResolvablePrompt<TChoice>
{
    IEnumerable<TChoice> ValidChoices { get; }
}

/// <summary>A prompt that may give way to another.</summary>
public interface IYieldablePrompt : IPrompt
{
    bool YieldsTo(IPrompt otherPrompt);
}

/// <summary>A prompt that brings the data for its dialog.</summary>
public interface IPromptWithData : IPrompt
{
    DataComposition PromptData { get; }
}
