namespace jux.training;

/// <summary>
/// Follows the training progress between matches: records the new player's milestones, shows the card that the mode has unlocked,
/// and otherwise moves the scene's tutorial on once the introduction is over and nothing waits to be claimed.
/// </summary>
public sealed class PvEInterstitialsController : VersionedSubscriber<TrainingIntroState>
{
    public const string CardUnlockTitle = "training.unlock.title";
    public const string CardUnlockBody = "training.unlock.body";

    [Authored(Optional = true)]
    [TemplatePath]
    public string cardUnlockDialog = CardUnlockDialog.Template;

    private PopupManagerBehaviour? popupManager;
    private NUXManager? nuxManager;
    private TrainingProgressModel? progressionData;
    private TrainingRewardsModel? rewardsData;
    private SceneTutorialModel? tutorialData;
    private ulong progressionVersion;
    private ulong rewardsVersion;
    private ArchetypeID? pendingUnlockedCard;
    private bool dataReceived;

    /// <summary>Cleared once the scene's tutorial has been moved on.</summary>
    public bool DisplayingInterstitial { get; private set; } = true;

    /// <summary>The mode is cleared, so the training pack is due.</summary>
    public bool TrainerPackReceived { get; private set; }

    protected override void start()
    {
        popupManager = Finder.TryFind<PopupManagerBehaviour>();
        nuxManager = Finder.TryFind<NUXManager>();
    }

    protected override void dataChanged()
    {
        base.dataChanged();
        dataReceived = true;
        progressionData = Data.TryGetOne<TrainingProgressModel>();
        rewardsData = Data.TryGetOne<TrainingRewardsModel>();
        tutorialData = Data.TryGetOne<SceneTutorialModel>();
    }

    protected override void dirtyUpdate() => interstitialCheck();

    protected override void update()
    {
        base.update();
        if (!dataReceived || rewardsData is null || progressionData is null)
            return;
        if (rewardsData.Version == rewardsVersion && progressionData.Version == progressionVersion)
            return;
        (rewardsVersion, progressionVersion) = (rewardsData.Version, progressionData.Version);
        pendingUnlockedCard = rewardsData.UnlockedCard;
        progressCheck(progressionData);
        interstitialCheck();
    }

    private void progressCheck(TrainingProgressModel progress)
    {
        var inFunnel = nuxManager?.IsInFunnel == true;
        if ((progress.ClearedMode && rewardsData!.RewardsEarnedThisSession) || (inFunnel && progress.ClearedMode))
            TrainerPackReceived = true;
        // The first loss and a return to training are answered by the scene's interstitial, which says their lines and then marks
        // them answered (FirstTrainingLoss, the funnel's resume flag): marked here, as soon as the status arrives, they would be
        // answered before the interstitial could see them, and the player would never hear those lines.
        else if (inFunnel && !GamePrefs.TrainingSecondWinSeen.Value && progress.GamesWon >= 2)
            GamePrefs.TrainingSecondWinSeen.Set(true);
    }

    private void interstitialCheck()
    {
        if (Model is not { Initialized: true, IntroductionComplete: true } || rewardsData is not { HasPendingRewards: false })
            return;
        if (pendingUnlockedCard is { } card)
        {
            if (Finder.TryFind<ArchetypesUtil>()?.GetArchetype(card)?.Composition is not { } archetype)
                return;
            var dialog = archetype.Clone();
            dialog.Add(new PopupDialogModel(L.LT(CardUnlockTitle), L.LT(CardUnlockBody), L.LT(CommonTexts.Ok), null, unlockClosed));
            popupManager?.EnqueuePopup(cardUnlockDialog, isModal: true, dialog);
            pendingUnlockedCard = null;
            return;
        }
        tutorialData?.Advance();
        DisplayingInterstitial = false;
    }

    private void unlockClosed(object? sender, EventArgs arguments) => rewardsData?.SetUnlockedCard(null);
}
