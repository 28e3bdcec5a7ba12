/*
 * Ends a session on the client according to the connection status. A connection that never came
 * about only produces a notice, while a lost, timed-out, failed or denied one first clears the
 * cached models, then has NetworkStatusMediator tell the player, and last clears the account. Any
 * other status does nothing. The work is done without yielding, so it completes in one step.
 */
using static fhw.core.keshServer.KeshSession;

namespace jux.account;

/// <summary>Forgets everything that belonged to the session, and has the player told why it ended.</summary>
public sealed class HandleDisconnectCommand(ConnectionStatus status, string? message = "") : Command
{
    /// <summary>
    /// Stays UNKNOWN when the command is made with a message instead of a reason; notify then
    /// decides by the status alone.
    /// </summary>
    private readonly DisconnectReasons reason = DisconnectReasons.UNKNOWN;

    /// <summary>
    /// Leaves the message at its default of an empty string, for which the mediator shows its
    /// general network text.
    /// </summary>
    public HandleDisconnectCommand(ConnectionStatus status, DisconnectReasons reason)
        : this(status) => this.reason = reason;

    protected override IEnumerator execute()
    {
        // The session provider also serves programs that have no sign-in screen.
        if (!Finder.TryFind<NetworkStatusMediator>(out var network))
            yield break;

        // No session was established, so there is no session data to clear.
        if (status == ConnectionStatus.CouldNotConnect)
        {
            JuxLoginViewMediator.Current?.HandleCouldNotConnect();
            network.HandleCouldNotConnect();
        }
        else if (status is ConnectionStatus.Disconnected or ConnectionStatus.TimedOut or ConnectionStatus.Failed or ConnectionStatus.Denied)
            reset(network);
    }

    private void reset(NetworkStatusMediator network)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        // Read once and passed on; it may be null, which resetEula and resetUserModel both allow
        // for.
        var user = UserModel.User();
        clearGameMessagesQueue();
        SocialProvider.Find().Reset();
        clearScenarioModel(models);
        clearCollectionModel();
        clearMatchModel(models);
        clearLoadableData();
        clearQuibAccountSettingsInstance();
        resetEula(user);
        // LoginInitCommand runs the PostLoginCommand of this model at the end of signing in, so a
        // leftover one must not reach the next session.
        clearBootstrapModel(models);
        Finder.FindOrThrow<AssetBundleImageCache>().ClearImageCache();
        // Comes before resetUserModel, so the account is still set on the user while the mediator
        // handles the notice.
        notify(network);
        clearDeckModel();
        clearDeckValidationModel();
        Finder.FindOrThrow<KontagentManager>().Reset();
        resetUserModel(user);
        resetNUX();
    }

    private static void clearGameMessagesQueue() => Finder.TryFind<GameQueueManager>()?.Reset();

    private static void clearScenarioModel(FHWDataManager models) => models.Remove(ModelConstants.SCENARIOS);

    private static void clearCollectionModel()
    {
        TradeCountCache.Instance.Clear();
        Finder.FindOrThrow<NewCollectionItems>().Reset();
        CollectionModel.Instance.Clear();
    }

    // A match that the connection took with it must not hold back the scene changes of the next session.
    private static void clearMatchModel(FHWDataManager models)
    {
        models.Remove(ModelConstants.MATCH);
        models.Remove(MatchSetupModel.Name);
        models.Remove(ModelConstants.MATCH_COMPLETE);
        models.Remove(StillInGameModel.Name);
    }

    private static void clearLoadableData() => Finder.FindOrThrow<LoadableDataManager>().ClearViewModels();

    private static void clearQuibAccountSettingsInstance() => GameAccountSettings.DisposeOfInstance();

    /// <summary>
    /// Puts an empty model in place instead of removing it as the match models are.
    /// </summary>
    private static void clearBootstrapModel(FHWDataManager models) => models.Add(new BootstrapModel());

    private static void clearDeckModel() => DeckModel.GetDeckModel()?.ClearDecks();

    private static void clearDeckValidationModel() => Finder.FindOrThrow<DeckValidationManager>().Reset();

    private static void resetNUX() => NUXManager.Find().Reset();

    private static void resetEula(UserModel? user)
    {
        // Clears what the account brought with it; AuthenticationSuccessfulCommand sets the flags
        // anew at the next sign-in.
        if (user is not null)
            (user.UserFlags, user.EulaData, user.FirstLoginEver) = (null, EulaData.NONE, false);
    }

    private static void resetUserModel(UserModel? user)
    {
        // A null Account also keeps LoginNotificationManager from showing its notices until
        // someone signs in again.
        if (user is not null)
            (user.Account, user.IsDeviceIDAccount) = (null, false);
    }

    /// <summary>
    /// Picks the notice by reason first, then by status. A duplicate login wins whatever the
    /// status. With UNKNOWN, Denied gives the maintenance text and Failed the network failure with
    /// the message. A specific reason other than DuplicateLogin gives a notice only when the status
    /// is Disconnected.
    /// </summary>
    private void notify(NetworkStatusMediator network)
    {
        var unexplained = reason is DisconnectReasons.UNKNOWN or DisconnectReasons.Error;
        if (reason == DisconnectReasons.DuplicateLogin)
            network.HandleDuplicateLogin();
        else if (unexplained && status == ConnectionStatus.Denied)
            network.HandleServerMaintenance("");
        else if (unexplained || status == ConnectionStatus.Disconnected)
            network.HandleNetworkFailure(message);
        // Runs whichever notice was chosen, and also when none was.
        Finder.FindOrThrow<PlayerStillInGameObserver>().HandleDisconnect();
    }
}
