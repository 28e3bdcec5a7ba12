namespace fhw.core.keshServer;

/// <summary>The game's one session provider. It gives every message its command, and ends a session whose pings go unanswered.</summary>
public sealed class MessageCenterBehaviour : SessionProvider
{
    public int PingErrorThreshold = 80000;
    public int PingWarningThreshold = 3000;

    /// <summary>The session ends when the latency exceeds the error threshold this many times over.</summary>
    public int PingDisconnectCount = 3;

    /// <summary>Follows the session: Unsure while the sign-in connects, Connected once a session is taken over, and how the last one
    /// ended or failed after that.</summary>
    public ConnectionStatus ConnectionStatus = ConnectionStatus.Disconnected;

    public bool PreviouslyConnected { get; set; }

    /// <summary>When a pong last reached the pump, in Unix milliseconds.</summary>
    public double LastPong { get; set; }
    public bool Authenticated => Initialized;
    public bool SocketIsHealthy => Initialized;

    public static new MessageCenterBehaviour Find() => Finder.FindOrThrow<MessageCenterBehaviour>();

    /// <summary>The client always sends plain JSON, whatever the flags say.</summary>
    public void SendMessage(object message, MessageEncodingDefaults.Bits flags = default) => Write(message);

    public void SendMessage(string messageName, MessageEncodingDefaults.Bits flags) => WriteSimpleMessage(messageName);

    public void SendSimpleMessage(string messageName) => WriteSimpleMessage(messageName);

    public void Disconnect() => Logout();

    protected override void OnCreate()
    {
        MessageFactory = new MessageCommands(leftToThePlaymat);
        AddListener<Connected>(onConnected);
        AddListener<Disconnected>(onDisconnected);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Initialized || Session.LatencyAverage <= (long)PingErrorThreshold * PingDisconnectCount)
            return;

        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.LatencyTimeout));
        Terminate(KeshSession.DisconnectReasons.Timeout);
    }

    // Unlike the base, this leaves the session open.
    protected override void OnDestroyed()
    {
        RemoveListener<Connected>(onConnected);
        RemoveListener<Disconnected>(onDisconnected);
        unsubscribe();
    }

    // A game message outside a sequence is played by the match's sequence player when one plays or is about to play its game; starting it
    // here too would run it twice.
    private static bool leftToThePlaymat(object message) => Finder.TryFind<GameQueueManager>()?.LeftToThePlaymat(message) == true;

    private void onConnected() => ConnectionStatus = ConnectionStatus.Connected;

    private void onDisconnected(Disconnected end)
    {
        ConnectionStatus = ConnectionStatus.Disconnected;
        new HandleDisconnectCommand(ConnectionStatus.Disconnected, end.Reason).Execute();
        // A sign-out shows no notice of its own, so one that may have lost the last changes says so.
        if (LastEndUnconfirmed)
            StandardDialog.DefaultDialog(L.LT(ConnectionTexts.UnconfirmedTitle), L.LT(ConnectionTexts.UnconfirmedBody));
    }
}
