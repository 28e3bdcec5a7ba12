/*
 * Runs each prompt's dialog from start to end as a coroutine. The Prompt overloads turn a prompt
 * into data for its dialog, and show starts promptWithData, which waits for its turn, builds the
 * dialog, plays it in, polls the prompt's Resolved and plays it out. CurrentPrompt is the lock
 * between waiting routines: it is set when one begins and cleared once its dialog is destroyed. A
 * template prompt whose flavour has no dialog goes to the popup manager instead.
 */
namespace jux.code.jux.ui.prompt;

/// <summary>Presents one prompt at a time, in an animated dialog over a shield.</summary>
public sealed class JuxModalPrompter
    : Behaviour,
        IScopedModalPrompter<JuxModalScope>,
        IModalPrompter<OkPrompt>,
        IModalPrompter<Spinner>,
        IModalPrompter<YesNoPrompt>,
        IModalPrompter<TemplateLookupDataPrompt>,
        IModalPrompter<DismissableChoicePrompt>
{
    public const string ShownParameter = "shown";

    /// <summary>In whichever phase of a frame a prompt begins, the animator has seen it after this many.</summary>
    private const int FewestFramesShown = 2;

    [Authored]
    public List<JuxModalScope> Scopes = [];

    [Authored]
    public SubscriptionProvider ProtoDialog = null!;

    [Authored]
    public Transform DialogParent = null!;

    [Authored]
    public WidgetBlockerModalShield WidgetBlockerModalShield = null!;

    [Authored]
    public TemplateByFlavorLoader PromptTemplatesLoader = null!;

    [Authored]
    public string AnimatePromptDisplayParamName = ShownParameter;

    [Authored]
    public Animator PrompterAnimator = null!;

    /// <summary>
    /// Raised by the event at the end of the closing animation, and lowered as each prompt begins,
    /// so that the signal of the last prompt cannot end the next one's closing early.
    /// </summary>
    private bool promptDismissComplete;

    public WiredEvent OnStartedPrompting { get; } = [];
    public WiredEvent OnStoppedPrompting { get; } = [];
    public IPrompt? CurrentPrompt { get; private set; }
    public bool IsPrompting => CurrentPrompt is not null;

    public bool HandlesScope(JuxModalScope scope) => Scopes.Contains(scope);

    [AnimationEvent]
    public void Event_PromptDismissComplete() => promptDismissComplete = true;

    public IEnumerator Prompt(Spinner prompt) => show(prompt, null);

    public IEnumerator Prompt(OkPrompt prompt) =>
        show(prompt, null, new PromptChoicesData<DialogChoiceData>([generateDialogChoiceData(prompt.OkButtonText, prompt.Dismiss)]));

    public IEnumerator Prompt(YesNoPrompt prompt) => show(prompt, null, twoChoices(prompt, prompt.NoButtonText, prompt.YesButtonText));

    public IEnumerator Prompt(DismissableChoicePrompt prompt) =>
        show(prompt, null, twoChoices(prompt, prompt.FirstChoiceButtonText, prompt.SecondChoiceButtonText), new DismissableData());

    public IEnumerator Prompt(TemplateLookupDataPrompt prompt) =>
        PromptTemplatesLoader.GetTemplate(prompt.FlavorContext) is { } template
            ? show(prompt, template.RequireComponent<SubscriptionProvider>(), prompt.DataComponents)
            : showAsPopup(prompt);

    /// <summary>
    /// The order matters: the button that answers false comes first, and the one that answers true
    /// comes last, where DialogChoiceButtons gives it the main template.
    /// </summary>
    private static PromptChoicesData<DialogChoiceData> twoChoices(
        ResultModalPrompt<bool> prompt,
        LocalizedString no,
        LocalizedString yes
    ) => new([generateDialogChoiceData(no, () => prompt.Resolve(false)), generateDialogChoiceData(yes, () => prompt.Resolve(true))]);

    /// <summary>
    /// Each choice gets a composition of its own, because DialogChoiceButtons reads it back from
    /// the choice to make that choice's button.
    /// </summary>
    private static DialogChoiceData generateDialogChoiceData(LocalizedString shownText, Action onChosenCallback) =>
        new DataComposition().Add(new DialogChoiceData(shownText, onChosenCallback));

    // The prompter owns the routine, so that a caller who goes with its scene does not leave it busy for ever.
    private IEnumerator show(IPrompt prompt, SubscriptionProvider? alternatePrototype, params DataComponent[] data)
    {
        yield return StartRoutine(promptWithData(new DataComposition([new PromptData(prompt), .. data]), prompt, alternatePrototype));
    }

    private IEnumerator promptWithData(DataComposition data, IPrompt prompt, SubscriptionProvider? alternatePrototype)
    {
        // Nothing yields between the last check and the assignment below, so two waiting routines
        // cannot both get through. No queue is kept: the first to resume after the lock is cleared
        // goes next.
        while (IsPrompting)
            yield return null;

        (promptDismissComplete, CurrentPrompt) = (false, prompt);
        OnStartedPrompting.Invoke();
        WidgetBlockerModalShield.OnPromptDisplayStarted(prompt);
        var dialog = (alternatePrototype ?? ProtoDialog).Instantiate(DialogParent);
        dialog.SceneObject.OnLayer(SceneObject.Layer);
        dialog.SetData(data);

        PrompterAnimator.SetBool(AnimatePromptDisplayParamName, true);
        // Goes on while either condition holds. A prompt resolved before it is shown still yields
        // at frames 0 and 1 and leaves at 2. Were the parameter raised and lowered unseen by the
        // animator, no closing clip would play and the wait for its event would not end.
        for (var frames = 0; frames < FewestFramesShown || !prompt.Resolved; frames++)
            yield return null;

        PrompterAnimator.SetBool(AnimatePromptDisplayParamName, false);
        WidgetBlockerModalShield.AnimateOut();
        while (!promptDismissComplete)
            yield return null;

        dialog.SceneObject.Destroy();
        // Cleared before the shield and the listeners are told, so that they already find
        // IsPrompting false.
        CurrentPrompt = null;
        WidgetBlockerModalShield.OnPromptDisplayStopped(prompt);
        OnStoppedPrompting.Invoke();
    }

    private IEnumerator showAsPopup(TemplateLookupDataPrompt prompt)
    {
        Log.Warning($"There is no dialog for {prompt}, so it is shown as a popup.", this);
        while (IsPrompting)
            yield return null;

        var closed = false;
        var model = new PopupDialogModel(prompt.TitleText?.Key, prompt.BodyText?.Key, "", "", (_, _) => closed = true);
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        // Single throws unless the context holds exactly one flavour.
        var popup = popups.EnqueuePopup(
            prompt.FlavorContext.Flavors.Single(),
            isModal: true,
            new DataComposition([model, .. prompt.DataComponents])
        );
        while (!closed)
            yield return null;

        popups.DequeuePopup(popup);
    }
}
