using System.Net.Sockets;
using jux.ui;

namespace jux.account;

/// <summary>
/// Goes through the gateway's queue, takes up the session and starts the authentication, as this device's guest or by the name and
/// password of the credentials. The server's answers finish it.
/// </summary>
public sealed class LoginCommand : Command
{
    private readonly bool asGuest;

    private const long NoEstimate = -1;
    private const float DefaultWaitSeconds = 5;

    private Transform? timerTemplate;

    public LoginCommand(bool asGuest)
    {
        this.asGuest = asGuest;
        new KontagentEvent(AnalyticsWire.Events.LoginStarted).Send();
    }

    internal static ConnectionStatus getErrorStatus(int code, Exception? exception)
    {
        Log.Error($"Connecting failed with error code {code}.");
        return (exception as SocketException)?.SocketErrorCode switch
        {
            null or SocketError.AccessDenied or SocketError.ConnectionRefused => ConnectionStatus.Denied,
            SocketError.NetworkUnreachable => ConnectionStatus.CouldNotConnect,
            SocketError.TimedOut or SocketError.HostDown => ConnectionStatus.TimedOut,
            _ => ConnectionStatus.Failed,
        };
    }

    protected override IEnumerator execute()
    {
        JuxLoginViewMediator.Current?.HandleLoginStarted();
        yield return null;

        // The last session, still handing the server what it was sent, ends first: the next one then finds all of it stored.
        while (Finder.TryFind<MessageCenterBehaviour>() is { Ending: true })
            yield return null;

        // Only once the last session's end has been told: a sign-out that ends after this would take the notice of the next session's
        // loss for itself, and one who signs out counts as told.
        Finder.TryFind<NetworkStatusMediator>()?.HandleLoginStarted();

        // Only now too: the end of the last session forgets whom it belonged to, a guest among them.
        var user = BaseUserModel.Required;
        user.IsDeviceIDAccount = asGuest;
        setStatus(ConnectionStatus.Unsure);
        var connector = connectorFor(user.LoginCredentials!);
        var response = connector.Connect(out var error);
        while (error.Succeeded && response.GatewayThrottled is { } throttled)
        {
            yield return waitInQueue(throttled.WaitTime);
            response = connector.Connect(throttled.SessionID, out error);
        }

        if (error.Failed)
            fail(getErrorStatus(error.Code, error.Exception));
        else if (response.Session is { Active: true } session)
            yield return authenticate(user, session);
        else
            handleClosed(response.Session?.DisconnectReason);
    }

    private static ThrottledGatewayConnector connectorFor(LoginCredentials credentials)
    {
        var parameters = new Dictionary<string, string>();
        new FHWSystemInfo().FillParameters(parameters);
        return new(credentials.Host, credentials.Port, useSSL: true, ClientVersionInfo.Version, parameters, new MessageCommands());
    }

    private IEnumerator waitInQueue(long seconds)
    {
        timerTemplate ??= JuxLoginViewMediator.Current?.TimerDialogTemplate ?? Templates.Load(AccountPopups.QueueTimer)!.Transform;
        JuxLoginViewMediator.Current?.HandleGatewayThrottled();
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var notice = new PopupDialogModel(L.LT(SignInTexts.QueueTitle), L.LT(SignInTexts.QueueMessage), null, null, null);
        var popup = popups.EnqueuePopup(timerTemplate, true, new DataComposition(notice, new DialogTimerData(true, checked((int)seconds))));
        yield return new WaitForSeconds(seconds == NoEstimate ? DefaultWaitSeconds : seconds);
        popups.DequeuePopup(popup);
    }

    internal static void fail(ConnectionStatus status)
    {
        // Denied is reported as Failed.
        var reported = status == ConnectionStatus.Denied ? ConnectionStatus.Failed : status;
        setStatus(reported);
        if (status is ConnectionStatus.Failed or ConnectionStatus.Denied)
            new KontagentEvent(AnalyticsWire.Events.ConnectionFailed).Send();
        if (status == ConnectionStatus.TimedOut)
        {
            JuxLoginViewMediator.Current?.HandleNetworkTimeout();
            Finder.TryFind<NetworkStatusMediator>()?.HandleNetworkTimeOut();
        }
        new HandleDisconnectCommand(reported, ConnectionTexts.Failed).Execute();
    }

    private static void setStatus(ConnectionStatus status)
    {
        if (Finder.TryFind<MessageCenterBehaviour>(out var center))
            center.ConnectionStatus = status;
    }

    internal static void handleClosed(KeshSession.DisconnectReasons? reason)
    {
        if (reason is null or KeshSession.DisconnectReasons.DuplicateLogin)
        {
            if (reason is not null)
                new KontagentEvent(AnalyticsWire.Events.LoginDuplicated).Send();
            Finder.TryFind<PlayerStillInGameObserver>()?.HandleDisconnect();
            return;
        }

        if (reason is KeshSession.DisconnectReasons.UNKNOWN)
        {
            new KontagentEvent(AnalyticsWire.Events.LoginCutShort).Send();
            Log.Error("The session closed as soon as it was granted.");
        }
        fail(ConnectionStatus.Failed);
    }

    private static IEnumerator authenticate(BaseUserModel user, KeshSession session)
    {
        MessageCenterBehaviour.Find().Initialize(session);
        user.ServerSessionInfo = new() { Version = session.Version, Options = session.Options };
        ServerClock.SetTime(session.ServerTimeNow().Timestamp);
        GameClock.SetTime(session.ServerTimeNow().AsLocalTime);
        if (user.IsDeviceIDAccount)
        {
            // The install id opens the guest's account, so the analytics event does not carry it.
            new KontagentEvent(AnalyticsWire.Events.DeviceLogin).Send();
            session.Write(Outgoing.StartAuthentication(AccountWire.AuthTypes.Device));
        }
        else
            yield return new CasLoginCommand(CasLoginCommand.DefaultTimeoutSeconds, upsell: false);
    }
}
