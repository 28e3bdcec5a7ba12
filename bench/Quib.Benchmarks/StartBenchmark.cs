using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using jux.app;
using Quib.Content;
using Quib.Engine.Hosting;
using Quib.Engine.Rendering;
using Quib.Engine.Windowing;
using Quib.Journeys.Harness;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Tests;

namespace Quib.Benchmarks;

/// <summary>
/// How long the game takes to start and to sign in, each over a bare program that opens the same window and draws one frame. The client
/// runs in a process of its own, played as the journeys play it, against a server in this process whose catalog and player's collection
/// hold 20,000 more cards. A first start signs the player in once; the starts after it are measured, alternated with the bare program,
/// and each figure is the median of its rounds.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    private const int DefaultRounds = 3;
    private const string RoundsVariable = "QUIB_START_ROUNDS";
    private const string RuntimesVariable = "QUIB_START_RUNTIMES";
    private const string GameRuntime = "game";
    private const string RuntimeVariable = "QUIB_START_RUNTIME";
    private const int ExtraCards = 20_000;
    private const string PlayerName = "Wren";
    private const string UsableLine = "usable";
    private const string UsableCpuLine = "usable-cpu";
    private const string SignedInLine = "signed-in";
    private const string LandingLine = "landing-longest-frame";
    private const int LandingFrames = 180;
    private const string PressingLine = "pressing";
    private const string SignInMemoryLine = "sign-in-memory";
    private const double BytesPerMegabyte = 1024 * 1024;
    private const string ConcurrentLine = "concurrent-collector";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly JourneyOptions Options = new() { ScreenFolder = "start" };

    // The runtime without the settings of Runtime.props, and with only its compiler's settings undone (the quick first tier and the
    // instrumented tier back): each is measured beside the runtime as the game sets it, so that docs/performance.md can weigh them.
    private static readonly Dictionary<string, string> DefaultCompiler = new()
    {
        ["DOTNET_TieredCompilation"] = "1",
        ["DOTNET_TC_QuickJit"] = "1",
        ["DOTNET_TieredPGO"] = "1",
    };

    private static readonly (string Name, Dictionary<string, string> Variables)[] OtherRuntimes =
    [
        ("tiered_", new(DefaultCompiler) { ["DOTNET_gcConcurrent"] = "1" }),
        ("tiered_jit_", DefaultCompiler),
    ];

    private static readonly Dictionary<string, string> Untouched = [];

    public string Prefix => "start";

    public IEnumerable<Figure> Run()
    {
        var real = Catalog.Load();
        var catalog = real.WithSyntheticCards(ExtraCards);
        using var server = new TestServer(options => options with { Catalog = catalog });
        var folder = Directory.CreateTempSubdirectory("quib-start-");
        try
        {
            var shared = SharedServer.Of(server, folder.FullName);
            PlayClient(nameof(FirstStart), folder.FullName, shared, Untouched);
            var account = server.Server.Change(() => server.Server.Service<AccountBook>().Named(PlayerName))!.Value;
            server.Server.Change(() =>
                server
                    .Server.Service<Inventory>()
                    .Grant(account, catalog.Cards.Skip(real.Cards.Count).Select(card => card.Id), tradable: false)
            );

            var runtimes = ChosenRuntimes();
            var (bare, starts) = (new List<double>(), runtimes.Select(_ => new List<Timings>()).ToList());
            var rounds =
                int.TryParse(Environment.GetEnvironmentVariable(RoundsVariable), out var asked) && asked > 0 ? asked : DefaultRounds;
            for (var round = 0; round < rounds; round++)
            {
                bare.Add(PlayBare(folder.FullName));
                // The runtimes take turns at going first, so that none always follows the bare program.
                for (var turn = 0; turn < runtimes.Count; turn++)
                {
                    var runtime = (round + turn) % runtimes.Count;
                    starts[runtime].Add(PlayClient(nameof(LaterStart), folder.FullName, shared, runtimes[runtime].Variables));
                }
            }

            var bareMs = Median(bare);
            if (server.Server.Log.TakeProblems() is [var problem, ..])
                throw new InvalidOperationException($"The server had a problem: {problem}");
            var figures = new List<Figure> { new("bare_ms", bareMs, "ms") };
            foreach (var (runtime, timings) in runtimes.Zip(starts))
            {
                var (login, signIn) = (Median(timings.Select(start => start.LoginMs)), Median(timings.Select(start => start.SignInMs)));
                if (runtime.Name.Length == 0)
                    figures.AddRange([
                        new("login_ms", login, "ms"),
                        new("login_game_thread_cpu_ms", Median(timings.Select(start => start.LoginGameThreadCpuMs)), "ms"),
                        new("login_process_cpu_ms", Median(timings.Select(start => start.LoginProcessCpuMs)), "ms"),
                        new("signin_20k_ms", signIn, "ms"),
                        new("signin_20k_allocated_mb", Median(timings.Select(start => start.AllocatedMb)), "MB"),
                        new("signin_20k_collections", Median(timings.Select(start => start.Collections)), ""),
                        new("signin_20k_gc_pause_ms", Median(timings.Select(start => start.GcPauseMs)), "ms"),
                        new("signin_20k_server_cpu_ms", Median(timings.Select(start => start.ServerCpuMs)), "ms"),
                        new("signin_20k_game_thread_cpu_ms", Median(timings.Select(start => start.GameThreadCpuMs)), "ms"),
                        new("signin_20k_landing_longest_frame_ms", Median(timings.Select(start => start.LandingLongestFrameMs)), "ms"),
                        new(
                            "signin_20k_landing_longest_frame_gc_pause_ms",
                            Median(timings.Select(start => start.LandingLongestFramePauseMs)),
                            "ms"
                        ),
                        new(
                            "signin_20k_landing_longest_drawn_frame_ms",
                            Median(timings.Select(start => start.LandingLongestDrawnFrameMs)),
                            "ms"
                        ),
                    ]);
                if (runtime.Name.Length == 0 && StartTimeline.IsOn)
                    figures.AddRange(TimelineFigures(timings));
                figures.AddRange([
                    new($"{runtime.Name}login_ratio", login / bareMs, "x"),
                    new($"{runtime.Name}signin_20k_ratio", signIn / bareMs, "x"),
                ]);
            }
            return figures;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The game's runtime and the others to weigh it against, or only those that <see cref="RuntimesVariable"/> names (<c>game</c>,
    /// <c>tiered_</c>, <c>tiered_jit_</c>, separated by commas). Each keeps its own profile of what it compiles, as a player's game,
    /// which always runs on its own settings, does: one would otherwise start on the profile that another wrote as it ended.
    /// </summary>
    private static List<(string Name, Dictionary<string, string> Variables)> ChosenRuntimes()
    {
        var all = OtherRuntimes
            .Select(other => (other.Name, Variables: new Dictionary<string, string>(other.Variables) { [RuntimeVariable] = other.Name }))
            .Prepend((Name: "", Variables: Untouched))
            .ToList();
        if (Environment.GetEnvironmentVariable(RuntimesVariable) is not { Length: > 0 } names)
            return all;
        var wanted = names.Split(',', StringSplitOptions.TrimEntries).ToHashSet();
        var chosen = all.Where(runtime => wanted.Contains(runtime.Name.Length == 0 ? GameRuntime : runtime.Name)).ToList();
        return chosen.Count > 0 ? chosen : throw new InvalidOperationException($"{RuntimesVariable} names no runtime: '{names}'.");
    }

    /// <summary>The client's first start, in a process of its own: it signs the player up, and leaves its screenshots.</summary>
    public void FirstStart() => Journey.Play(player => Start(player, first: true), Options);

    /// <summary>A later start, in a process of its own.</summary>
    public void LaterStart() => Journey.Play(player => Start(player, first: false), Options);

    /// <summary>Tells the benchmark when the sign-in screen is usable, and how long sign-in took to a usable landing page.</summary>
    private static void Start(Player player, bool first)
    {
        Console.WriteLine($"{ConcurrentLine} {GCSettings.LatencyMode != GCLatencyMode.Batch}");
        if (Environment.GetEnvironmentVariable(RuntimeVariable) is { Length: > 0 } runtime)
            Folders.Temporary = Path.Combine(Folders.Data, $"temp-{runtime.TrimEnd('_')}");
        // The harness's look at the screen scans its own assembly for its probes when it first checks the texts shown, on the game
        // thread, in the middle of the start: a player's game does none of it, so it is done beside the start.
        new Thread(() => RuntimeHelpers.RunClassConstructor(typeof(Sight).TypeHandle)) { IsBackground = true }.Start();
        // As the game's program does before it opens its window.
        StartupPrefetch.Begin();
        player.Stage.Own(new GameWindow(new(AppInfo.ProductName, (Options.Width, Options.Height), FullScreen: false)));
        player.Launch();
        player.WaitUntilUsable(GuestButton);
        StartTimeline.Mark(UsableLine);
        Console.WriteLine(UsableLine);
        using (var self = Process.GetCurrentProcess())
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{UsableCpuLine} {ThreadClock.Milliseconds()} {self.TotalProcessorTime.TotalMilliseconds}"
                )
            );
        if (first)
            player.Screenshot("sign-in");

        if (player.Sees("Sign in with a name"))
            player.Click("Sign in with a name");
        player.Type("Form/Column/Name", PlayerName);
        player.Type("Form/Column/Password", SignInSteps.Password);
        player.WaitUntilUsable("Sign in");
        Console.WriteLine(PressingLine);
        var (allocated, collections, paused, worked) = (
            GC.GetTotalAllocatedBytes(precise: true),
            GC.CollectionCount(0),
            GC.GetTotalPauseDuration(),
            ThreadClock.Milliseconds()
        );
        var pressed = Stopwatch.GetTimestamp();
        player.Click("Sign in");
        player.PassAgreement();
        // The loading screen's emblem does not take the pointer, but a player waits until it is gone.
        player.WaitUntilGone(Loading);
        player.WaitUntilUsable(LandingButton);
        var signInMs = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{SignInMemoryLine} {(GC.GetTotalAllocatedBytes(precise: true) - allocated) / BytesPerMegabyte} "
                    + $"{GC.CollectionCount(0) - collections} {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds} "
                    + $"{ThreadClock.Milliseconds() - worked}"
            )
        );
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SignedInLine} {signInMs}"));
        // What the landing page goes on doing once it is usable: its longest frame on the clock, how much of it the collector paused
        // the game for, and the longest of those frames that changed the window, since work done in a frame that leaves the window
        // as it was holds up no picture that a player sees.
        var (longest, longestPause, longestDrawn) = (0.0, 0.0, 0.0);
        for (var frame = 0; frame < LandingFrames; frame++)
        {
            var (began, drawn, pausedBefore) = (Stopwatch.GetTimestamp(), Graphics.WindowFramesDrawn, GC.GetTotalPauseDuration());
            player.Stage.Step();
            var took = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            if (took > longest)
                (longest, longestPause) = (took, (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
            if (Graphics.WindowFramesDrawn != drawn)
                longestDrawn = Math.Max(longestDrawn, took);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{LandingLine} {longest} {longestDrawn} {longestPause}"));
        if (first)
            player.Screenshot("landing");
    }

    // Controls that the sign-in screen and the landing page show whenever they are shown.
    private const string GuestButton = "Play as a guest";
    private const string LandingButton = "Collection";
    private const string Loading = "Loading…";

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// From the launch of the bare program to its drawn frame. It is the one that an optimised build of the checkout made, in its
    /// ordinary output folder, wherever the benchmarks themselves were built.
    /// </summary>
    private static double PlayBare(string folder)
    {
        var program = Path.Combine(ContentFolders.OfCheckout().Output, "..", "bin", "Quib.BareWindow", "release", "Quib.BareWindow.dll");
        if (!File.Exists(program))
            throw new FileNotFoundException("The bare program is not built: dotnet build bench/Quib.BareWindow -c Release.", program);
        return Launch([Path.GetFullPath(program), Path.Combine(folder, "bare")], Untouched, exitCode: 0)
            .Single(line => line.Text == "drawn")
            .Ms;
    }

    /// <summary>From the launch of the client to its usable sign-in screen, and from pressing sign-in to a usable landing page.</summary>
    private static Timings PlayClient(string journey, string folder, SharedServer server, IReadOnlyDictionary<string, string> runtime)
    {
        var lines = Launch(
            [typeof(StartBenchmark).Assembly.Location, typeof(StartBenchmark).FullName!, journey, "", folder],
            new Dictionary<string, string>(server.Variables.Concat(runtime)),
            JourneyProcess.PassedExitCode
        );
        // The variables must have overruled the runtime's settings, or the comparison compares nothing.
        var concurrent = lines.Single(line => line.Text.StartsWith(ConcurrentLine, StringComparison.Ordinal)).Text;
        if (concurrent != $"{ConcurrentLine} {runtime.ContainsKey("DOTNET_gcConcurrent")}")
            throw new InvalidOperationException($"The client ran with '{concurrent}'.");
        var usable = lines.Single(line => line.Text == UsableLine);
        var usableCpu = lines
            .Single(line => line.Text.StartsWith(UsableCpuLine, StringComparison.Ordinal))
            .Text.Split(' ')[1..]
            .Select(value => double.Parse(value, CultureInfo.InvariantCulture))
            .ToArray();
        var timeline = lines
            .TakeWhile(line => line != usable)
            .Where(line => line.Text.StartsWith(StartTimeline.LinePrefix, StringComparison.Ordinal))
            .Select(line => (Words: line.Text[StartTimeline.LinePrefix.Length..].Split(' '), line.Ms))
            .Select(mark => new Mark(mark.Words[0], mark.Ms, double.Parse(mark.Words[1], CultureInfo.InvariantCulture)))
            .ToList();
        var landing = lines
            .Single(line => line.Text.StartsWith(LandingLine, StringComparison.Ordinal))
            .Text.Split(' ')[1..]
            .Select(value => double.Parse(value, CultureInfo.InvariantCulture))
            .ToArray();
        var signedIn = lines.Single(line => line.Text.StartsWith(SignedInLine, StringComparison.Ordinal));
        var memory = lines
            .Single(line => line.Text.StartsWith(SignInMemoryLine, StringComparison.Ordinal))
            .Text.Split(' ')[1..]
            .Select(value => double.Parse(value, CultureInfo.InvariantCulture))
            .ToArray();
        return new(
            usable.Ms,
            usableCpu[0],
            usableCpu[1],
            double.Parse(signedIn.Text[(SignedInLine.Length + 1)..], CultureInfo.InvariantCulture),
            memory[0],
            memory[1],
            memory[2],
            signedIn.ServerCpuMs - lines.Single(line => line.Text == PressingLine).ServerCpuMs,
            memory[3],
            landing[0],
            landing[1],
            landing[2],
            timeline
        );
    }

    /// <summary>
    /// With <see cref="StartTimeline.Variable"/> set, each step of the start up to its usable sign-in screen: the time from the mark
    /// before it (the first from the launch) and the main thread's compiling in that time, each the median of the rounds.
    /// </summary>
    private static IEnumerable<Figure> TimelineFigures(List<Timings> starts)
    {
        var steps = starts[0].Timeline;
        for (var step = 0; step < steps.Count; step++)
        {
            var name = $"timeline_{step:00}_{steps[step].Step}";
            var index = step;
            yield return new($"{name}_ms", Median(starts.Select(start => Since(start.Timeline, index, mark => mark.Ms))), "ms");
            yield return new(
                $"{name}_compile_ms",
                Median(starts.Select(start => Since(start.Timeline, index, mark => mark.CompileMs))),
                "ms"
            );
        }
    }

    private static double Since(List<Mark> timeline, int step, Func<Mark, double> measure) =>
        measure(timeline[step]) - (step == 0 ? 0 : measure(timeline[step - 1]));

    /// <summary>
    /// Runs a program to its end, and gives each line that it printed with the milliseconds from its launch and the processor time
    /// that this process, with its server, had used by then.
    /// </summary>
    private static List<(string Text, double Ms, double ServerCpuMs)> Launch(
        string[] arguments,
        IReadOnlyDictionary<string, string> environment,
        int exitCode
    )
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        var lines = new List<(string, double, double)>();
        using var self = Process.GetCurrentProcess();
        var launched = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            self.Refresh();
            lines.Add((line, Stopwatch.GetElapsedTime(launched).TotalMilliseconds, self.TotalProcessorTime.TotalMilliseconds));
        }
        if (!process.WaitForExit(Patience))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (process.ExitCode != exitCode)
            throw new InvalidOperationException(
                $"{Path.GetFileName(arguments[0])} {string.Join(' ', arguments[1..])} ended with {process.ExitCode}:\n"
                    + string.Join('\n', lines.Select(line => line.Item1))
                    + errors.Result
            );
        return lines;
    }

    private readonly record struct Timings(
        double LoginMs,
        double LoginGameThreadCpuMs,
        double LoginProcessCpuMs,
        double SignInMs,
        double AllocatedMb,
        double Collections,
        double GcPauseMs,
        double ServerCpuMs,
        double GameThreadCpuMs,
        double LandingLongestFrameMs,
        double LandingLongestDrawnFrameMs,
        double LandingLongestFramePauseMs,
        List<Mark> Timeline
    );

    /// <summary>A mark of <see cref="StartTimeline"/>: when its line came, and how long the main thread had compiled by then.</summary>
    private readonly record struct Mark(string Step, double Ms, double CompileMs);
}
