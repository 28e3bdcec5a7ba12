namespace jux.training;

/// <summary>
/// The first step of the training scene's chain: claims rewards still pending, then picks the interstitial animation and, where
/// the moment calls for them, the player's picture and the lines to say next.
/// </summary>
public sealed class TrainingInterstitialCommand : Command
{
    public const string TransitionTrigger = "TrainingTransition";
    public const string RegularTrigger = "TrainingRegular";

    /// <summary>
    /// The warden who hosts the training steps in beside the player at its turning points: the portraits' folder and its picture.
    /// </summary>
    public const string AvatarFolder = "trainers/portraits";
    public const string AvatarImage = ArtNames.DefaultTrainer;

    private readonly TrainingProgressModel progress;
    private readonly TrainingRewardsModel rewards;
    private readonly TrainingInterstitialData interstitial;
    private readonly PvEOpponentsData opponents;
    private readonly Animator? animator;
    private readonly NUXManager? nux = Finder.TryFind<NUXManager>();

    public TrainingInterstitialCommand(DataComposition composition, Animator? animator)
    {
        progress = composition.GetOne<TrainingProgressModel>();
        rewards = composition.GetOne<TrainingRewardsModel>();
        interstitial = composition.GetOne<TrainingInterstitialData>();
        opponents = composition.GetOne<PvEOpponentsData>();
        this.animator = animator;
    }

    public static string AvatarAssetName => string.Format(ArtNames.InFolder, AvatarFolder, AvatarImage);

    protected override IEnumerator execute()
    {
        if (rewards.HasPendingRewards)
        {
            MessageCenterBehaviour.Find().SendMessage(LeagueAndGymRequests.ClaimRewards());
            while (rewards.HasPendingRewards)
                yield return null;
        }

        var inFunnel = nux?.IsInFunnel == true;
        if ((progress.ClearedMode && rewards.RewardsEarnedThisSession) || (inFunnel && progress.ClearedMode))
        {
            opponents.UserShouldTransition = true;
            interstitial.AssetName = AvatarAssetName;
            animator?.SetTrigger(TransitionTrigger);
        }
        else if (!inFunnel || progress.ClearedMode)
            animator?.SetTrigger(RegularTrigger);
        else if (progress.GamesWon > 1 && nux!.ResumingTrainingMode)
        {
            nux.ResumingTrainingMode = false;
            animator?.SetTrigger(RegularTrigger);
            interstitial.Message = NUXScripts.TrainingReEntry();
        }
        else if (!FirstTrainingLoss.Answer(progress))
            animator?.SetTrigger(RegularTrigger);
        else
        {
            interstitial.AssetName = AvatarAssetName;
            animator?.SetTrigger(RegularTrigger);
            interstitial.Message = NUXScripts.TrainingFirstLoss();
        }
        yield return null;
    }
}
