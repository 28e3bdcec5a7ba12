/*
 * Checks which analytics requests reach the local server's collector, with analytics on and off.
 * AnalyticsFixture passes the switch to the server options, starts the analytics manager and
 * exposes the received requests. Requests arrive asynchronously, so the tests pump frames until
 * the expected count is reached before they look at the contents.
 */
using Quib.LocalServer.Web;

namespace Quib.Client.Tests.diagnostics;

public abstract class AnalyticsFixture(bool off) : ServerFixture(options => options with { AnalyticsOff = off })
{
    protected IReadOnlyCollection<string> Collected => Server.Service<Collector>().Received;

    protected KontagentManager StartAnalytics()
    {
        // The global configuration is added before the components, so they find it when they
        // start.
        Finder.FindOrThrow<FHWDataManager>().Add(new GlobalConfigModel(new ConfigFile(Path.Combine(Folders.Data, ConfigKeys.FileName))));
        Managers.AddComponent<JuxDynamicConfig>();
        var analytics = Managers.AddComponent<KontagentManager>();
        // Final holds a built address even when sending is switched off, so it shows in both modes
        // that start-up got this far.
        PumpUntil(() => analytics.Final.Length > 0);
        return analytics;
    }
}

public sealed class AnalyticsOnTests() : AnalyticsFixture(off: false)
{
    [Fact]
    public void A_first_sign_in_reports_the_installation_and_the_user()
    {
        StartAnalytics();
        // The launch request has to arrive first, because Skip(1) below drops the first entry
        // without looking at it.
        PumpUntil(() => Collected.Count == 1);
        Run(new FirstLoginEverCommand(new FirstLoginEverMessage()));
        PumpUntil(() => Collected.Count == 3);

        // The query is cut off, and the paths are sorted so that the order of arrival does not
        // matter.
        var paths = Collected.Skip(1).Select(entry => entry.Split('?')[0]).Order();
        Assert.Equal(
            [
                $"/{AnalyticsWire.CollectorPath}{AnalyticsWire.Application}{AnalyticsWire.InstallPath}",
                $"/{AnalyticsWire.CollectorPath}{AnalyticsWire.Application}{AnalyticsWire.UserPath}",
            ],
            paths
        );
    }
}

public sealed class AnalyticsOnScreenTests() : AnalyticsFixture(off: false)
{
    [Fact]
    public void A_screen_reports_its_opening_and_a_button_its_clicks()
    {
        StartAnalytics();
        PumpUntil(() => Collected.Count == 1);
        new SceneObject("Shop").With(new KontagentLogPageRequestOnStart { PageRequestToLog = "shop" }).Spawn();
        var button = new KontLogCustomEventOnClick
        {
            EventName = "Pack chosen",
            S1 = "tide",
            S2 = "ten",
        };
        new SceneObject("Buy").With(button).Spawn();
        // Called directly, so no pointer input is involved; together with the launch and the page
        // this makes three requests.
        button.OnClick();
        PumpUntil(() => Collected.Count == 3);

        // The closing question mark makes the whole path match, not just its beginning.
        var page = Assert.Single(
            Collected,
            entry =>
                entry.StartsWith(
                    $"/{AnalyticsWire.CollectorPath}{AnalyticsWire.Application}{AnalyticsWire.PagePath}?",
                    StringComparison.Ordinal
                )
        );
        Assert.EndsWith("=shop", page);
        // The first subtype is always the platform.
        Assert.Single(Collected, entry => entry.Contains($"&name=Pack+chosen&sub1={Device.Platform}&sub2=ten&", StringComparison.Ordinal));
    }
}

public sealed class AnalyticsOffTests() : AnalyticsFixture(off: true)
{
    [Fact]
    public void Switched_off_the_collector_receives_nothing_though_addresses_are_built()
    {
        var analytics = StartAnalytics();
        // The address must exist, or an empty collector would prove nothing about the switch.
        Assert.Contains($"{AnalyticsWire.Keys.Name}={AnalyticsWire.Events.Launch}", analytics.Final);
        new KontagentEvent("Deck saved").Send();
        Assert.Contains("Deck+saved", analytics.Final);

        // Any request in flight would land well within this time on the loopback.
        for (var frame = 0; frame < 20; frame++)
        {
            // Stepping lets the client work, while sleeping gives real time for the network: 20
            // rounds of 25 ms are at least half a second.
            Step();
            Thread.Sleep(25);
        }
        Assert.Empty(Collected);
    }
}
