using System.Globalization;

namespace Quib.Journeys.Faults;

/// <summary>
/// A connection cut at a seeded moment of signing in, a game, a deck save, a purchase or a trade ends in a notice and a sign-in that
/// works, with a game still running on the server rejoined. <c>./bench.sh faults</c> plays a hundred seeds of it.
/// </summary>
public sealed class ConnectionCutJourneys
{
    /// <summary>Printed when the activity ended before the drawn request, so that the connection was cut once it had.</summary>
    public const string CutAfterTheActivity = "The activity ended first; the connection was cut after it.";

    // One seed for each activity, each cut at a moment of its own.
    [Theory]
    [InlineData(100)]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    [InlineData(104)]
    public void A_connection_cut_at_a_seeded_moment_ends_in_a_notice_and_a_sign_in_that_works(int seed) =>
        Journey.Play(
            player => Play(player, FaultCase.Cut(seed)),
            new JourneyOptions { Variant = seed.ToString(CultureInfo.InvariantCulture) }
        );

    internal static void Play(Player player, FaultCase fault)
    {
        Console.WriteLine($"Playing {fault}.");
        var faults = player.Stage.Server.Faults;
        if (fault.Activity != Activity.SignIn)
            player.SignIn(FaultSteps.PlayerName);
        else
            // A connection cut while it is being made is logged as an error, as any connection that fails to start.
            player.Stage.TolerateError("Connecting failed");

        var server = player.Stage.Server;
        var before = server.Log.Requests.Count;
        faults.CutAfter(fault.Requests, fault.Heard);
        var cut = player.Stage.PlayUnless(() => !faults.CutPending, () => player.Perform(fault.Activity));
        if (!cut)
        {
            // The activity sent fewer requests than were drawn: the connection breaks as it ends.
            faults.CutAfter(0, heard: false);
            Console.WriteLine($"The activity sent {server.Log.Requests.Count - before} requests.");
            server.Change(() => server.Sessions.SignedIn.ToList().ForEach(session => session.Cut()));
            Console.WriteLine(CutAfterTheActivity);
        }
        player.RecoverFromTheCut(fault);
    }
}

/// <summary>The cases whose seeds the benchmark hands over; no test runner calls them.</summary>
public sealed class SeededFaults
{
    public void A_connection_cut_at_the_given_seed()
    {
        var seed = FaultCase.SeedFromEnvironment();
        Journey.Play(
            player => ConnectionCutJourneys.Play(player, FaultCase.Cut(seed)),
            new JourneyOptions { ScreenFolder = $"faults/cut-{seed}" }
        );
    }
}
