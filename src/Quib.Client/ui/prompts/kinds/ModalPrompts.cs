namespace jux.code.jux.ui.prompt;

/// <summary>A prompt with a heading and a text.</summary>
public interface ITitledPrompt : IPrompt
{
    LocalizedString? TitleText { get; }
    LocalizedString? BodyText { get; }
}

/// <summary>The base of the game's prompts.</summary>
public class ModalPrompt(LocalizedString? title, LocalizedString? body) : ITitledPrompt
{
    public LocalizedString? TitleText { get; set; } = title;
    public LocalizedString? BodyText { get; set; } = body;
    public bool Resolved { get; set; }
}

/// <summary>A prompt that has no answer.</summary>
public class DismissableModalPrompt(LocalizedString? title, LocalizedString? body) : ModalPrompt(title, body), IDismissablePrompt
{
    public virtual void Dismiss() => Resolved = true;
}

/// <summary>A notice with one button.</summary>
public class OkPrompt(LocalizedString? title, LocalizedString? body, LocalizedString? okText = null) : DismissableModalPrompt(title, body)
{
    public LocalizedString OkButtonText { get; } = okText ?? new(CommonTexts.Ok);
}

/// <summary>A notice without buttons, which the code that waits dismisses.</summary>
public class Spinner(LocalizedString? title, LocalizedString? body) : DismissableModalPrompt(title, body), IVersionedModel
{
    private ulong counter = 1;

    public ulong Version => counter + (TitleText?.Version ?? 0) + (BodyText?.Version ?? 0);

    public void UpdateText(LocalizedString? title, LocalizedString? body)
    {
        // From the whole version, which would otherwise fall back when the new texts are younger than the old.
        counter = Version + 1;
        (TitleText, BodyText) = (title, body);
    }
}

/// <summary>A prompt whose dialog is chosen by flavour and shows the given data.</summary>
public class TemplateLookupDataPrompt(
    TemplateFlavorContext flavorContext,
    LocalizedString? title,
    LocalizedString? body,
    params DataComponent[] dataComponents
) : DismissableModalPrompt(title, body)
{
    public TemplateLookupDataPrompt(string flavor, LocalizedString? title, LocalizedString? body, params DataComponent[] dataComponents)
        : this(new TemplateFlavorContext(flavor), title, body, dataComponents) { }

    public TemplateFlavorContext FlavorContext => flavorContext;
    public DataComponent[] DataComponents => dataComponents;

    public override string ToString() => $"the prompt for {FlavorContext} with {DataComponents.Length} data components";
}

/// <summary>A prompt that keeps its answer.</summary>
public class ResultModalPrompt<T>(LocalizedString? title, LocalizedString? body) : ModalPrompt(title, body), IResolvablePrompt<T>
{
    public T? Result { get; private set; }

    public virtual void Resolve(T result) => (Result, Resolved) = (result, true);
}

/// <summary>A question that must be answered.</summary>
public class YesNoPrompt(LocalizedString? title, LocalizedString? body, LocalizedString? noText = null, LocalizedString? yesText = null)
    : ResultModalPrompt<bool>(title, body)
{
    public LocalizedString YesButtonText { get; } = yesText ?? new(CommonTexts.Confirm);
    public LocalizedString NoButtonText { get; } = noText ?? new(CommonTexts.Cancel);
}

/// <summary>Two choices, of which the second is true, and a close control.</summary>
public class DismissableChoicePrompt(
    LocalizedString? title,
    LocalizedString? body,
    LocalizedString? firstChoiceText = null,
    LocalizedString? secondChoiceText = null
) : ResultModalPrompt<bool>(title, body), IDismissablePrompt
{
    public LocalizedString FirstChoiceButtonText { get; } = firstChoiceText ?? new(CommonTexts.Cancel);
    public LocalizedString SecondChoiceButtonText { get; } = secondChoiceText ?? new(CommonTexts.Confirm);
    public bool Dismissed { get; private set; }

    public virtual void Dismiss() => Dismissed = Resolved = true;
}
