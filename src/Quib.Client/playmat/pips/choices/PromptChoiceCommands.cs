using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// A choice among a few texts, shown as a row of buttons under the match's prompt: a text in braces or a single digit makes a small
/// pip button. A click picks its number; the next frame the offer goes.
/// </summary>
public abstract class PromptButtonsCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    protected const float ExitDelaySeconds = 0.3f;

    protected readonly JuxPromptListener promptListener = JuxPromptListener.Find();
    protected CommandListenableButton[] buttons = [];

    /// <summary>A symbol code in braces, or one character that is a number of any script.</summary>
    public static bool IsPipText(string text, bool anyNumber) =>
        text.StartsWith('{') && text.EndsWith('}') || text.Length == 1 && (anyNumber ? char.IsNumber(text[0]) : char.IsAsciiDigit(text[0]));

    protected void makeButtons(IReadOnlyList<LocalizableTextVariables> choices, bool pipsAllowed, bool anyNumber)
    {
        buttons = new CommandListenableButton[choices.Count];
        promptListener.PlaceCustomChoice();
        for (var index = 0; index < choices.Count; index++)
        {
            var text = choices[index].DisplayText;
            var button = promptListener.MakeButton(index, choices.Count, pipsAllowed && IsPipText(text, anyNumber));
            button.SetText(text);
            button.ResetClick();
            buttons[index] = button;
        }
        promptListener.SetCustomChoiceButtonFrameScale(choices.Count);
    }

    protected void removeButtons()
    {
        foreach (var button in buttons.Where(button => button.Exists()))
            button.SceneObject.Destroy();
        promptListener.HideCustomChoiceButtonFrame();
    }

    /// <summary>
    /// Several clicks in one frame leave the last in button order. A match left with the choice still open, as by a concession, takes
    /// its selection with it, and the buttons stop being asked.
    /// </summary>
    protected IEnumerator pollButtons(Action<int> select, Action? beforeAdvance)
    {
        while (!Cancelled && selection.Exists && selection.CurrentOffer is { MayAdvance: false })
        {
            for (var index = 0; index < buttons.Length; index++)
            {
                if (buttons[index].Exists() && buttons[index].Clicked)
                    select(index);
            }
            yield return null;
        }
        if (Cancelled || !selection.Exists || selection.CurrentOffer is not { } offer)
            yield break;

        beforeAdvance?.Invoke();
        offer.Advance();
    }
}

/// <summary>The default of every custom choice without a command of its own, with the offer's countdown.</summary>
public class CustomChoicePromptCommand : PromptButtonsCommand
{
    private readonly LocalizableTextVariables[] choices;
    private readonly LocalizableTextVariables? prompt;
    private readonly EntityID? sourceEntity;
    private readonly long offerLength;
    private readonly long timerEnd;
    private readonly ICustomChoice? node;
    protected readonly PlaymatProvider provider = PlaymatProvider.Find();

    public CustomChoicePromptCommand(SelectionCommand? previous, bool fromCancel)
        : base(previous, fromCancel)
    {
        node = selection.CurrentChoice as ICustomChoice;
        choices = [.. node?.Choices ?? []];
        prompt = node?.Prompt;
        sourceEntity = node?.SourceEntity;
        offerLength = node?.OfferLength ?? 0;
        timerEnd = (node?.StartingTimestamp ?? 0) + offerLength * 1000;
    }

    public long TimerEnd => timerEnd;

    public IReadOnlyList<CommandListenableButton> Buttons => buttons;

    protected override IEnumerator enterFromAdvance()
    {
        if (sourceEntity is { } id && provider.model?.matchEntities?.All is { } all && all.TryGetValue(id, out var source))
        {
            if (CustomChoiceOfferCommand.IsGuessingCard(source.Composition?.TryGetOne<EntityNameData>()))
                promptListener.OverrideText = L.LT(PromptChoices.GuessingPrompt, prompt?.DisplayText) ?? "";
        }
        makeButtons(choices, pipsAllowed: true, anyNumber: false);
        promptListener.ShowTimer(timerEnd, offerLength);
        yield break;
    }

    protected override IEnumerator idle()
    {
        if (node is not null)
            yield return pollButtons(node.Select, promptListener.DismissTimer);
    }

    /// <summary>A text that another part put over the prompt meanwhile stays.</summary>
    protected override IEnumerator exitFromAdvance()
    {
        var shown = promptListener.OverrideText;
        yield return new WaitForSeconds(ExitDelaySeconds);
        promptListener.DismissTimer();
        removeButtons();
        if (promptListener.OverrideText == shown)
            promptListener.OverrideText = "";
        // The coins of a flip stay until they have landed.
        CommandUtil.Execute(SimultaneousFlipThenActionSequence.ClearTempEffectsIfNeeded(provider));
    }
}

/// <summary>Go first or second asked in the prompt, once the coin dialog is gone; plain buttons and no countdown.</summary>
public sealed class GoFirstPromptChoiceCommand : PromptButtonsCommand
{
    private readonly LocalizableTextVariables[] texts;
    private readonly GoFirstChoiceNode node;

    public GoFirstPromptChoiceCommand(SelectionCommand? previous, bool fromCancel)
        : base(previous, fromCancel)
    {
        node =
            selection.CurrentChoice as GoFirstChoiceNode
            ?? throw new InvalidOperationException($"A go-first prompt is made for {selection.CurrentChoice?.Kind ?? "no choice"}");
        texts = [.. node.Buttons];
        promptListener.OverrideShowPrompt = true;
        promptListener.OverrideText = L.LT(PromptChoices.GoFirstPrompt) ?? "";
    }

    protected override IEnumerator enterFromAdvance()
    {
        makeButtons(texts, pipsAllowed: false, anyNumber: false);
        yield break;
    }

    protected override IEnumerator idle() => pollButtons(node.Select, null);

    protected override IEnumerator exitFromAdvance()
    {
        yield return new WaitForSeconds(ExitDelaySeconds);
        removeButtons();
        promptListener.OverrideText = "";
    }
}

/// <summary>Buttons whose texts take the offer's own variables; no countdown, no prompt of its own.</summary>
public sealed class ParameterizedChoicePromptCommand : PromptButtonsCommand
{
    private readonly LocalizableTextVariables[] choices;
    private readonly ParameterizedLocCustomChoiceNode? node;

    public ParameterizedChoicePromptCommand(SelectionCommand? previous, bool fromCancel)
        : base(previous, fromCancel)
    {
        node = selection.CurrentChoice as ParameterizedLocCustomChoiceNode;
        choices = [.. node?.Choices ?? []];
    }

    /// <summary>Any number character counts as a pip text, not only a decimal digit.</summary>
    protected override IEnumerator enterFromAdvance()
    {
        makeButtons(choices, pipsAllowed: true, anyNumber: true);
        yield break;
    }

    protected override IEnumerator idle()
    {
        if (node is not null)
            yield return pollButtons(node.Select, null);
    }

    protected override IEnumerator exitFromAdvance()
    {
        yield return new WaitForSeconds(ExitDelaySeconds);
        removeButtons();
        promptListener.OverrideText = "";
    }
}

/// <summary>
/// A choice that its source card asks: the card comes from its place into the ability-select area before the buttons appear, and goes
/// back there before they are removed, however the choice is left.
/// </summary>
public sealed class SourceCardChoicePromptCommand(SelectionCommand? previous, bool fromCancel)
    : CustomChoicePromptCommand(previous, fromCancel)
{
    public const string FromPrefix = "From";
    public const string ToPrefix = "To";

    private string sourceLocationName = "";
    private EntityComponent? sourceCard;

    protected override IEnumerator enterFromAdvance()
    {
        yield return moveSourceToAbilitySelect();
        yield return base.enterFromAdvance();
    }

    /// <summary>The card that asks flies from where it lies into the ability-select area; a choice without one moves nothing.</summary>
    private IEnumerator moveSourceToAbilitySelect()
    {
        if (
            (selection.CurrentChoice as ICustomChoice)?.SourceEntity is not { } id
            || provider.model?.matchEntities?.All is not { } all
            || !all.TryGetValue(id, out var card)
        )
            yield break;

        sourceCard = card;
        sourceLocationName = CurveMotionProvider.GetLocationNameFor(card);
        var motion = new EntityCurveMotionCommand(
            card,
            ViewerPaths.Stack(FromPrefix + sourceLocationName, StagingSelectionCommand.AbilitySelectDestinationTag)
        ).Play();
        provider.abilitySelectArea.SetDisplayedEntity(card.Composition);
        yield return motion;
    }

    protected override IEnumerator exitFromAdvance()
    {
        if (sourceCard is not null)
        {
            var motion = new EntityCurveMotionCommand(
                sourceCard,
                ViewerPaths.Stack(StagingSelectionCommand.AbilitySelectSourceTag, ToPrefix + sourceLocationName)
            ).Play();
            provider.abilitySelectArea.SetDisplayedEntity(null);
            yield return motion;
        }
        yield return base.exitFromAdvance();
    }
}
