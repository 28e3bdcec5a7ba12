namespace jux.playmat;

/// <summary>
/// The match's one prompt label: shows what the current choice asks, or a text that another command forces, moves the strip to the
/// placement that keeps the cards to be chosen clear, shows the countdown of a timed choice, and lays out custom choices as buttons.
/// </summary>
public sealed class JuxPromptListener : Behaviour
{
    /// <summary>Moves the strip; each placement is a trigger of its state machine.</summary>
    public const string HiddenParameter = "Hidden";

    public const string positionTriggerDefault = "AtTop";
    public const string positionTriggerPrizes = "BesidePrizes";
    public const string positionTriggerBonus = "AboveChoices";
    public const string positionTriggerEntity = "BesideCard";
    public const string positionTriggerBottomScreen = "AtBottom";

    /// <summary>
    /// The height of the label in lines while the countdown shares the strip. The label measures heights in the strip's pixels, so the
    /// limit is this many of its lines: taken as pixels, it would shrink the question to the smallest type and keep only its first line.
    /// </summary>
    private const float TimedMaxHeight = 1.8f;

    /// <summary>A sample whose height is one line of the label.</summary>
    private const string OneLine = "M";

    /// <summary>
    /// Prompts that the board already says in its own way: whose turn it is by the lit corner, the coin calls by their dialog. The
    /// choice's own prompt under these keys is never shown.
    /// </summary>
    public static readonly string[] suppressedKeys = [MatchPrompts.Turn, MatchPrompts.CallCoin, MatchPrompts.GoFirst];

    [Authored]
    public Animator promptController = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public CommandListenableButton buttonTemplate = null!;

    [Authored]
    public CommandListenableButton pipButtonTemplate = null!;

    [Authored]
    public Vector3 buttonSpacing;

    [Authored]
    public Vector3 pipButtonSpacing;

    [Authored]
    public Transform buttonAnchor = null!;

    [Authored(Optional = true)]
    public int buttonColumns = 3;

    [Authored]
    public SpriteWidget customChoiceButtonFrame = null!;

    [Authored]
    public SubscriptionProvider promptDataProvider = null!;

    [Authored(Optional = true)]
    public bool fixStragglers = true;

    [Authored]
    public float customChoiceFrameYBorder;

    [Authored]
    public float customChoiceFrameYPerRow;

    /// <summary>The frame and the anchor of the buttons together, moved beside a lifted card.</summary>
    [Authored(Optional = true)]
    public Transform? customChoiceRoot;

    /// <summary>
    /// How far from its usual place the custom choice stands while a card stands lifted in the ability-select area, as the card that asks
    /// or the attacker whose attack asks: its buttons then stand in one column right of the card, where the card's menu would stand,
    /// rather than over it.
    /// </summary>
    [Authored(Optional = true)]
    public Vector3 besideLiftedCardOffset;

    private SelectionUtils selection = null!;
    private PlaymatProvider provider = null!;
    private JuxClickAndDragPile clickAndDrag = null!;
    private PromptTimerData timerData = null!;
    private bool noSelectEntity;
    private bool cachedShowPrompt;
    private bool cachedOverrideNull = true;
    private string cachedOverrideText = "";
    private float cachedMaxHeight;
    private float customChoiceFrameXScale;
    private Vector3 customChoicePosition;
    private bool besideLiftedCard;
    private ISelectionNode? suppressedPromptNode;

    /// <summary>Set by commands that force <see cref="OverrideText"/> over the choice's own prompt.</summary>
    public bool OverrideShowPrompt { get; set; }

    public string OverrideText { get; set; } = "";

    /// <summary>The placement chosen last.</summary>
    public string temp { get; private set; } = positionTriggerDefault;

    public PromptTimerData TimerData => timerData;

    public static JuxPromptListener Find() => Finder.FindOrThrow<JuxPromptListener>();

    protected override void OnStart()
    {
        selection = Finder.FindOrThrow<SelectionUtils>();
        provider = Finder.FindOrThrow<PlaymatProvider>();
        clickAndDrag = Finder.FindOrThrow<JuxClickAndDragPile>();
        customChoiceFrameXScale = customChoiceButtonFrame.Transform.LocalScale.X;
        if (customChoiceRoot is not null)
            customChoicePosition = customChoiceRoot.LocalPosition;
        timerData = new PromptTimerData();
        promptDataProvider.SetData(new DataComposition(timerData));
        promptController.SetBool(HiddenParameter, true);
    }

    public void ShowTimer(long expirationTimeInMilliseconds, float offerLengthInSeconds)
    {
        timerData.ExpirationMilliseconds = expirationTimeInMilliseconds;
        timerData.Timer = offerLengthInSeconds;
        label.Anchor = TextAnchor.LowerCenter;
        cachedMaxHeight = label.MaxHeight;
        label.MaxHeight = TimedMaxHeight * label.GetTextSize(OneLine).Y;
        StartRoutine(waitForTimerEnd());
    }

    public void DismissTimer() => timerData.Timer = 0f;

    public void SuppressPromptForCurrentNode(ISelectionNode? node) => suppressedPromptNode = node;

    /// <summary>
    /// Puts the custom choice in one column beside the card lifted in the ability-select area, while one stands there, or else in its
    /// rows under the prompt; the buttons and the frame made next take that shape.
    /// </summary>
    public void PlaceCustomChoice()
    {
        besideLiftedCard = customChoiceRoot is not null && provider.abilitySelectArea.DisplayedEntity is not null;
        if (customChoiceRoot is not null)
            customChoiceRoot.LocalPosition = customChoicePosition + (besideLiftedCard ? besideLiftedCardOffset : Vector3.Zero);
    }

    /// <summary>One button of a custom choice; the rows are centred on the anchor and a last row of one is avoided.</summary>
    public CommandListenableButton MakeButton(int index, int maxIndex, bool isPip)
    {
        var spacing = isPip ? pipButtonSpacing : buttonSpacing;
        var columns = columnsFor(maxIndex);
        var row = index / columns;
        var column = index % columns;
        var inRow = Math.Min(columns, maxIndex - row * columns);
        var button = InstantiateUtil.Instantiate(isPip ? pipButtonTemplate : buttonTemplate, buttonAnchor, true);
        button.Transform.LocalPosition =
            Vector3.Left * (spacing.X * (inRow - 1) * 0.5f)
            + Vector3.Right * (spacing.X * column)
            + Vector3.Down * (spacing.Y * row)
            + Vector3.Back * (spacing.Z * row);
        button.Transform.LocalRotation = Quaternion.Identity;
        button.Transform.LocalScale = Vector3.One;
        return button;
    }

    /// <summary>Sizes the frame to the rows and columns in which <see cref="MakeButton"/> lays out as many buttons.</summary>
    public void SetCustomChoiceButtonFrameScale(int choicesCount)
    {
        customChoiceButtonFrame.SceneObject.SetActive(true);
        var count = Math.Max(1, choicesCount);
        var columns = Math.Min(columnsFor(count), count);
        var rows = (count + columns - 1) / columns;
        var scale = customChoiceButtonFrame.Transform.LocalScale;
        customChoiceButtonFrame.Transform.LocalScale = new Vector3(
            customChoiceFrameXScale * columns,
            customChoiceFrameYBorder + customChoiceFrameYPerRow * rows,
            scale.Z
        );
    }

    /// <summary>The columns of a choice of as many buttons: one fewer where a last row would hold a single button.</summary>
    private int columnsFor(int count) => besideLiftedCard ? 1 : buttonColumns - (fixStragglers && count % buttonColumns == 1 ? 1 : 0);

    public void HideCustomChoiceButtonFrame() => customChoiceButtonFrame.SceneObject.SetActive(false);

    /// <summary>
    /// Whether the open action choice offers an action that the card's own list does not describe, other than retreating.
    /// </summary>
    public bool displayingBonusAbility(AbilityMenuSelectionCommand abilityMenuCommand)
    {
        var descriptions = abilityMenuCommand.SourceEntity?.Composition?.TryGetOne<AbilityDescriptionsData>()?.AbilityDescriptions ?? [];
        return selection.actionSelection?.AvailableAbilities.Any(action =>
                action.Description != SelectionWire.Actions.Retreat && !descriptions.Exists(ability => ability.AbilityID == action.ActionID)
            ) == true;
    }

    protected override void OnLateFrame()
    {
        noSelectEntity = provider.targetSelectArea.DisplayedEntity is null && provider.abilitySelectArea.DisplayedEntity is null;
        var node = selection.selectionNode;
        var suppressed = node is not null && ReferenceEquals(node, suppressedPromptNode);
        if (!suppressed)
            suppressedPromptNode = null;

        // Prizes laid out over the board keep the choice's prompt away, unless the prizes are the choice.
        var prizesShown =
            provider.P1PrizeClickHandler is { PrizesDisplayed: true } || provider.P2PrizeClickHandler is { PrizesDisplayed: true };
        var mayShow =
            provider.model?.revealOpen != true
            && selection.CanShowPrompt()
            && !suppressed
            && (!prizesShown || selection.IsInPrizeSelectionNode());
        var hasOverride = !string.IsNullOrEmpty(OverrideText);
        var show = mayShow && !carriesSuppressedKey(node?.Prompt) ? true : OverrideShowPrompt && hasOverride;

        if (show == cachedShowPrompt && !hasOverride == cachedOverrideNull && OverrideText == cachedOverrideText)
            return;
        // A forced text that only changes its words where it stands, as a count of seconds, keeps its place without playing its
        // entrance again, which would blink the line at every change.
        var wordsOnly = show && cachedShowPrompt && hasOverride && !cachedOverrideNull;
        (cachedShowPrompt, cachedOverrideNull, cachedOverrideText) = (show, !hasOverride, OverrideText);

        if (show)
        {
            label.Text = hasOverride
                ? OverrideText
                : SymbolTextUtil.ReplaceEnergySymbolText(node?.Prompt?.DisplayText, SymbolTextUtil.SymbolTextTypes.Large);
            if (!wordsOnly)
                positionPrompt(node);
        }
        promptController.SetBool(HiddenParameter, !show);
        timerData.Visible = show;
    }

    private static bool carriesSuppressedKey(LocalizableTextVariables? prompt)
    {
        if (prompt is null)
            return false;
        foreach (var key in suppressedKeys)
            if (prompt.HasId(key))
                return true;
        return false;
    }

    private void positionPrompt(ISelectionNode? node)
    {
        temp = positionTriggerDefault;
        var entityShown = !noSelectEntity && !JuxSelectionNodeCommandFactory.IsPipTraySelection(node);
        if (selection.IsInPrizeSelectionNode() && !selection.IsInDropCardsInPrizeNode())
            temp = positionTriggerPrizes;
        else if (node is AttackChoiceInfoNode or AlignedEntityListTargetNode || selection.IsInDropCardsInPrizeNode())
            temp = opponentBenchOffered(node) ? positionTriggerBottomScreen : positionTriggerBonus;
        else if (
            node?.Kind
            is SelectionWire.Kinds.AbilityChoice
                or SelectionWire.Kinds.BonusAbilityChoice
                or SelectionWire.Kinds.SourceCardChoice
        )
            temp = positionTriggerEntity;
        else if (entityShown || selection.ShouldPresentTargetRoot())
            temp = positionTriggerEntity;
        promptController.SetTrigger(temp);
    }

    /// <summary>
    /// An aligned choice that offers a creature on the opponent's bench puts the prompt at the bottom, clear of that bench.
    /// </summary>
    private bool opponentBenchOffered(ISelectionNode? node)
    {
        if (node is not AlignedEntityListTargetNode aligned || provider.model is not { } model)
            return false;
        var entities = model.matchEntities?.All;
        return aligned.AvailableSelections.Any(id =>
            entities is not null
            && entities.TryGetValue(id, out var card)
            && card.OwningPlayerID == model.player2Account
            && (EntityUtil.IsBench(card.Parent) || EntityUtil.IsBench(card.Parent?.Parent))
        );
    }

    private IEnumerator waitForTimerEnd()
    {
        while (timerData.Timer > 0f)
            yield return null;
        label.Anchor = TextAnchor.MiddleCenter;
        label.MaxHeight = cachedMaxHeight;
    }
}
