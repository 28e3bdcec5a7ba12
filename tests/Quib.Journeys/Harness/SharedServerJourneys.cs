using System.Diagnostics;
using Quib.LocalServer;

namespace Quib.Journeys.Harness;

/// <summary>
/// A player on the server that the test's process runs waits for its answers however long that server takes to give them.
/// </summary>
public sealed class SharedServerJourneys
{
    private const string Name = "Wren";
    private const string SignedIn = "signed-in";
    private const string Held = "held";

    /// <summary>Longer than a wait's limit takes to run out on the stepped clock and its few real seconds of patience after.</summary>
    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(12);

    [Fact]
    public void A_player_waits_for_an_answer_while_the_shared_server_is_held_in_a_change() =>
        Together.Host(
            null,
            new JourneyOptions(),
            HoldOnceSignedIn,
            (
                Name,
                player =>
                {
                    player.SignIn(Name);
                    Together.Reach(SignedIn);
                    player.WaitUntilReached(Held);

                    // Written straight to the session, so that no command of the game awaits the answer: only the server's word that
                    // it is busy keeps this player's clock to real time.
                    var answer = new Answer();
                    var session = SessionProvider.Find();
                    session.AddListener<NoMotdSet>(answer.Came);
                    session.WriteSimpleMessage(NoticeWire.GetMotd);
                    player.WaitUntil(() => answer.Arrived, Player.Patience);
                }
            )
        );

    /// <summary>
    /// The server's process takes its time over one of the sign-in's requests, as a busy one takes it to read or to send: the request
    /// waits outside any change, so nothing tells the player's clock to keep to real time, and the player waits at the bar all the same.
    /// </summary>
    [Fact]
    public void A_player_signs_in_while_the_shared_server_is_slow_to_answer_outside_any_change() =>
        Together.Host(
            null,
            new JourneyOptions(),
            DelayTheVersions,
            (
                Name,
                player =>
                {
                    var started = Stopwatch.StartNew();
                    player.SignIn(Name);
                    Assert.True(started.Elapsed > Hold, $"The sign-in took {started.Elapsed}, less than the server held its answer.");
                    Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                }
            )
        );

    private static void DelayTheVersions(Server server, string meeting)
    {
        server.Faults.Stall(NoticeWire.GetDynamicVersions);
        var waited = Stopwatch.StartNew();
        while (!server.Log.Requests.Any(request => request.Name == NoticeWire.GetDynamicVersions))
        {
            if (Together.AnyHasFailed(meeting) || waited.Elapsed.TotalSeconds > Together.ReachSeconds)
                return;
            Thread.Sleep(50);
        }
        Thread.Sleep(Hold);
        server.Faults.Release(NoticeWire.GetDynamicVersions);
    }

    private static void HoldOnceSignedIn(Server server, string meeting)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(meeting, SignedIn)) && waited.Elapsed.TotalSeconds < Together.ReachSeconds)
        {
            if (Together.AnyHasFailed(meeting))
                return;
            Thread.Sleep(50);
        }
        using (new HeldServer(server))
        {
            File.WriteAllText(Path.Combine(meeting, Held), "");
            Thread.Sleep(Hold);
        }
    }

    private sealed class Answer
    {
        public bool Arrived { get; private set; }

        public void Came() => Arrived = true;
    }
}
