/*
 * Decides which screens follow a finished match and plays them one after another. InitEOGModule
 * has to come first: it stores the message, the match model and the callback, and builds the queue
 * that the later steps read. queueForPlayer picks the steps from the result, the device, the kind
 * of match and the rewards in the message. getNextAnimation takes one step off the queue, creates
 * and fills its controller, and starts runCurrentAnimation, which comes back to getNextAnimation
 * once the controller has ended. A step that yields no controller is passed over at once, so the
 * chain still reaches the callback.
 */
using System.Globalization;
using jux.quests;
using jux.rewards;
using static jux.playmat.GameCompletedMessageUtil;

namespace jux.playmat;

/// <summary>
/// Plays the end of a match as a queue of full-screen animations behind a shield: the result, then what the game brought, then the
/// summary. The queue is decided once; when it is empty the shield goes and the callback runs.
/// </summary>
public sealed class EOGModule : Behaviour
{
    public const string TemplateFolder = "playmat/endofgame/";

    /// <summary>How far behind its anchor the shield is laid.</summary>
    public const float ShieldDepth = 80f;

    /// <summary>The fixed texts of the quest analytics events.</summary>
    private static class QuestEvents
    {
        public const string Category = "QuestComplete";
        public const string Timed = "Timed";
        public const string Untimed = "Untimed";
        public const string LevelUp = "AffinityLevelUp";
        public const string QuestKey = "quest";
        public const string MatchTimeKey = "matchTime";
        public const string OverallLevelKey = "overallLevel";
    }

    /// <summary>
    /// A step is not the same as a template: Rewards and BonusRewards share one, Spinner chooses
    /// among three, and ShowBackdrop has no controller at all.
    /// </summary>
    public enum EOGAnimationType
    {
        Victory = 0,
        Defeat = 1,
        ShowBackdrop = 2,
        TrainerChallengeScore = 3,
        Spinner = 4,
        Unlocks = 5,
        Rewards = 6,
        BonusRewards = 7,
        DailyRewards = 8,
        MysteryBoxReward = 9,
        QuestProgression = 10,
        Spectator = 11,
        Summary = 12,
        ZindoDefeat = 13,
        ZindoVictory = 14,
    }

    /// <summary>
    /// The default path is the folder followed by the field's own name, here
    /// playmat/endofgame/VictoryAnimation_Template. Renaming one of these fields, or correcting its
    /// spelling, therefore changes which template is loaded by default.
    /// </summary>
    [Authored]
    public string VictoryAnimation_Template = TemplateFolder + nameof(VictoryAnimation_Template);

    [Authored]
    public string DefeatAnimation_Template = TemplateFolder + nameof(DefeatAnimation_Template);

    [Authored]
    public string TrainerChallengeScoreAimation_Template = TemplateFolder + nameof(TrainerChallengeScoreAimation_Template);

    [Authored]
    public string SpinnerWheelWinnerAnimation_Template = TemplateFolder + nameof(SpinnerWheelWinnerAnimation_Template);

    [Authored]
    public string DailyRewardAnimation_Template = TemplateFolder + nameof(DailyRewardAnimation_Template);

    [Authored]
    public string SpinnerWheelWinnerAnimationTournament_Template = TemplateFolder + nameof(SpinnerWheelWinnerAnimationTournament_Template);

    [Authored]
    public string SpinnerWheelLoserAnimation_Template = TemplateFolder + nameof(SpinnerWheelLoserAnimation_Template);

    [Authored]
    public string DeckUnlocksAnimation_Template = TemplateFolder + nameof(DeckUnlocksAnimation_Template);

    [Authored]
    public string PlayerRewardsAnimation_Template = TemplateFolder + nameof(PlayerRewardsAnimation_Template);

    [Authored]
    public string QuestsProgressAnimation_Template = TemplateFolder + nameof(QuestsProgressAnimation_Template);

    [Authored]
    public string SpectatorAnimation_Template = TemplateFolder + nameof(SpectatorAnimation_Template);

    [Authored]
    public string MysteryBoxRewardAnimation_Template = TemplateFolder + nameof(MysteryBoxRewardAnimation_Template);

    [Authored]
    public string EndGameSummary_Template = TemplateFolder + nameof(EndGameSummary_Template);

    [Authored]
    public string ZindoDefeat_Template = TemplateFolder + nameof(ZindoDefeat_Template);

    [Authored]
    public string ZindoVictory_Template = TemplateFolder + nameof(ZindoVictory_Template);

    /// <summary>A device low on memory skips the daily track's step.</summary>
    [Authored(Optional = true)]
    public bool disableDailyRewardsForMinspec = true;

    /// <summary>The parameter that holds why the game was won.</summary>
    [Authored]
    public string victoryReasonKey = MatchResultWire.Reason;

    /// <summary>The reason, as shown, that plays the creature-themed result instead.</summary>
    [Authored(Optional = true)]
    public string? zindoVictoryReasonKey;

    [Authored]
    public TriggeredInstantiator ShieldPanelFactory = null!;

    [Authored]
    public TriggeredInstantiator BackdropInstantiator = null!;

    /// <summary>
    /// The opened contents in the order of the message's reward list, taken one at a time by the
    /// MysteryBoxReward steps.
    /// </summary>
    private readonly Queue<GameRewardDefinition> mysteryBoxRewards = new();
    private GameCompletedMessage gameCompletedMsg = null!;
    /// <summary>
    /// Null until InitEOGModule has run, which lets allAnimationsComplete tell a module that has
    /// not started from one that has finished.
    /// </summary>
    private Queue<EOGAnimationType>? animationSetQueue;
    /// <summary>
    /// Cleared at the start of every getNextAnimation; if it is still null after the switch, the
    /// step is skipped.
    /// </summary>
    private EOGAnimationController? currentAnimation;
    private Action? callbackMethod;
    private ModalShieldTransition? modalShieldTransition;
    private SceneObject? modalShield;
    private BonusRewardModel? playerBonusRewardModel;
    private bool showWinnerSpinner;
    /// <summary>
    /// Read from MatchSetupModel.Current once, in InitEOGModule, so that queueing and playing work
    /// from the same reference. It can be null, and the checks on it then fall to their default
    /// branch.
    /// </summary>
    private MatchSetupModel? matchModel;

    /// <summary>The animations still to play, the current one first; for a look at the queue.</summary>
    public IEnumerable<EOGAnimationType> Queued => animationSetQueue ?? [];

    public EOGAnimationController? CurrentAnimation => currentAnimation;

    /// <summary>
    /// An empty queue is not enough, because the last step has already left it while its animation
    /// is running; that animation must also have ended or been destroyed.
    /// </summary>
    public bool allAnimationsComplete => animationSetQueue is { Count: 0 } && (!currentAnimation.Exists() || currentAnimation.IsEnded);

    /// <summary>
    /// With wonMatch, lostMatch and wasError all false the user is treated as a spectator. An error
    /// without a result still goes through queueForPlayer, so rewards and quests can follow the
    /// error dialog.
    /// </summary>
    public void InitEOGModule(
        bool lostMatch,
        bool wonMatch,
        bool wasError,
        GameCompletedMessage msg,
        Action callback,
        bool userResignedMatch
    )
    {
        var minSpec = Finder.TryFind<MinSpecUtil>();
        // Low memory is kept apart from a slow processor: both stop the drawing of the board, but
        // low memory alone also drops the log entry, the backdrop and the summary, and can drop
        // the daily track.
        var lowMemory = minSpec?.IsLowRAMMinSpecDevice() ?? false;
        if (lowMemory || minSpec?.IsCpuMinSpecDevice() == true)
            stopDrawingTheBoard();
        // The loop ends when no popup is current, so it relies on DequeuePopup to move
        // CurrentPopup on.
        if (Finder.TryFind<PopupManagerBehaviour>() is { } popups)
            while (popups.CurrentPopup is not null)
                popups.DequeuePopup();

        // The message, the model and the new queue have to be in place before queueForPlayer,
        // which reads all three.
        gameCompletedMsg = msg;
        matchModel = MatchSetupModel.Current;
        animationSetQueue = new();
        var parameters = msg.AdditionalParameters();
        if (
            !lowMemory
            && msg.ReasonKey() is { } reason
            && parameters.TryGetValue(MatchResultWire.WinnerSide, out var side)
            && Finder.TryFind<PlaymatProvider>()?.gameLog is { } log
        )
            log.AddMatchResult(reason, side.ID == MatchResultWire.PlayerWon);

        if (wonMatch || lostMatch || wasError)
            queueForPlayer(wonMatch, lostMatch, lowMemory, userResignedMatch);
        else
            animationSetQueue.Enqueue(EOGAnimationType.Spectator);

        // Set before begin, because begin can reach the callback within this same call. An error
        // in a tutorial game with no quest progress, for example, leaves the queue empty, and the
        // callback runs before InitEOGModule returns.
        callbackMethod = callback;
        modalShield = ShieldPanelFactory.Instantiate();
        modalShield?.Transform.LocalPosition = new(0f, 0f, ShieldDepth);
        begin();
    }

    /// <summary>
    /// The order of the Enqueue calls is the order on screen. A plain win against a human on a
    /// strong device, with a spin wheel reward and nothing else, gives Victory, ShowBackdrop,
    /// Spinner, BonusRewards, Summary.
    /// </summary>
    private void queueForPlayer(bool wonMatch, bool lostMatch, bool lowMemory, bool userResignedMatch)
    {
        var queue = animationSetQueue!;
        if (wonMatch || lostMatch)
            queueGameEndResultAnimation(wonMatch);
        else
            showErrorDialog();

        // The backdrop and the summary share this one test, so they are queued together or left
        // out together.
        var skipSummary = lowMemory || matchModel is { IsTutorialGame: true };
        if (!skipSummary)
            queue.Enqueue(EOGAnimationType.ShowBackdrop);

        var msg = gameCompletedMsg;
        var tournament = matchModel?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true;
        var someRewards = TokenRewardsCount(msg) > 0 || BoosterRewardsCount(msg) > 0;
        if (matchModel is { TrainerChallenge: true })
        {
            // The balances hold still until the rewards animation has shown what they gained.
            if (RequiresTokenRewardPresentation(msg) && BaseUserModel.Current?.CurrencyModel is { } currencies)
                currencies.KeepCurrenciesStaleUntilPresentation = true;
            // A player who resigned does not see the star score, even when the message carries
            // stars; unlocks and rewards below do not depend on that.
            if (displayTCStarGain(msg) && !userResignedMatch)
                queue.Enqueue(EOGAnimationType.TrainerChallengeScore);
            if (CardRewardsCount(msg) > 0)
                queue.Enqueue(EOGAnimationType.Unlocks);
            if (someRewards)
                queue.Enqueue(EOGAnimationType.Rewards);
        }
        else if (matchModel is { HumanOpponent: true } human)
        {
            // The call also fills playerBonusRewardModel, which the Spinner step needs later for
            // the wheel's options and the prize index.
            if (HasSpinWheelReward(msg, out playerBonusRewardModel))
            {
                // A missing winner side compares as not won, which leads to the loser's wheel
                // outside tournaments.
                showWinnerSpinner =
                    msg.additionalParameters?.GetValueOrDefault(MatchResultWire.WinnerSide)?.ID == MatchResultWire.PlayerWon;
                queue.Enqueue(EOGAnimationType.Spinner);
                queue.Enqueue(EOGAnimationType.BonusRewards);
            }
            // An ordinary player-against-player game outside a tournament shows no Rewards step,
            // even when the message holds tokens or boosters. A missing MatchInfo counts as a
            // different game type and so lets the step through.
            if (
                (tournament || human.MatchInfo?.GameType != GameType.PVPGame || human.OpponentKind == MatchSetupTypes.Opponent.PvE)
                && someRewards
            )
                queue.Enqueue(EOGAnimationType.Rewards);
            // The daily step needs progress in the message, a device that is not excluded, and a
            // tier still open at the start of the match: with 5 tiers, 4 recorded wins queue it
            // and 5 do not.
            if (HasDailyProgressReward(msg) && !(disableDailyRewardsForMinspec && lowMemory) && dailyTrackHasTierLeft(human))
                queue.Enqueue(EOGAnimationType.DailyRewards);
            mysteryBoxRewards.Clear();
            foreach (var reward in msg.RewardList.Where(reward => reward.Name == OpenedMysteryBoxReward))
            {
                // Queued for each matching reward, whether or not it has opened contents. With
                // three rewards of which two are opened, three steps are queued, two play, and the
                // last finds mysteryBoxRewards empty and is skipped.
                queue.Enqueue(EOGAnimationType.MysteryBoxReward);
                if (reward.OpenedReward is { } opened)
                    mysteryBoxRewards.Enqueue(opened);
            }
        }

        // The progression is peeked at and not removed, since the QuestProgression step takes it
        // off the queue when its turn comes. The analytics go out here, so they do not depend on
        // that animation being shown.
        if (Finder.TryFind<QuestManager>()?.ProgressionModels.TryPeek(out var progression) == true)
        {
            queue.Enqueue(EOGAnimationType.QuestProgression);
            sendQuestEvents(progression);
        }

        if (!skipSummary)
            queue.Enqueue(EOGAnimationType.Summary);
    }

    /// <summary>A device short of memory or speed no longer draws the board's cards or hints for the rest of the match.</summary>
    private static void stopDrawingTheBoard()
    {
        // Without a RendererManager the method stops here and leaves the hinter as it is.
        if (Finder.TryFind<RendererManager>() is not { } renderers)
            return;
        renderers.Enabled = false;
        if (renderers.GetComponent<MatchRenderProvider>() is { } provider)
            provider.Enabled = false;
        if (Finder.TryFind<JuxHinter>() is { } hinter)
            hinter.Enabled = false;
    }

    /// <summary>The wins recorded when the match began fall short of the current track's tiers.</summary>
    private static bool dailyTrackHasTierLeft(MatchSetupModel match) =>
        Finder.TryFind<CurrentDailyRewardTrackManager>()?.DailyRewards is { } track && match.DailyTrackWins < track.rewardTiers.Length;

    /// <summary>Tells the analytics which quests the game completed, and which affinity levels an untimed quest raised.</summary>
    private void sendQuestEvents(QuestProgressionModel progression)
    {
        // The end of the game goes on where no analytics run.
        var analytics = Finder.TryFind<KontagentManager>();
        // The duration is sent as the text found in the parameter's ID, and as empty text when the
        // message has none.
        var matchTime = gameCompletedMsg.AdditionalParameters().GetValueOrDefault(MatchResultWire.Duration)?.ID ?? "";
        foreach (var (quest, xp) in progression.CompleteQuests)
        {
            var definition = quest.QDefinition;
            // Both ends of the time window are needed; a quest with just a start or just an end
            // counts as untimed.
            var timed = definition is { StartTime: not null, EndTime: not null };
            var type = definition.Affinity.ToString();
            analytics?.LogKontagentMessage(
                new KontagentEvent(
                    type,
                    QuestEvents.Category,
                    timed ? QuestEvents.Timed : QuestEvents.Untimed,
                    definition.Tier.ToString(CultureInfo.InvariantCulture),
                    new Dictionary<string, object?> { [QuestEvents.QuestKey] = definition.Name, [QuestEvents.MatchTimeKey] = matchTime }
                )
            );
            // An affinity without recorded XP at the start counts as 0 XP, so the comparison below
            // begins from the level that 0 XP gives.
            var levelAtStart = AffinityUtil.AffinityLevel(matchModel?.AffinityXPAtStart?.GetValueOrDefault(definition.Affinity) ?? 0);
            // A rise from level 2 to level 4 sends one event carrying 4, not one for each level
            // passed. The event keeps the QuestComplete category and puts LevelUp where the
            // completion event has Timed or Untimed.
            if (!timed && AffinityUtil.AffinityLevel(xp) is var level && level > levelAtStart)
                analytics?.LogKontagentMessage(
                    new KontagentEvent(
                        type,
                        QuestEvents.Category,
                        QuestEvents.LevelUp,
                        level.ToString(CultureInfo.InvariantCulture),
                        new Dictionary<string, object?> { [QuestEvents.OverallLevelKey] = AffinityUtil.CalculateOverallLevel() }
                    )
                );
        }
    }

    /// <summary>
    /// The dialog is raised directly and is not a step of the queue, so nothing here waits for it
    /// to close before the queue begins.
    /// </summary>
    private void showErrorDialog()
    {
        // A missing match model fails the first pattern too and gets the text for a game against
        // the computer.
        var body =
            matchModel is not { HumanOpponent: true } ? EndOfGameTexts.ErrorAgainstComputer
            : matchModel.Tournament ? EndOfGameTexts.ErrorInTournament
            : EndOfGameTexts.ErrorAgainstPlayer;
        StandardDialog.DefaultDialog(L.LT(EndOfGameTexts.ErrorTitle), L.LT(body));
    }

    /// <summary>
    /// Needs the queue and the message that InitEOGModule sets. Anything but a win is queued as a
    /// defeat, so the caller must already have ruled out a game without a result.
    /// </summary>
    public void queueGameEndResultAnimation(bool wonMatch)
    {
        var type = wonMatch ? EOGAnimationType.Victory : EOGAnimationType.Defeat;
        // The reason is matched by its displayed text, not by its ID, and has to be equal to the
        // key exactly. Without a key set, the ordinary result plays.
        if (
            zindoVictoryReasonKey is not null
            && gameCompletedMsg.AdditionalParameters().TryGetValue(victoryReasonKey, out var reason)
            && reason.DisplayText == zindoVictoryReasonKey
        )
            type = wonMatch ? EOGAnimationType.ZindoVictory : EOGAnimationType.ZindoDefeat;
        animationSetQueue!.Enqueue(type);
    }

    /// <summary>
    /// The presence of an entry of this type is enough; its amount is not looked at.
    /// </summary>
    public static bool displayTCStarGain(GameCompletedMessage msg) =>
        msg.RewardList.Any(reward => reward.RewardType == EndOfGameWire.TrainerChallengeStars);

    private void begin()
    {
        // The shield may be missing, as each use of it allows for null; the animations then play
        // without it.
        modalShield?.SetActive(true);
        modalShieldTransition = modalShield?.GetComponent<ModalShieldTransition>();
        modalShieldTransition?.TransitionIn();
        getNextAnimation();
    }

    /// <summary>
    /// Called by begin for the first step and by runCurrentAnimation after each one that ends. An
    /// empty queue is the way out: the shield is taken down before the callback runs, so the
    /// callback finds the screen uncovered.
    /// </summary>
    private void getNextAnimation()
    {
        currentAnimation = null;
        if (animationSetQueue!.Count == 0)
        {
            modalShieldTransition?.TransitionOut();
            modalShield?.SetActive(false);
            callbackMethod?.Invoke();
            return;
        }

        // The step leaves the queue before it plays, so Queued lists just the steps that are still
        // to come.
        var type = animationSetQueue.Dequeue();
        switch (type)
        {
            case EOGAnimationType.Unlocks:
                // The type test covers two cases: a missing template gives null, and a template
                // with another kind of controller does not match. Either way currentAnimation
                // stays null and the next step follows.
                if (createAnimationController(DeckUnlocksAnimation_Template) is EOGAnimationController_DeckUnlocks unlocks)
                {
                    // An entry is added once for each unit of its amount, so an unlock with an
                    // amount of 3 appears three times. Entries without a product ID are left out.
                    foreach (
                        var reward in gameCompletedMsg.RewardList.Where(reward =>
                            reward.Name == EndOfGameWire.CardUnlock && reward.RewardProductID is not null
                        )
                    )
                        unlocks.Rewards.AddRange(Enumerable.Repeat(reward, reward.RewardAmount));
                    unlocks.Init();
                    currentAnimation = unlocks;
                }
                break;
            case EOGAnimationType.TrainerChallengeScore:
                if (createAnimationController(TrainerChallengeScoreAimation_Template) is EOGAnimationController_TCResults stars)
                {
                    stars.gameCompletedMessage = gameCompletedMsg;
                    stars.Init();
                    currentAnimation = stars;
                }
                break;
            // These steps are given no data from the message, so the template alone decides what
            // they show and any EOGAnimationController will do.
            case EOGAnimationType.Victory:
            case EOGAnimationType.Defeat:
            case EOGAnimationType.DailyRewards:
            case EOGAnimationType.ZindoDefeat:
            case EOGAnimationType.ZindoVictory:
                currentAnimation = createAnimationController(templateOf(type));
                break;
            case EOGAnimationType.MysteryBoxReward:
                // The contents are dequeued before the template is loaded, so a template that
                // fails to load still uses up one reward.
                if (
                    mysteryBoxRewards.TryDequeue(out var opened)
                    && createAnimationController(MysteryBoxRewardAnimation_Template) is EOGAnimationController_MysteryBox box
                )
                {
                    box.SetReward(opened);
                    currentAnimation = box;
                }
                break;
            case EOGAnimationType.QuestProgression:
                // Takes off the progression that queueForPlayer peeked at. It is removed even if
                // the template then turns out to be missing.
                if (
                    Finder.TryFind<QuestManager>()?.ProgressionModels.TryDequeue(out var progression) == true
                    && createAnimationController(QuestsProgressAnimation_Template) is EOGAnimationController_QuestsProgression quests
                )
                {
                    quests.Init(matchModel, progression, gameCompletedMsg);
                    currentAnimation = quests;
                }
                break;
            case EOGAnimationType.Rewards:
                if (createAnimationController(PlayerRewardsAnimation_Template) is EOGAnimationController_Rewards rewards)
                {
                    // The tokens come first under their own count, so the list holds what is not tokens.
                    rewards.TokenCount = TokenRewardsCount(gameCompletedMsg);
                    // A reward that names no product is listed with Guid.Empty, so the controller
                    // receives an entry for it all the same.
                    foreach (
                        var reward in gameCompletedMsg.RewardList.Where(reward =>
                            reward.Name == EndOfGameWire.PresentedReward && reward.RewardType != EndOfGameWire.TokensType
                        )
                    )
                        rewards.RewardList.Add(
                            new(
                                reward.RewardProductID is { } product ? (Guid)product : Guid.Empty,
                                reward.RewardAmount,
                                reward.RewardType ?? "",
                                null,
                                reward.Name ?? "",
                                ""
                            )
                        );
                    currentAnimation = rewards;
                }
                break;
            case EOGAnimationType.BonusRewards:
                if (createAnimationController(PlayerRewardsAnimation_Template) is EOGAnimationController_Rewards bonusRewards)
                {
                    // The Rewards step uses the same template, so the count is set to zero to keep
                    // the tokens with that step.
                    bonusRewards.TokenCount = 0;
                    currentAnimation = bonusRewards;
                }
                break;
            // No controller is set, so the queue moves straight on and the backdrop appears
            // together with the following step. It is queued after the result, which therefore
            // plays without it.
            case EOGAnimationType.ShowBackdrop:
                BackdropInstantiator.Instantiate();
                break;
            case EOGAnimationType.Spinner:
                // The tournament wheel goes before the choice between winner and loser, so a
                // tournament shows one wheel for both; showWinnerSpinner still tells that wheel
                // how the match ended.
                if (
                    createAnimationController(
                        matchModel?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true
                            ? SpinnerWheelWinnerAnimationTournament_Template
                        : showWinnerSpinner ? SpinnerWheelWinnerAnimation_Template
                        : SpinnerWheelLoserAnimation_Template
                    )
                        is EOGAnimationController_PrizeWheel wheel
                    && playerBonusRewardModel is { } spun
                )
                {
                    wheel.SetPrizeWheelRenderers(spun.WheelOptions, spun.PrizeIndex, showWinnerSpinner);
                    currentAnimation = wheel;
                }
                break;
            case EOGAnimationType.Spectator:
                if (createAnimationController(SpectatorAnimation_Template) is EOGAnimationController_Spectator spectator)
                {
                    spectator.winnerName = getScreenName(gameCompletedMsg.winnerID);
                    currentAnimation = spectator;
                }
                break;
            case EOGAnimationType.Summary:
                if (createAnimationController(EndGameSummary_Template) is EOGAnimationController_SummaryDialog summary)
                {
                    summary.Init(gameCompletedMsg);
                    currentAnimation = summary;
                }
                break;
        }

        // Each skipped step calls this method again from within itself. The depth stays within the
        // length of the queue, because every call removes one step first.
        if (currentAnimation is not null)
            StartRoutine(runCurrentAnimation());
        else
            getNextAnimation();
    }

    /// <summary>
    /// Types without an arm of their own, such as Unlocks, get the rewards template, so a new step
    /// that should come through here needs its own arm.
    /// </summary>
    private string templateOf(EOGAnimationType type) =>
        type switch
        {
            EOGAnimationType.Victory => VictoryAnimation_Template,
            EOGAnimationType.Defeat => DefeatAnimation_Template,
            EOGAnimationType.DailyRewards => DailyRewardAnimation_Template,
            EOGAnimationType.ZindoDefeat => ZindoDefeat_Template,
            EOGAnimationType.ZindoVictory => ZindoVictory_Template,
            EOGAnimationType.TrainerChallengeScore => TrainerChallengeScoreAimation_Template,
            EOGAnimationType.MysteryBoxReward => MysteryBoxRewardAnimation_Template,
            EOGAnimationType.QuestProgression => QuestsProgressAnimation_Template,
            _ => PlayerRewardsAnimation_Template,
        };

    /// <summary>
    /// Loads the named template, puts a copy under the module and returns its controller. A template that is missing is logged and
    /// left out, so that the rest of the end still plays and the player is not left on the board.
    /// </summary>
    public EOGAnimationController? createAnimationController(string templateName)
    {
        // A missing template gives null, which getNextAnimation takes as a step to skip. A
        // template that loads but has no EOGAnimationController is treated more strictly:
        // GetComponentOrThrow raises an exception.
        if (Templates.Load(templateName) is not { } template)
        {
            Log.Error($"There is no end-of-game template {templateName}; its animation is left out.");
            return null;
        }
        var instance = template.Instantiate();
        instance.ParentToAndZero(Transform);
        // The whole copy takes the module's layer, children included, so that it is handled on the
        // same layer as the module and not on the one its template was made with.
        instance.SetLayerRecursively(SceneObject.Layer);
        return instance.GetComponentOrThrow<EOGAnimationController>();
    }

    /// <summary>The winner as a spectator knows them: the player, the trainer or the opponent.</summary>
    public string getScreenName(string? winnerID)
    {
        string? name;
        // The account is compared as text, because the message names the winner by a string. A
        // null winner ID matches no one and falls through to the trainer's or opponent's name.
        if (winnerID is not null && winnerID == matchModel?.PlayerAccount?.ToString())
            name = matchModel.PlayerExtras?.ShownName;
        else if (matchModel is { OpponentKind: MatchSetupTypes.Opponent.PvE } or { TrainerChallenge: true })
            name = matchModel.PracticeOpponentName ?? matchModel.Trainer?.Name;
        else
            name = matchModel?.OpponentExtras?.ShownName;
        // Whatever is missing on the way, the caller gets empty text and not null.
        return L.LocalizeIfNeeded(name) ?? "";
    }

    private IEnumerator runCurrentAnimation()
    {
        if (currentAnimation is null)
            yield break;
        // Held in a local, so that the loop keeps watching the controller it started even if the
        // field is changed meanwhile.
        var running = currentAnimation;
        running.Play();
        // A controller destroyed before it ends counts as finished; without that test the queue
        // would stop there and the callback would not run.
        while (running.Exists() && !running.IsEnded)
            yield return null;
        getNextAnimation();
    }

    /// <summary>
    /// A module that is destroyed before its queue is empty lets go of the callback, so a late
    /// getNextAnimation cannot call back into the owner.
    /// </summary>
    protected override void OnDestroyed() => callbackMethod = null;
}
