/*
 * Follows error reports, analytics events and crash reports from the client to a real local server
 * and checks what arrives there. Errors and client reports are read from the server's request log,
 * the rest from its collector. Delivery takes an unknown number of frames, so the tests pump until
 * an expected entry or count appears before they assert. The analytics tests share a start-up that
 * waits for the launch event, which is why their counts begin at one.
 */
using System.Text.Json;
using Quib.LocalServer.Web;

namespace Quib.Client.Tests.diagnostics;

public sealed class ReportingTests : ServerFixture
{
    /// <summary>
    /// The query runs anew each time it is read, so a pump condition that uses it sees requests
    /// that have come in since.
    /// </summary>
    private IEnumerable<string> Reports =>
        Server.Log.Requests.Where(request => request.Name == RequestWire.LogClientError).Select(request => $"{request.Body}");
    private IReadOnlyCollection<string> Collected => Server.Service<Collector>().Received;

    /// <summary>Starts the analytics and the performance metrics, and waits for the launch to be collected.</summary>
    private (KontagentManager Analytics, PerformanceMetrics Metrics) StartCollecting()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new GlobalConfigModel(new ConfigFile(Path.Combine(Folders.Data, ConfigKeys.FileName))));
        Managers.AddComponent<JuxDynamicConfig>();
        Managers.AddComponent<MemoryWatchdog>();
        var analytics = Managers.AddComponent<KontagentManager>();
        var metrics = Managers.AddComponent<PerformanceMetrics>();
        // Waiting here fixes the baseline: the launch is entry one, and whatever a test causes
        // afterwards is counted from two.
        PumpUntil(() => Collected.Count == 1);
        return (analytics, metrics);
    }

    [Fact]
    public void An_error_on_another_thread_reaches_the_server_once()
    {
        Managers.AddComponent<ClientErrorReporter>();
        SignInQuietly();
        // The same text twice must give one report. With "last" that makes the two expected below,
        // as the warning between them is not reported.
        Parallel.ForEach(["boom", "boom"], new ParallelOptions { MaxDegreeOfParallelism = 1 }, text => Log.Error(text));
        Log.Warning("harmless");
        Log.Error("last");
        // "last" is logged after everything else, so its arrival is the signal to count.
        PumpUntil(() => Reports.Any(report => report.Contains("last")));

        Assert.Equal(2, Reports.Count());
        Assert.Contains("Running commands", Reports.First());
        TakeErrors();
    }

    [Fact]
    public void A_report_made_offline_survives_restarts_and_leaves_the_file_when_acknowledged()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        var logger = Managers.AddComponent<EpochFailLogger>();
        Run(new LogClientErrorCommand("Offline", "no line", false));
        // Each round removes the logger, lets a frame pass so that it is gone, and adds a new one.
        // The report can only survive through the file, and two rounds show that reading it back
        // does not use it up.
        for (var run = 0; run < 2; run++)
        {
            logger.Destroy();
            Step();
            logger = Managers.AddComponent<EpochFailLogger>();
        }

        SignInQuietly().DispatchOfflineMessage(new AuthenticationSuccessful());
        // An empty JSON object is what remains once the server has acknowledged the report; the
        // file itself is kept.
        PumpUntil(() => File.ReadAllText(Path.Combine(Folders.Data, EpochFailLogger.FileName)) == "{}");
        Assert.Contains("no line", Assert.Single(Reports));
    }

    [Fact]
    public void The_collector_hears_of_the_launch_a_scene_change_and_one_of_two_memory_warnings()
    {
        var (analytics, metrics) = StartCollecting();
        // The watchdog ignores warnings in its first seconds, so without this wait neither of the
        // two would be counted. After it, the first starts a clean-up and the second falls within
        // it.
        StepSeconds(4);
        Device.RaiseLowMemory();
        Device.RaiseLowMemory();
        PumpUntil(() => Collected.Count == 2);
        metrics.UpdateScenePreUnloadMemory();
        metrics.SendSceneChangeAnalytics("Login", "Landing");
        PumpUntil(() => Collected.Count == 3);
        // The name is the fourth field of a collected entry, hence index 3. A change in the order
        // of the fields breaks this line.
        Assert.Equal(["name=Launch", "name=MemoryWarning", "name=SceneChange"], Collected.Select(entry => entry.Split('&')[3]));

        // Escaping comes before cutting: "é" becomes %C3%A9, and a limit of 30 characters leaves
        // the 29 letters and the first percent sign. A missing label is sent as "none", and a
        // space in the name as a plus.
        new KontagentEvent("Deck saved", "hidden", new string('a', 29) + "é", null).Send();
        Assert.Matches("&name=Deck\\+saved&sub1=\\w+&sub2=a{29}%&sub3=none&data=", analytics.Final);
    }

    // Rates are cut to whole numbers, a frame without time counts for nothing, and the scene's average is that of its periods.
    [Fact]
    public void A_scene_change_reports_the_scenes_lowest_highest_and_average_frame_rate()
    {
        var (analytics, metrics) = StartCollecting();

        foreach (var seconds in new[] { 1 / 32f, 0f, 1 / 64f, 0.021f })
            FrameLoop.Step(seconds);
        // This call comes before the event is sent, as it does in the other scene-change test.
        metrics.UpdateScenePreUnloadMemory();
        metrics.SendSceneChangeAnalytics("Login", "Landing");
        // The record is Base64, whose padding may hold equals signs. Cutting off the prefix by its
        // length keeps them, where splitting at "=" would lose them.
        var data = analytics.Final.Split('&').Single(part => part.StartsWith("data=", StringComparison.Ordinal))["data=".Length..];
        using var record = JsonDocument.Parse(Convert.FromBase64String(data));
        var rates = new[] { "lowFrameRate", "highFrameRate", "averageFrameRate" }.Select(name =>
            record.RootElement.GetProperty(name).GetInt32()
        );
        // 32, 64 and 47.6 twice, the last frame's rate again when the change closes the period: 190 / 4.
        Assert.Equal([32, 64, 47], rates);
    }

    [Fact]
    public void Five_crash_reports_are_posted_and_all_are_deleted()
    {
        // Eight reports are more than the five that get posted, so the test covers both the limit
        // and the deletion of the three that are never sent.
        for (var crash = 0; crash < 8; crash++)
            CrashReports.Add($"crash {crash}");
        new SceneObject("Crashes").With(new UncaughtExceptionManager { ServerURL = Host.WebAddress + AnalyticsWire.CrashPath }).Spawn();
        PumpUntil(() => CrashReports.All.Count == 0);
        Assert.Equal(5, Collected.Count);
    }
}
