using System.Runtime.CompilerServices;
using Quib.LocalServer;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>Where the players of a journey together find their server, as the test's process hands it to theirs.</summary>
/// <remarks>The meeting folder is where the players leave word for each other of the points they have reached.</remarks>
internal sealed record SharedServer(string Host, string ClientConfiguration, string RootPath, string MeetingFolder)
{
    private const string HostVariable = "QUIB_JOURNEY_SERVER_HOST";
    private const string ConfigurationVariable = "QUIB_JOURNEY_SERVER_CONFIGURATION";
    private const string RootVariable = "QUIB_JOURNEY_SERVER_ROOT";
    private const string MeetingVariable = "QUIB_JOURNEY_MEETING";

    public static SharedServer Of(TestServer server, string meetingFolder) =>
        new(server.Host, server.ClientConfiguration, server.RootPath, meetingFolder);

    public static SharedServer? FromEnvironment() =>
        Environment.GetEnvironmentVariable(HostVariable) is { Length: > 0 } host
            ? new(
                host,
                Environment.GetEnvironmentVariable(ConfigurationVariable) ?? "",
                Environment.GetEnvironmentVariable(RootVariable) ?? "",
                Environment.GetEnvironmentVariable(MeetingVariable) ?? ""
            )
            : null;

    public IReadOnlyDictionary<string, string> Variables =>
        new Dictionary<string, string>
        {
            [HostVariable] = Host,
            [ConfigurationVariable] = ClientConfiguration,
            [RootVariable] = RootPath,
            [MeetingVariable] = MeetingFolder,
        };
}

/// <summary>
/// Journeys of several players at once. Each player is a real client in a process of its own, and all of them meet on one server
/// that runs by itself in the test's process.
/// </summary>
public static class Together
{
    public static void Play(
        Func<ServerOptions, ServerOptions>? adjustServer,
        JourneyOptions options,
        params (string Variant, Action<Player> Steps)[] players
    ) => Host(adjustServer, options, host: null, players);

    /// <summary>
    /// As <see cref="Play"/>, and meanwhile does <paramref name="host"/> in the test's process with the server and the folder where the
    /// players meet, such as holding the server once a player has reached a point there.
    /// </summary>
    internal static void Host(
        Func<ServerOptions, ServerOptions>? adjustServer,
        JourneyOptions options,
        Action<Server, string>? host,
        params (string Variant, Action<Player> Steps)[] players
    )
    {
        if (Journey.Assignment is { } assignment)
        {
            foreach (var (variant, steps) in players.Where(player => player.Variant == assignment.Variant))
            {
                var passed = Stage.Perform(assignment, options with { Variant = variant }, steps);
                // The others need not wait out their limits for a point that this player will never reach.
                if (!passed)
                    File.WriteAllText(StoppedFile(variant), "");
                Environment.Exit(passed ? JourneyProcess.PassedExitCode : 1);
            }
            return;
        }

        var test = CurrentTestAttribute.Method;
        // Once for all the players, as one held back while the others play would keep them waiting at their meeting points.
        MemoryGate.Machine.Pass();
        using var server = new TestServer(Stage.WithJourneyDefaults(adjustServer));
        var meeting = ScratchFolder.Create("meeting");
        var shared = SharedServer.Of(server, meeting.FullName);
        var activity = ServerActivity.Publish(server.Server, meeting.FullName);
        // Each on a thread of its own, as it blocks until its process ends: on the pool's threads these waits would hold up the
        // shared server's reading and writing, which runs there.
        var runs = players
            .Select(player =>
                Task.Factory.StartNew(
                    () =>
                        (
                            player.Variant,
                            Outcome: JourneyProcess.Run(
                                test,
                                options with
                                {
                                    Variant = player.Variant,
                                    ProcessEnvironment = shared.Variables,
                                }
                            )
                        ),
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
            .ToArray();
        try
        {
            host?.Invoke(server.Server, meeting.FullName);
            Task.WaitAll(runs);
        }
        finally
        {
            activity.Dispose();
            meeting.Delete(recursive: true);
        }

        var failed = runs.Select(run => run.Result).Where(run => !run.Outcome.Passed).ToList();
        var problems = server.Server.Log.TakeProblems();
        Assert.True(
            failed.Count == 0 && problems.Count == 0,
            string.Join("\n", failed.Select(run => $"{run.Variant}: {run.Outcome.Output}").Concat(problems.Select(p => $"Server: {p}")))
        );
    }

    /// <summary>Leaves word for the other players that this one has reached <paramref name="point"/>.</summary>
    public static void Reach(string point) => File.WriteAllText(PointFile(point), "");

    /// <summary>Whether a player of this journey has left word that it reached <paramref name="point"/>.</summary>
    public static bool HasReached(string point) => File.Exists(PointFile(point));

    /// <summary>
    /// Plays on until a player of this journey has left word that it reached <paramref name="point"/>, doing
    /// <paramref name="meanwhile"/> before each frame. The other players' clients step clocks of their own, far faster than real time
    /// when little is on their screens, so the limit is in real seconds and this client keeps to real time meanwhile, leaving the
    /// processor to them; a player whose journey has failed ends the wait at once, as its word will not come.
    /// </summary>
    public static void WaitUntilReached(this Player player, string point, float seconds = ReachSeconds, Action? meanwhile = null) =>
        player.Stage.StepPastInRealTime(
            () =>
            {
                if (HasReached(point))
                    return null;
                if (Directory.EnumerateFiles(MeetingFolder, StoppedPrefix + "*").FirstOrDefault() is { } stopped)
                    throw new JourneyFailure(
                        $"{Path.GetFileName(stopped)[StoppedPrefix.Length..]}'s journey failed while this one waited for '{point}'."
                    );
                meanwhile?.Invoke();
                return $"no other player has reached '{point}'.";
            },
            TimeSpan.FromSeconds(seconds)
        );

    /// <summary>
    /// Waits for what the shared server sends of itself when another player acts, such as a friend's line, a trade's change, a match
    /// found or a tournament's round. No request of this client's awaits it and the server's change that sends it may be over before
    /// the test's process, busy with every other journey, writes it out, so the clock hurries meanwhile: where the server is shared
    /// the wait gives up only after <see cref="ServerPatience"/> of real time, as a player who watches the screen would, and at once
    /// when another player's journey has failed, as what it sends will then not come. Beside a server of its own it is a plain wait.
    /// </summary>
    public static void WaitUntilTheServerSends(
        this Player player,
        Func<bool> condition,
        float seconds = Player.Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (SharedServer.FromEnvironment() is not { MeetingFolder.Length: > 0 } shared)
        {
            player.WaitUntil(condition, seconds, what);
            return;
        }
        player.Stage.StepPast(
            () =>
            {
                if (condition())
                    return null;
                if (AnyHasFailed(shared.MeetingFolder))
                    throw new JourneyFailure($"Another player's journey failed while this one waited for this: {what}");
                return $"this is still false: {what}";
            },
            seconds,
            ServerPatience
        );
    }

    /// <summary>As <see cref="WaitUntilTheServerSends"/>, for a text that contains these words.</summary>
    public static void WaitForTextTheServerSends(this Player player, string part, float seconds = Player.Patience) =>
        player.WaitUntilTheServerSends(
            () => Sight.ShownTexts().Any(text => text.Contains(part, StringComparison.OrdinalIgnoreCase)),
            seconds,
            $"a text that contains '{part}' is shown"
        );

    /// <summary>How long, in real time, a player waits for what the shared server sends of itself, as at the sign-in's bar.</summary>
    public static readonly TimeSpan ServerPatience = SignInSteps.SignInPatience;

    /// <summary>
    /// Long enough for another client on a machine loaded by many journeys at once to sign in, which was seen to take over two
    /// minutes, or to play a few steps against the server; shorter than the journey's own limit of real time, so that the wait, not
    /// the limit, tells of a player that hangs without failing.
    /// </summary>
    public const float ReachSeconds = 300f;

    /// <summary>Where the players of this journey leave word for each other, and for whatever started them.</summary>
    public static string MeetingFolder =>
        SharedServer.FromEnvironment() is { MeetingFolder.Length: > 0 } shared
            ? shared.MeetingFolder
            : throw new InvalidOperationException("Only the players of a journey played together can meet.");

    private static string PointFile(string point) => Path.Combine(MeetingFolder, point);

    // Beside the points, under a name that no point has.
    private const string StoppedPrefix = "failed.";

    private static string StoppedFile(string variant) => Path.Combine(MeetingFolder, StoppedPrefix + variant);

    /// <summary>Whether a player who meets others in that folder has failed, so that its word of any later point will not come.</summary>
    internal static bool AnyHasFailed(string meetingFolder) => Directory.EnumerateFiles(meetingFolder, StoppedPrefix + "*").Any();
}
