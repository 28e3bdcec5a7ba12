/*
 * Shows one quest in a card and turns clicks on that card into abandon requests, selection events
 * or a zoomed reward. Create builds the view and hands it a composition holding both the quest and
 * a QuestPresentationData; modelChanged reads the presentation first, because the filling that
 * follows depends on it. Filling also sets the timer state that update turns into a countdown, and
 * the card that OnRightClick zooms. The start method must have run before a quest with game modes
 * is filled in, since it builds the lookup from mode to mark. Abandoning goes from the button
 * through a modal dialog to a server request.
 */
using System.Globalization;
using jux.playmat;
using jux.rewards;

namespace jux.quests;

/// <summary>
/// One quest: the colour of its affinity, its title and task, the modes it counts, its reward, its XP, how far it has come, the time
/// left for a timed quest and a check once a timed quest is done. In the quest list it offers abandoning; in an offer it can be ticked.
/// </summary>
public sealed class QuestRenderer : Subscriber<QuestDefinitionPlayerData>
{
    /// <summary>
    /// Text key taking two arguments, the activations so far and those required; the end-of-game
    /// progression view uses it too.
    /// </summary>
    public const string ProgressFormat = "quests.progress";
    public const string TimedQuestKey = "quests.timed";
    public const string CountFormat = "quests.reward.count";
    public const string CountdownFormat = "quests.countdown";
    public const string SingleDigitFormat = "quests.countdown.digit";
    public const string AbandonTitle = "quests.abandon.title";
    public const string AbandonMessage = "quests.abandon.body";
    public const string AbandonConfirm = "quests.abandon.confirm";
    public const string AnalyticsCategory = "Quests";
    public const string AnalyticsAbandon = "Abandon";
    public const string AnalyticsQuestKey = "quest";

    /// <summary>
    /// Countdown numbers above this are shown plainly, the others through SingleDigitFormat: 10 is
    /// plain, 9 is formatted.
    /// </summary>
    private const int PlainDigitsAbove = 9;

    [Authored]
    public SpriteWidget BackGroundAffinity = null!;

    [Authored]
    public SpriteWidget RarityIcon = null!;

    [Authored]
    public JuxFTPTextArea QuestPlayType = null!;

    [Authored]
    public JuxFTPTextArea QuestDescription = null!;

    [Authored]
    public JuxFTPTextArea RewardAmount = null!;

    [Authored]
    public JuxFTPTextArea ExperienceEarnedValue = null!;

    [Authored]
    public JuxFTPTextArea TimeLimitLabel = null!;

    [Authored]
    public JuxFTPTextArea ProgressTextRenderer = null!;

    [Authored]
    public SceneObject ExperienceEarnedRoot = null!;

    [Authored]
    public SceneObject TimeLimitRoot = null!;

    [Authored]
    public SceneObject QuestProgressionRoot = null!;

    [Authored]
    public SceneObject ViewInfoButton = null!;

    [Authored]
    public SceneObject CompletedCheck = null!;

    [Authored]
    public WidgetSlider QuestProgressRenderer = null!;

    [Authored(Optional = true)]
    public QuestProgressTooltipRenderer? ProgressRenderer;

    [Authored]
    public TextureWidget RewardImage = null!;

    /// <summary>Stands for a reward without a picture of its own, such as tokens.</summary>
    [Authored]
    public SpriteWidget RewardIcon = null!;

    /// <summary>
    /// Holds the reward's picture and amount: where it is authored beside the XP, and in the middle for a quest without XP.
    /// </summary>
    [Authored(Optional = true)]
    public SceneObject? RewardRoot;

    /// <summary>Holds the card view of a reward that is a card.</summary>
    [Authored(Optional = true)]
    public SceneObject? CardRewardRoot;

    [Authored(Optional = true)]
    public SubscriptionProvider? CardRewardProvider;

    [Authored]
    public AbandonQuestClickBehaviour AbandonQuestButton = null!;

    [Authored]
    public SpriteWidget GameModeVersus = null!;

    [Authored]
    public SpriteWidget GameModeTrainerChallenge = null!;

    [Authored]
    public SpriteWidget GameModeTournaments = null!;

    [Authored(Optional = true)]
    public CheckBox? SelectionBox;

    [Authored(Optional = true)]
    public AffinityRenderer? AffinityRenderer;

    [Authored]
    public bool DisplayAffinityRenderer;

    public string abandonQuestDialogName = AbandonQuestDialog.Template;
    public float progressBarAnimationTime = 1f;

    /// <summary>
    /// Filled in start and read for each mode of a quest, so a mode that start does not register
    /// makes the lookup throw.
    /// </summary>
    private readonly Dictionary<string, SpriteWidget> gameModeRenderers = [];

    // Where the template puts the three marks of the modes, read before any is moved.
    private Vector3[]? modeSlots;
    /// <summary>
    /// Set on each fill and read by update, which leaves the countdown text alone while this is
    /// false.
    /// </summary>
    private bool questTimerEnabled;
    /// <summary>
    /// The reward's authored local position, kept from the first placement so that a later quest
    /// with XP can get it back after a centred one.
    /// </summary>
    private Vector3? rewardBesideExperience;

    /// <summary>The colour the template gave the reward's icon; the tokens' coin shows in its own.</summary>
    private Color? signTint;
    /// <summary>
    /// In UTC, and meaningful only while questTimerEnabled is true.
    /// </summary>
    private DateTime specialQuestEndTime;

    /// <summary>
    /// Raised only in the selective presentation, with the quest and whether its box is now ticked.
    /// </summary>
    public event EventHandler<QuestSelectedEventArgs>? onClickCallback;

    /// <summary>Whether a right click shows the reward card at full size.</summary>
    public bool allowRewardZoom { get; private set; }

    public ArchetypeComponent? cardReward { get; private set; }

    public QuestPresentationState PresentationState { get; private set; }
    public bool AlwaysShowViewInfo { get; private set; }

    /// <summary>Makes a quest view from its template under a parent, showing the quest in the given way.</summary>
    public static QuestRenderer Create(
        string templateName,
        Transform parent,
        QuestDefinitionPlayerData quest,
        QuestPresentationState state,
        bool alwaysShowViewInfo
    )
    {
        // A template name that loads nothing throws here, before any data is set.
        var view =
            Templates.Load(templateName)?.Instantiate(parent)
            ?? throw new InvalidOperationException($"There is no quest view {templateName}.");
        view.ParentToAndZero(parent);
        // Both parts travel in one composition because modelChanged throws when the presentation
        // is missing.
        view.RequireComponent<SubscriptionProvider>()
            .SetData(new DataComposition(quest, new QuestPresentationData(state, alwaysShowViewInfo)));
        return view.RequireComponent<QuestRenderer>();
    }

    public void AddonClickCallbackHandler(EventHandler<QuestSelectedEventArgs> handler) => onClickCallback += handler;

    public void RemoveonClickCallbackHandler(EventHandler<QuestSelectedEventArgs> handler) => onClickCallback -= handler;

    protected override void start()
    {
        // Paired with the removal in onDestroy; the button itself only raises the event, and the
        // dialog is opened here.
        AbandonQuestButton.AbandonQuestCallback += openAbandonDialog;
        AbandonQuestButton.SceneObject.SetActive(false);
        gameModeRenderers[QuestWire.Modes.Versus] = GameModeVersus;
        gameModeRenderers[QuestWire.Modes.TrainerChallenge] = GameModeTrainerChallenge;
        gameModeRenderers[QuestWire.Modes.Tournaments] = GameModeTournaments;
    }

    /// <summary>
    /// The marks of the modes shown stand together in the middle of the line that the template lays the three along, one after
    /// another in its order, with no gap where a mode is not shown.
    /// </summary>
    private void placeModeMarks()
    {
        // This order fixes both the order of the marks on screen and which positions the step is
        // measured from.
        Transform[] slots = [GameModeVersus.Transform, GameModeTrainerChallenge.Transform, GameModeTournaments.Transform];
        modeSlots ??= [.. slots.Select(slot => slot.LocalPosition)];
        // The step comes from the first two places alone, so the template should space all three
        // evenly.
        var step = modeSlots[1] - modeSlots[0];
        var middle = (modeSlots[0] + modeSlots[1] + modeSlots[2]) / 3f;
        var shown = slots.Where(slot => slot.GetComponent<SpriteWidget>()!.Enabled).ToArray();
        // Centres the shown marks around the middle. With places at X 0, 10 and 20, one mark
        // stands at 10, two at 5 and 15, and three at 0, 10 and 20.
        for (var i = 0; i < shown.Length; i++)
            shown[i].LocalPosition = middle + step * (i - (shown.Length - 1) / 2f);
    }

    protected override void onDestroy() => AbandonQuestButton.AbandonQuestCallback -= openAbandonDialog;

    public void UpdateAnimation(float value) => QuestProgressRenderer.Value = value;

    public void ShowProgressRenderer(bool isActive)
    {
        if (GamePrefs.TooltipHints.Get())
            QuestProgressRenderer.SceneObject.SetActive(isActive);
    }

    /// <summary>
    /// Runs the bar from its present value to the given one, which is on the slider's own scale,
    /// where 0.5 stands for half the activations. Nothing runs while the progress root is switched
    /// off, as in the selective presentation.
    /// </summary>
    public void AnimateCompletion(float percent)
    {
        if (QuestProgressionRoot.ActiveSelf)
            StartRoutine(fill(QuestProgressRenderer.Value, percent));
    }

    protected override void modelChanged()
    {
        // Read before fill, which uses PresentationState to decide whether the progress bar is
        // shown.
        var presentation =
            Data.TryGetOne<QuestPresentationData>() ?? throw new InvalidOperationException("A quest view needs its presentation.");
        (PresentationState, AlwaysShowViewInfo) = (presentation.PresentationState, presentation.AlwaysShowViewInfo);
        var passive = PresentationState == QuestPresentationState.PassivePresentation;
        if (GetComponent<BoxCollider>() is { } area)
            area.Enabled = !passive;
        // A card that is only shown is not a disabled one: it keeps its full colour.
        if (GetComponent<ControlFeedback>() is { } feedback)
        {
            feedback.Enabled = !passive;
            if (passive)
                feedback.Content.Alpha = 1f;
        }
        fill(Model);
        // In the active presentation the button is left as it is, because there OnActivate shows
        // and hides it with the tick; new quest data therefore does not hide the button of a
        // ticked quest.
        if (PresentationState != QuestPresentationState.ActivePresentation)
            AbandonQuestButton.SceneObject.SetActive(false);
        if (SelectionBox?.CheckMark is { } mark)
            mark.SceneObject.SetActive(SelectionBox.Enabled);
        ViewInfoButton.SetActive(AlwaysShowViewInfo);
    }

    protected override void update()
    {
        if (!questTimerEnabled)
            return;
        // Both times are UTC, and the clock is the game's rather than the machine's. Days, Hours
        // and Minutes are the parts of the span, not totals: 25 hours and 5 minutes gives 1, 1 and
        // 5.
        var left = specialQuestEndTime - DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong).UtcDateTime;
        TimeLimitLabel.Text = L.LT(CountdownFormat, digits(left.Days), digits(left.Hours), digits(left.Minutes)) ?? "";
    }

    /// <summary>The quest's box was ticked or cleared.</summary>
    public void OnActivate(bool isActivated)
    {
        // The same tick means two things: in the quest list it reveals the actions of the quest,
        // in an offer it reports the choice to the listeners. A passive card ignores it.
        switch (PresentationState)
        {
            case QuestPresentationState.ActivePresentation:
                AbandonQuestButton.SceneObject.SetActive(isActivated);
                ViewInfoButton.SetActive(isActivated || AlwaysShowViewInfo);
                break;
            case QuestPresentationState.SelectivePresentation when Model?.QDefinition is { } quest:
                onClickCallback?.Invoke(this, new QuestSelectedEventArgs(quest, isActivated));
                break;
        }
    }

    /// <summary>A right click on a quest that pays a card shows the card at full size.</summary>
    public void OnRightClick()
    {
        // The flag says that the reward is a card, while cardReward can still be null when no card
        // stack is found for it, so both are checked.
        if (allowRewardZoom && cardReward is not null)
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(cardReward);
    }

    public void OnDoubleClick() { }

    private void fill(QuestDefinitionPlayerData quest)
    {
        var definition = quest.QDefinition;
        var progress = quest.CurrentProgress;
        ProgressRenderer?.QuestModel = quest;
        ProgressTextRenderer.Text = progressText(progress);
        // A quest counts as timed only with both a start and an end; this also makes the forced
        // read of EndTime below valid.
        questTimerEnabled = definition is { StartTime: not null, EndTime: { } end };
        if (questTimerEnabled)
            specialQuestEndTime = DateTimeOffset.FromUnixTimeMilliseconds(definition.EndTime!.Value).UtcDateTime;
        TimeLimitRoot.SetActive(questTimerEnabled);

        if (AffinityRenderer is not null)
        {
            AffinityRenderer.SetupAffinity(definition.Affinity);
            AffinityRenderer.SceneObject.SetActive(DisplayAffinityRenderer && definition.Affinity != VexlingTypes.Colorless);
        }
        BackGroundAffinity.Color = AffinityUtil.AffinityColor(definition.Affinity);
        // The quest's own title wins; without one, a timed quest gets the general timed text and
        // any other quest an empty line.
        QuestPlayType.Text =
            (string?)definition.Title is { Length: > 0 } title ? title
            : questTimerEnabled ? L.LT(TimedQuestKey) ?? ""
            : "";
        QuestDescription.Text = (string?)definition.Description ?? "";
        foreach (var mode in definition.GameModes)
            gameModeRenderers[mode].Enabled = true;
        // Must follow the loop above, because the marks are laid out by which of them are enabled.
        placeModeMarks();
        // Tier decides whether the icon shows, but Priority decides which icon it is.
        RarityIcon.SceneObject.SetActive(definition.Tier != 0);
        if (definition.Tier != 0)
            RarityIcon.SpriteName = AffinityUtil.QuestPriorityToIconName(definition.Priority);

        showReward(definition.Reward);
        QuestProgressionRoot.SetActive(PresentationState != QuestPresentationState.SelectivePresentation);
        // The root must be switched before this test reads it. The check on ReqActivations keeps a
        // quest that asks for nothing from dividing by zero; 3 of 4 activations sets the bar to
        // 0.75.
        if (QuestProgressionRoot.ActiveSelf && progress.ReqActivations > 0)
            QuestProgressRenderer.Value = (float)progress.Activations / progress.ReqActivations;
        ExperienceEarnedRoot.SetActive(definition.XP >= 1);
        placeReward(definition.XP >= 1);
        ExperienceEarnedValue.Text = definition.XP.ToString(CultureInfo.CurrentCulture);
        // Needs a start time but no end time, unlike the countdown, and at least one activation
        // besides IsComplete.
        CompletedCheck.SetActive(definition.StartTime is not null && progress.Activations > 0 && progress.IsComplete);
    }

    private void placeReward(bool besideExperience)
    {
        if (RewardRoot is null)
            return;
        var authored = rewardBesideExperience ??= RewardRoot.Transform.LocalPosition;
        // Only X changes, so the height and depth from the template hold: a reward authored at X
        // 40 moves to 0 without XP and returns to 40 with it.
        RewardRoot.Transform.LocalPosition = besideExperience ? authored : authored with { X = 0f };
    }

    private void showReward(GameRewardDefinition[] rewards)
    {
        // Cleared before the early return, so that a quest without rewards cannot zoom the card of
        // the quest shown before it.
        CardRewardRoot?.SetActive(false);
        (allowRewardZoom, cardReward) = (false, null);
        if (rewards is not [var first, ..])
            return;
        var product = first.RewardProductID is { } id ? (Guid)id : Guid.Empty;
        // The first reward decides what is pictured. Later entries for the same product add one
        // each, so an amount of 1 followed by two such entries counts 3; a reward without a
        // product keeps its own amount.
        var count = first.RewardAmount;
        if (product != Guid.Empty)
            count += rewards.Skip(1).Count(reward => reward.RewardProductID == first.RewardProductID);
        // A card is shown as itself, and can be looked at closely.
        var card = QuestRewardCard.CardOf(first);
        QuestRewardCard.Show(CardRewardRoot, CardRewardProvider, card);
        allowRewardZoom = card is not null;
        cardReward = card is { } cardID ? Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(cardID, 0, 0)?.Archetype : null;
        // Built only to work out the picture's path from the product, amount, type and name; the
        // object is not kept.
        var image = new PrizeWheelRewardData(product, first.RewardAmount, first.RewardType ?? "", null, first.Name ?? "", null).ImageURL;
        // From here exactly one of three is chosen: the card view for a card, the picture when one
        // loads, and otherwise the icon.
        var picture = card is null && image.Length > 0 ? Resources.Load<Texture>(image) : null;
        RewardImage.SceneObject.SetActive(picture is not null);
        RewardImage.Texture = picture;
        RewardIcon.SceneObject.SetActive(card is null && picture is null);
        // The tint is read before the first call to ShowSign and reused afterwards, so later calls
        // pass the template's colour whatever the icon shows by then.
        if (card is null && picture is null)
            Ui.ShowSign(RewardIcon, EOGPrizeWheelPrizeRenderer.KindIconOf(image), signTint ??= RewardIcon.Color, large: false);
        // A single item gets no number: a count of 1 leaves the text empty, 2 is the first to be
        // written.
        RewardAmount.Text = count >= 2 ? L.LT(CountFormat, count.ToString(CultureInfo.CurrentCulture)) ?? "" : "";
    }

    private void openAbandonDialog(object? sender, EventArgs arguments)
    {
        if (Model is not { } quest)
            return;
        // The dialog model carries the callback and later the result; it is queued together with
        // the quest data, and nothing is sent to the server until onAbandonClosed runs.
        var dialog = new PopupDialogModel(AbandonTitle, AbandonMessage, AbandonConfirm, CommonTexts.Cancel, onAbandonClosed);
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(abandonQuestDialogName, isModal: true, new DataComposition(new AbandonQuestData(quest), dialog));
    }

    private void onAbandonClosed(object? sender, EventArgs arguments)
    {
        // The sender is expected to be the composition that was queued. Any result but Confirm, a
        // sender of another type, or a view that no longer has a quest ends here without a
        // request.
        if ((sender as DataComposition)?.TryGetOne<PopupDialogModel>() is not { Result: DialogResults.Confirm } || Model is not { } quest)
            return;
        var definition = quest.QDefinition;
        // Only asks for the quest to be abandoned; this view changes nothing on itself and keeps
        // showing its quest until it gets new data.
        MessageCenterBehaviour.Find().SendMessage(TradeAndQuestRequests.AbandonQuests((Guid)QuestManager.Account, [definition.QuestID]));
        new KontagentEvent(
            definition.Affinity.ToString(),
            AnalyticsCategory,
            AnalyticsAbandon,
            definition.Tier.ToString(CultureInfo.InvariantCulture),
            new Dictionary<string, object?> { [AnalyticsQuestKey] = definition.Name }
        ).Send();
    }

    /// <summary>
    /// Moves the bar in a straight line over progressBarAnimationTime, which must be above zero for
    /// any step to run. From 0.2 to 0.6 in one second, the bar stands at 0.4 after half a second.
    /// </summary>
    private IEnumerator fill(float from, float to)
    {
        var elapsed = 0f;
        while (elapsed < progressBarAnimationTime)
        {
            elapsed += Clock.DeltaTime;
            // The cap at 1 makes the last step land exactly on the target even when a long frame
            // overshoots the time.
            QuestProgressRenderer.Value = from + (to - from) * Math.Min(1f, elapsed / progressBarAnimationTime);
            yield return new WaitForEndOfFrame();
        }
    }

    /// <summary>
    /// Shared with the tooltip, so the card and the tooltip word the count alike; the numbers are
    /// passed on uncapped, and a missing text gives an empty string.
    /// </summary>
    public static string progressText(QuestProgress progress) =>
        L.LT(
            ProgressFormat,
            progress.Activations.ToString(CultureInfo.CurrentCulture),
            progress.ReqActivations.ToString(CultureInfo.CurrentCulture)
        ) ?? "";

    private static string digits(int value) =>
        value > PlainDigitsAbove
            ? value.ToString(CultureInfo.CurrentCulture)
            : L.LT(SingleDigitFormat, value.ToString(CultureInfo.CurrentCulture)) ?? "";
}
