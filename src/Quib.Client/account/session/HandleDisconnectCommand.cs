using static fhw.core.keshServer.KeshSession;

namespace jux.account;

/// <summary>Forgets everything that belonged to the session, and has the player told why it ended.</summary>
public sealed class HandleDisconnectCommand(ConnectionStatus status, string? message = "") : Command
{
    private readonly DisconnectReasons reason = DisconnectReasons.UNKNOWN;

    public HandleDisconnectCommand(ConnectionStatus status, DisconnectReasons reason)
        : this(status) => this.reason = reason;

    protected override IEnumerator execute()
    {
        // The session provider also serves programs that have no sign-in screen.
        if (!Finder.TryFind<NetworkStatusMediator>(out var network))
            yield break;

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
        var user = UserModel.User();
        Finder.TryFind<GameQueueManager>()?.Reset();
        SocialProvider.Find().Reset();
        models.Remove(ModelConstants.SCENARIOS);
        TradeCountCache.Instance.Clear();
        Finder.FindOrThrow<NewCollectionItems>().Reset();
        CollectionModel.Instance.Clear();
        models.Remove(ModelConstants.MATCH);
        models.Remove(MatchSetupModel.Name);
        models.Remove(ModelConstants.MATCH_COMPLETE);
        models.Remove(StillInGameModel.Name);
        Finder.FindOrThrow<LoadableDataManager>().ClearViewModels();
        GameAccountSettings.DisposeOfInstance();
        resetEula(user);
        models.Add(new BootstrapModel());
        Finder.FindOrThrow<AssetBundleImageCache>().ClearImageCache();
        notify(network);
        DeckModel.GetDeckModel()?.ClearDecks();
        Finder.FindOrThrow<DeckValidationManager>().Reset();
        Finder.FindOrThrow<KontagentManager>().Reset();
        resetUserModel(user);
        NUXManager.Find().Reset();
    }

    private static void resetEula(UserModel? user)
    {
        if (user is not null)
            (user.UserFlags, user.EulaData, user.FirstLoginEver) = (null, EulaData.NONE, false);
    }

    private static void resetUserModel(UserModel? user)
    {
        if (user is not null)
            (user.Account, user.IsDeviceAccount) = (null, false);
    }

    private void notify(NetworkStatusMediator network)
    {
        var unexplained = reason is DisconnectReasons.UNKNOWN or DisconnectReasons.Error;
        if (reason == DisconnectReasons.DuplicateLogin)
            network.HandleDuplicateLogin();
        else if (unexplained && status == ConnectionStatus.Denied)
            network.HandleServerMaintenance("");
        else if (unexplained || status == ConnectionStatus.Disconnected)
            network.HandleNetworkFailure(message);
        Finder.FindOrThrow<PlayerStillInGameObserver>().HandleDisconnect();
    }
}
