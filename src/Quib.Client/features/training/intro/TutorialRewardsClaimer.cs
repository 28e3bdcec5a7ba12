namespace jux.training;

/// <summary>
/// Claims earned rewards from the server as soon as the scene learns of them, and once the scene's introduction is over, covers the
/// screen with a message until they have arrived.
/// </summary>
public sealed class TutorialRewardsClaimer : VersionedSubscriber<TrainingRewardsModel>
{
    public const string BlockerTitle = "training.claiming.title";
    public const string BlockerBody = "training.claiming.body";

    private PvESceneState? sceneState;
    private ulong sceneStateVersion;
    private StandardDialog? blockingPopup;
    private bool _showingRewardsBlocker;
    private bool _sendClaim;

    protected override void dataChanged()
    {
        base.dataChanged();
        sceneState = Data.TryGetOne<PvESceneState>();
    }

    protected override void dirtyUpdate() => refresh();

    protected override void update()
    {
        base.update();
        if (sceneState is null || sceneState.Version == sceneStateVersion || Model is null)
            return;
        sceneStateVersion = sceneState.Version;
        refresh();
    }

    private void refresh()
    {
        var pending = Model.HasPendingRewards;
        if (pending && !_sendClaim)
            MessageCenterBehaviour.Find().SendMessage(LeagueAndGymRequests.ClaimRewards());
        _sendClaim = pending;

        if (sceneState is not { IntroductionComplete: true } || pending == _showingRewardsBlocker)
            return;
        _showingRewardsBlocker = pending;
        if (pending)
            blockingPopup = StandardDialog.DefaultDialogNoButtons(L.LT(BlockerTitle), L.LT(BlockerBody));
        else
        {
            Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(blockingPopup?.PopupData);
            blockingPopup = null;
        }
    }
}
