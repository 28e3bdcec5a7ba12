using System.Diagnostics;
using Quib.LocalServer;

namespace Quib.Journeys.Harness;

/// <summary>A player on the server that the test's process runs waits for its answers however long that server takes to give them.</summary>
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
