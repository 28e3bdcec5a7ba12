using static Quib.Contract.AccountWire;

namespace jux.account;

/// <summary>Hands the sign-on's ticket to the game server, or gives up the session when there is none.</summary>
public sealed class CasLoginResultCommand(
    CasAuthStatus status,
    string? serviceTicket,
    string serviceAddress,
    bool upsell,
    string? customPrompt
) : Command
{
    /// <summary>The refusal to show, when the service gave a reason.</summary>
    public AuthenticationFailed? Refusal => string.IsNullOrEmpty(customPrompt) ? null : new() { Reason = new(customPrompt) };

    protected override IEnumerator execute()
    {
        var user = BaseUserModel.Required;
        if (status == CasAuthStatus.Success)
        {
            casAuthSucceeded(user);
            yield break;
        }

        var alwaysTold = status is CasAuthStatus.AccountLocked or CasAuthStatus.AwaitingEmailVerification;
        if (status is not (CasAuthStatus.None or CasAuthStatus.Loading) && (alwaysTold || !user.AccountLoginInProgress))
        {
            tellPlayer(JuxLoginViewMediator.Current, Finder.TryFind<NetworkStatusMediator>());
            disconnectFromGameServer();
        }
        new KontagentEvent(AnalyticsWire.Events.SignOnFailed, s2: status.ToString()).Send();
    }

    private void casAuthSucceeded(BaseUserModel user)
    {
        // The session may have ended during the sign-on; its own notice has told the player.
        if (MessageCenterBehaviour.Find() is not { Initialized: true } center)
            return;

        var name = user.LoginCredentials!.Username;
        center.SendMessage(
            user.AccountLoginInProgress
                ? new RequestMap(
                    UpgradeDeviceAccount,
                    (Keys.Username, name),
                    (Keys.DeviceID, InstallID.ID),
                    (Keys.Ticket, serviceTicket),
                    (Keys.Service, serviceAddress)
                )
                : new RequestMap(
                    AuthenticateCASTicket,
                    (Keys.AccountName, name),
                    (Keys.Ticket, serviceTicket),
                    (Keys.Service, serviceAddress)
                )
        );
    }

    private void tellPlayer(JuxLoginViewMediator? view, NetworkStatusMediator? network)
    {
        // An upgrading guest is told by the upgrade itself, and must still hear of a connection lost later.
        if (upsell)
            return;

        switch (status)
        {
            case CasAuthStatus.Failure:
                view?.HandleAuthenticationFailed(Refusal);
                network?.HandleAuthorizationFailed();
                break;
            case CasAuthStatus.NetworkTimeout:
                view?.HandleNetworkTimeout();
                network?.HandleNetworkTimeOut();
                break;
            case CasAuthStatus.AccountLocked:
                view?.HandleAccountLocked();
                network?.HandleAccountLocked();
                break;
            case CasAuthStatus.AwaitingEmailVerification:
                view?.HandleAwaitingEmailVerification();
                network?.HandleAwaitingEmailVerification();
                break;
            default:
                view?.HandleCouldNotConnect();
                network?.HandleCouldNotConnect();
                break;
        }
    }

    private void disconnectFromGameServer()
    {
        if (!upsell)
            MessageCenterBehaviour.Find().Disconnect();
    }
}
