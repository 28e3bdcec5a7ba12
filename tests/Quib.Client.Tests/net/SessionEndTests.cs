namespace Quib.Client.Tests.net;

/// <summary>
/// Signing out sends what is still queued before the connection closes, and waits, for a while, for the server to read it.
/// </summary>
public sealed class SessionEndTests : ServerFixture
{
    private const int Requests = 400;

    public SessionEndTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Every_request_written_before_a_sign_out_or_a_quit_reaches_the_server(bool resumable, bool quitting)
    {
        Server.Faults.OffersResuming = resumable;
        var center = SignInQuietly();

        for (var i = 0; i < Requests; i++)
            center.SendSimpleMessage(NoticeWire.GetGuidOverride);
        var quit = quitting ? center.HandleBlockingApplicationQuit().Execute() : null;
        if (!quitting)
            center.Disconnect();
        // Once the end has begun, nothing more is taken.
        center.SendSimpleMessage(NoticeWire.GetGuidOverride);
        PumpUntil(() => center.LastDisconnect is not null && quit?.IsDone != false);

        Assert.Equal(Requests, Server.Log.Requests.Count(request => request.Name == NoticeWire.GetGuidOverride));
        Assert.Equal(KeshSession.DisconnectReasons.Logout, center.LastDisconnect);
        Assert.False(center.LastEndUnconfirmed);
    }

    /// <summary>
    /// A server that is busy for several seconds as the player signs out, as one beside the game on a loaded machine can be, still
    /// reads what it was sent before the sign-out gives up on it, and the player is not told that changes may be lost.
    /// </summary>
    [Fact]
    public void A_sign_out_waits_for_a_server_busy_for_seconds_and_ends_confirmed()
    {
        var busyFor = TimeSpan.FromSeconds(8);
        var center = SignInQuietly();
        using var entered = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        var holding = new Thread(() =>
            Server.Change(() =>
            {
                entered.Set();
                released.Wait();
            })
        );
        holding.Start();
        entered.Wait();

        center.SendSimpleMessage(NoticeWire.GetGuidOverride);
        center.Disconnect();
        Thread.Sleep(busyFor);
        released.Set();
        holding.Join();
        PumpUntil(() => center.LastDisconnect is not null);

        Assert.Single(Server.Log.Requests, request => request.Name == NoticeWire.GetGuidOverride);
        Assert.Equal(KeshSession.DisconnectReasons.Logout, center.LastDisconnect);
        Assert.False(center.LastEndUnconfirmed);
    }

    [Fact]
    public void A_connection_cut_while_signing_out_still_ends_the_session_as_a_sign_out()
    {
        var center = SignInQuietly();
        Server.Faults.CutAt(NoticeWire.GetGuidOverride);

        center.SendSimpleMessage(NoticeWire.GetGuidOverride);
        center.Disconnect();
        PumpUntil(() => center.LastDisconnect is not null);

        Assert.Equal(KeshSession.DisconnectReasons.Logout, center.LastDisconnect);
    }
}
