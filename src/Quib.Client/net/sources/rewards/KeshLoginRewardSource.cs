namespace fhw.core.products;

/// <summary>Keeps the server's last report on the rewards for signing in until the session ends.</summary>
public sealed class KeshLoginRewardSource : VersionedModel, ILoginRewardSource
{
    private LoginRewardModel? current;

    public KeshLoginRewardSource(SessionProvider sessionProvider)
    {
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        sessionProvider.AddListener<LoginReward>(onReport);
    }

    public bool Initialized => current is not null;
    public LoginRewardModel Current => current ?? throw new InvalidOperationException("No login reward has been reported.");

    // The server sends its report unasked, once the player has signed in.
    public void Request() { }

    private void onReport(LoginReward report)
    {
        current = new(report);
        markDirty();
    }

    private void onDisconnected()
    {
        if (Initialized)
            markDirty();
        current = null;
    }
}
