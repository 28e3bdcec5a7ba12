using System.Diagnostics;
using Quib.Engine.Web;
using Quib.Engine.Windowing;
using Quib.LocalServer;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>The engine of one journey: steps its clock, watches its log, keeps its screenshots and ends what was started for it.</summary>
public sealed class Stage
{
    // A wait cannot tell whether it is for an animation or for another thread. So it hurries at first, then slows down, and gives up
    // only when both game time and real time have run out.
    private const float HurriedSeconds = 3f;
    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(90);

    // A failure's report shows the end of the log; a long run, such as the soak's, would otherwise keep every line it logged.
    private readonly SteppedEngine engine = new(keptLogEntries: KeptLogEntries);

    private const int KeptLogEntries = 2000;
    private readonly Stack<IDisposable> owned = [];
    private readonly List<Func<bool>> answersUnderWay = [() => WebTransfer.UnderWay.Count > 0, ServerWordsUnread];
    private readonly List<string> expectedErrors = [];

    // The client logs a frame whose decoding took seconds; on a machine whose cores the journeys share with other work, the reader
    // thread can be held that long by the scheduler alone, so that note says how busy the machine was, not what the game did.
    private readonly List<string> toleratedErrors = [SlowDecoding];
    private readonly List<string> brokenRequests = [];
    private const string SlowDecoding = "Decoding a ";

    // Any seed would do: with one, a journey's brackets come out the same each run.
    private const int JourneyTournamentSeed = 1;
    private readonly RunningTime answerAwaited = new();

    // When the last frame began, on the real clock.
    private long frameBegan;
    private readonly string screens;
    private readonly SystemEvents? systemEvents;
    private readonly GameWindow? window;
    private readonly bool textsAtTheirOwnSize;

    // What the journey's own server did last, for a failure's report.
    private readonly LogTail serverLog = new(StallReport.LastServerLogLines);
    private TestServer? server;
    private Func<bool>? interruption;

    private Stage(JourneyAssignment assignment, JourneyOptions options)
    {
        Folder = assignment.DataFolder;
        Folders.Data = Path.Combine(Folder, "client");
        Folders.Documents = Path.Combine(Folder, "documents");
        Folders.Desktop = Path.Combine(Folder, "desktop");
        Device.Language = DeviceLanguage.English;
        textsAtTheirOwnSize = options.TextsAtTheirOwnSize;
        screens = Path.Combine(Folders.Artifacts!, "screens", options.ScreenFolder ?? assignment.Name);
        // A folder that several journeys share is theirs together: each overwrites its own screenshots, and none clears the others'.
        if (options.ScreenFolder is null && Directory.Exists(screens))
            Directory.Delete(screens, recursive: true);
        if (!options.RealEvents)
        {
            Screen.SetResolution(options.Width, options.Height, fullScreen: false);
            return;
        }

        // No one looks at the window but its screenshots, which draw the frame they show.
        window = Own(new GameWindow(new(AppInfo.ProductName, (options.Width, options.Height), FullScreen: false)) { Watched = false });
        systemEvents = new SystemEvents(this);
    }

    /// <summary>Where this journey's screenshots are kept.</summary>
    public string ScreenFolder => screens;

    /// <summary>A fresh folder that is deleted afterwards. The client's data folder lies in it, and a server's may.</summary>
    public string Folder { get; }

    /// <summary>An address that no other running journey has, made from the process id. Not every system routes these.</summary>
    public string LoopbackAddress { get; } =
        $"127.{(Environment.ProcessId >> 14) % 254 + 1}.{(Environment.ProcessId >> 7) & 127}.{(Environment.ProcessId & 127) + 1}";

    /// <summary>Texts that look like keys but are meant, such as a host name. What the player types is among them.</summary>
    public HashSet<string> LiteralTexts { get; } = [];

    public IEnumerable<LogEntry> Logged => engine.Logged;

    /// <summary>This journey's own server, started on first use.</summary>
    public Server Server =>
        SharesServer
            ? throw new InvalidOperationException(
                "This journey plays against the server of the test's process, which it cannot reach into."
            )
            : server?.Server ?? StartServer();

    /// <summary>The journey plays with others against one server that the test's process runs, not against a server of its own.</summary>
    public bool SharesServer { get; private set; }

    /// <summary>Configures the client to reach and trust the server that the test's process runs for all its players.</summary>
    internal void UseSharedServer(SharedServer shared)
    {
        SharesServer = true;
        File.WriteAllText(Path.Combine(Folders.Data, ConfigKeys.FileName), shared.ClientConfiguration);
        CertificateTrust.AddRootFile(shared.RootPath);
        LiteralTexts.Add(shared.Host);
        // The clock keeps to real time while the server makes a change, as beside a server of its own, where the test's process
        // tells it so.
        if (shared.MeetingFolder.Length > 0 && ServerActivity.Read(shared.MeetingFolder) is { } read)
        {
            var activity = Own(read);
            KeepRealTimeWhile(() => activity.ServerIsBusy);
        }
        // The server answers these requests at once, but in a process of its own it may be slow to, and the answer is this
        // client's to wait for: a player's sign-in goes on from the answers to its message of the day and its lists.
        KeepRealTimeWhile(AwaitsAnAnswer);
    }

    /// <summary>
    /// A word of the server's on its way to the game, through the socket, the session's reader and its queue, takes real time, and a
    /// busy machine may hold those threads for long: frames stepped faster meanwhile would have the board count time that the server,
    /// whose clock follows the frames, never charged, or a limit run out before the word that ends it has come.
    /// </summary>
    private static bool ServerWordsUnread() => Finder.TryFind<SessionProvider>()?.Receiving == true;

    private static bool AwaitsAnAnswer() => CommandRegistry.GetRunningCommands().Any(command => command is SessionRequestCommand);

    /// <summary>
    /// What a journey's server does unless the journey says otherwise: its new accounts have put the help tips away, so that a tip
    /// covers no screen that a journey opens, and its tournaments seat the same simulated players each run. A journey about the tips
    /// asks for <c>HelpTipsDismissedAtStart = false</c>.
    /// </summary>
    public static Func<ServerOptions, ServerOptions> WithJourneyDefaults(Func<ServerOptions, ServerOptions>? adjust) =>
        options =>
        {
            var defaults = options with { HelpTipsDismissedAtStart = true, TournamentSeed = JourneyTournamentSeed };
            return adjust?.Invoke(defaults) ?? defaults;
        };

    /// <summary>Starts a server, and configures the client to reach and trust it. Any problem that it logs fails the journey.</summary>
    public Server StartServer(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        if (server is not null)
            throw new InvalidOperationException("The journey has a server already.");

        // In the journey's folder, which the test's process deletes also when it has to kill this one.
        var journeyDefaults = WithJourneyDefaults(adjust);
        server = Own(
            new TestServer(
                options => journeyDefaults(options) with { Log = serverLog },
                OperatingSystem.IsMacOS() ? null : LoopbackAddress,
                within: Folder
            )
        );
        server.WriteClientConfiguration(Folders.Data);
        CertificateTrust.AddRootFile(server.RootPath);
        FirstExchange.Make(server);
        LiteralTexts.Add(server.Host);
        // Its words are on their way from the moment that it makes the change until they have left it.
        KeepRealTimeWhile(() => server.Server.IsBusy || server.Server.IsSending);
        // A player alone in a versus queue is answered after a wait that the server's own clock times.
        KeepRealTimeWhile(() => server.Server.Service<Quib.LocalServer.Matches.VersusQueue>().AnyoneWaits);
        return server.Server;
    }

    /// <summary>
    /// Stops the journey's server and starts it again on its folder and its ports, as the game does with its own when a player quits
    /// and comes back. Sign out first: the connection of a player still signed in is lost.
    /// </summary>
    public void RestartServer() =>
        (server ?? throw new InvalidOperationException("The journey has no server of its own to restart.")).Restart(samePorts: true);

    /// <summary>Disposes something when the journey ends, however it ends.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    /// <summary>While the condition holds the clock runs no faster than real time, so the client's time-outs are not hit.</summary>
    public void KeepRealTimeWhile(Func<bool> answerIsUnderWay) => answersUnderWay.Add(answerIsUnderWay);

    /// <summary>One error that contains this text must be logged from now on. Any other error fails the journey.</summary>
    public void ExpectError(string part) => expectedErrors.Add(part);

    /// <summary>
    /// Plays the steps until they end or the interruption comes, such as a connection that has been cut under them; then the journey
    /// goes on from there.
    /// </summary>
    /// <returns>Whether the interruption came before the steps ended.</returns>
    public bool PlayUnless(Func<bool> interruption, Action steps)
    {
        this.interruption = interruption;
        try
        {
            steps();
            return false;
        }
        catch (JourneyInterrupted)
        {
            return true;
        }
        finally
        {
            this.interruption = null;
        }
    }

    /// <summary>
    /// Errors that contain this text may be logged from now on, or may not: those of a fault that strikes at a moment the journey
    /// cannot foresee, such as a connection cut while it is being made.
    /// </summary>
    public void TolerateError(string part) => toleratedErrors.Add(part);

    /// <summary>
    /// The server's handler of this request fails unforeseen from now on, as a fault of its own would make it, and the problem that
    /// the server logs of each failure is let pass.
    /// </summary>
    public void BreakHandler(string request)
    {
        brokenRequests.Add($"{request} failed:");
        Server.Faults.Broken[request] = true;
    }

    /// <summary>Runs frames of a sixtieth of a second each.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (interruption?.Invoke() == true)
                throw new JourneyInterrupted();
            if (answersUnderWay.Exists(isUnderWay => isUnderWay()))
                AwaitAnswer();
            else
                answerAwaited.Reset();

            frameBegan = Stopwatch.GetTimestamp();
            FrameLoop.Step();
            Framed?.Invoke();
            CheckLog();
        }
    }

    /// <summary>Raised after each frame has been drawn, for journeys that watch a series of frames.</summary>
    public event Action? Framed;

    /// <summary>
    /// Steps until there is no obstacle; fails with the last one when the time is up: once the game's clock has run past the limit
    /// and real time past <paramref name="realPatience"/>, a few seconds unless it says more.
    /// </summary>
    public void StepPast(Func<string?> obstacle, float limitSeconds, TimeSpan? realPatience = null)
    {
        var (start, realStart) = (Clock.RealTime, Stopwatch.GetTimestamp());
        var patience = realPatience ?? RealPatience;
        while (obstacle() is { } reason)
        {
            FrameBeat.Awaited = reason;
            var waited = Clock.RealTime - start;
            if (AppLifetime.HasQuit)
                throw new JourneyFailure($"The game has quit, and {reason}");
            if (waited > limitSeconds && Stopwatch.GetElapsedTime(realStart) is var real && real > patience && !answerAwaited.IsRunning)
                throw new JourneyFailure($"After {waited:0} seconds ({real.TotalSeconds:0} real), {reason}");

            if (waited > HurriedSeconds)
                Thread.Sleep(waited > limitSeconds ? TimeSpan.FromSeconds(FrameLoop.DefaultStep) : TimeSpan.FromMilliseconds(1));
            Step();
        }
        FrameBeat.Awaited = "";
        CheckTexts();
    }

    /// <summary>
    /// Steps until there is no obstacle, at no more than the pace of real time, for what another process does: its progress has
    /// nothing to do with this one's clock, so the limit is in real seconds (those in which the machine ran: <see cref="RunningTime"/>),
    /// and each frame leaves the processor to it while it lasts.
    /// </summary>
    public void StepPastInRealTime(Func<string?> obstacle, TimeSpan limit)
    {
        var waited = new RunningTime();
        waited.Start();
        while (obstacle() is { } reason)
        {
            FrameBeat.Awaited = reason;
            if (AppLifetime.HasQuit)
                throw new JourneyFailure($"The game has quit, and {reason}");
            if (waited.HasRunFor(limit))
                throw new JourneyFailure($"After {limit.TotalSeconds:0} real seconds, {reason}");
            Thread.Sleep(TimeSpan.FromSeconds(FrameLoop.DefaultStep));
            Step();
        }
        FrameBeat.Awaited = "";
        CheckTexts();
    }

    /// <summary>
    /// Gives the window a new size from outside the game, as the player does by dragging its edge, and waits until the game has it. A
    /// journey on the input queue has no window, so there the screen itself takes the size.
    /// </summary>
    public void ResizeWindow(int width, int height)
    {
        if (systemEvents is not null)
            systemEvents.Resize(width, height);
        else
        {
            Screen.SetResolution(width, height, fullScreen: false);
            Step(2);
        }
    }

    /// <summary>Hands one of the player's actions to the game, through the input queue or as a real event.</summary>
    internal void Deliver(InputEvent input)
    {
        if (systemEvents is null)
            InputQueue.Post(input);
        else
            systemEvents.Deliver(input);
    }

    /// <summary>The pointer's move to a point, a press and its release there, all before the next frame.</summary>
    internal void DeliverQuickClick(Vector2 point, MouseButton button)
    {
        if (systemEvents is not null)
        {
            systemEvents.QuickClick(point, button);
            return;
        }
        InputQueue.Post(new MouseMoved(point));
        InputQueue.Post(new MouseButtonChanged(button, Down: true));
        InputQueue.Post(new MouseButtonChanged(button, Down: false));
        Step();
    }

    /// <summary>A key's press and its release, both before the next frame, as a script or a quick hand strikes it.</summary>
    internal void DeliverQuickStroke(Key key)
    {
        if (systemEvents is not null)
        {
            systemEvents.QuickStroke(key);
            return;
        }
        InputQueue.Post(new KeyChanged(key, Down: true));
        InputQueue.Post(new KeyChanged(key, Down: false));
        Step();
    }

    /// <summary>
    /// Draws the screen into <c>artifacts/screens/journey/step.png</c>. On real events it is the X server's own screen, the window
    /// as the system shows it.
    /// </summary>
    public Texture Screenshot(string step)
    {
        window?.ShowFrame();
        var picture = systemEvents?.ShowScreen() ?? Screen.Capture();
        Directory.CreateDirectory(screens);
        File.WriteAllBytes(Path.Combine(screens, $"{step}.png"), picture.EncodePng());
        CheckLog();
        CheckTexts();
        if (textsAtTheirOwnSize)
            CheckTextSizes();
        return picture;
    }

    internal static bool Perform(JourneyAssignment assignment, JourneyOptions options, Action<Player> steps)
    {
        var stage = new Stage(assignment, options);
        if (SharedServer.FromEnvironment() is { } shared)
            stage.UseSharedServer(shared);
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            stage.Step();
            steps(new Player(stage));
            stage.CheckLog();
            if (stage.expectedErrors.Count > 0)
                throw new JourneyFailure($"No error containing '{stage.expectedErrors[0]}' was logged.");
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure);
            StallReport.Write(Console.Out, stage.Logged, stage.serverLog.Lines);
            Screen.SaveScreenshot(Path.Combine(stage.screens, "failure.png"));
            Console.WriteLine($"Screenshots are in {stage.screens}");
            return false;
        }
        finally
        {
            while (stage.owned.TryPop(out var resource))
                resource.Dispose();
        }
    }

    private void AwaitAnswer()
    {
        answerAwaited.Start();
        if (answerAwaited.HasRunFor(AnswerPatience))
            throw new JourneyFailure($"An answer has been under way for {AnswerPatience}.");
        // A frame's step of the clock takes at least its own time in real time: the frame before has had its share of it already.
        var rest = TimeSpan.FromSeconds(FrameLoop.DefaultStep) - Stopwatch.GetElapsedTime(frameBegan);
        if (rest > TimeSpan.Zero)
            SpinWait.SpinUntil(() => !answersUnderWay.Exists(isUnderWay => isUnderWay()), rest);
    }

    private void CheckTexts()
    {
        if (Sight.ShownKeys().Except(LiteralTexts).FirstOrDefault() is { } key)
            throw new JourneyFailure($"The screen shows the key '{key}' in place of its text.");
    }

    /// <summary>
    /// Fails the journey where a text on the screen is drawn smaller than its own size, or cut, to fit its room: it reads as a fault
    /// beside its neighbours. Every screenshot checks it under <see cref="JourneyOptions.TextsAtTheirOwnSize"/>.
    /// </summary>
    public void CheckTextSizes()
    {
        var squeezed = World
            .FindComponents<JuxFTPTextArea>()
            .Where(text => !string.IsNullOrEmpty(text.Text) && Sight.IsShown(text.SceneObject) && text.GetTextWillOverflow(text.Text))
            .Select(text =>
                $"'{text.Text}' ({text.SceneObject.Name} in {text.Transform.Parent?.SceneObject.Name}) needs "
                + $"{text.GetTextSizeWithin(text.Text, text.MaxWidth)} (one line {text.GetTextSizeWithin(text.Text, 0f)}) "
                + $"but has {text.MaxWidth} x {text.MaxHeight}"
            )
            .ToList();
        if (squeezed.Count > 0)
            throw new JourneyFailure("Texts are drawn smaller than their own size to fit:\n" + string.Join("\n", squeezed));
    }

    private void CheckLog()
    {
        if (server?.Server.Log.TakeProblems().Find(problem => !brokenRequests.Exists(problem.Contains)) is { } problem)
            throw new JourneyFailure($"The server has a problem: {problem}");

        foreach (var error in engine.TakeErrors())
        {
            if (toleratedErrors.Exists(error.Message.Contains))
                continue;
            if (expectedErrors.Find(error.Message.Contains) is not { } expected)
                throw new JourneyFailure($"An error was logged: {error}");
            expectedErrors.Remove(expected);
        }
    }
}

/// <summary>A journey cannot go on.</summary>
public sealed class JourneyFailure(string message) : Exception(message);

/// <summary>The steps under way have been interrupted, as <see cref="Stage.PlayUnless"/> asked.</summary>
internal sealed class JourneyInterrupted : Exception;
