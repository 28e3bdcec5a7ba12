/*
 * Checks the relays that raise wired events at moments of an object's life or after a delay, and
 * the one that writes to the log. The first two tests collect what is raised in a Recorder, whose
 * list keeps order and repeats. It stands on an object of its own, so it outlives the relayed
 * object and still hears of its destruction.
 */
namespace Quib.Client.Tests.ui.relays;

public sealed class LifecycleRelayTests : ClientFixture
{
    [Fact]
    public void Lifecycle_relays_raise_their_events_at_each_moment_of_the_object_s_life_in_order()
    {
        var heard = new Recorder();
        new SceneObject("Recorder").With(heard).Spawn();
        var relayed = new SceneObject("Relayed")
            .With(
                new EventsOnCreate { OnCreateEvent = { { heard.Note, "create" } } },
                new EventsOnEnabled { OnEnabledEvent = { { heard.Note, "enabled" } } },
                new EventsOnStart { OnStartEvent = { { heard.Note, "start" } } },
                new EventsOnDisabled { OnDisabledEvent = { { heard.Note, "disabled" } } },
                new EventsOnDestroyed { OnDestroyedEvent = { { heard.Note, "destroyed" } } }
            )
            .Spawn();
        // Spawning raises create and enabled at once, while start waits for the next frame.
        Assert.Equal(["create", "enabled"], heard.Notes);

        Step();
        relayed.SetActive(false);
        relayed.SetActive(true);
        // The object is active again here, so destroying it raises disabled before destroyed.
        // Start is not raised a second time by the switching off and on.
        relayed.Destroy();
        Step();

        Assert.Equal(["create", "enabled", "start", "disabled", "enabled", "disabled", "destroyed"], heard.Notes);
    }

    [Theory]
    [InlineData(-1f, 0.5f)]
    [InlineData(1.5f, 1.5f)]
    public void An_event_after_a_delay_fires_once_when_its_game_time_has_passed(float given, float expectedSeconds)
    {
        var heard = new Recorder();
        new SceneObject("Recorder").With(heard).Spawn();
        var delay = new EventAfterDelay { defaultDelay = 0.5f, afterDelay = { { heard.Note, "fired" } } };
        new SceneObject("Delay").With(delay).Spawn();

        // A negative delay stands for the default one.
        if (given < 0f)
            delay.Event_FireAfterDelay();
        else
            delay.Event_FireAfterDelay(given);

        // Looks 0.1 second before the due time and 0.1 second after it, then waits a whole delay
        // more to catch a repeat. For 1.5 seconds that means looking at 1.4, 1.6 and 3.1.
        StepSeconds(expectedSeconds - 0.1f);
        Assert.Empty(heard.Notes);
        StepSeconds(0.2f);
        Assert.Equal(["fired"], heard.Notes);
        StepSeconds(expectedSeconds);
        Assert.Equal(["fired"], heard.Notes);
    }

    [Fact]
    public void A_debug_relay_writes_each_text_at_its_own_level()
    {
        var debug = new DebugOnEvent();
        new SceneObject("Debug").With(debug).Spawn();

        debug.Event_DebugLog("plain note");
        debug.Event_DebugWarning("careful note");
        debug.Event_DebugError("broken note");

        // The shared ending picks the three texts out of anything else that was logged.
        var written = Logged
            .Where(entry => entry.Message.EndsWith(" note", StringComparison.Ordinal))
            .Select(entry => (entry.Severity, entry.Message));
        Assert.Equal(
            [(LogSeverity.Info, "plain note"), (LogSeverity.Warning, "careful note"), (LogSeverity.Error, "broken note")],
            written
        );
        // The relay's error is expected, and it must be the only one.
        Assert.Single(TakeErrors());
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Notes { get; } = [];

        public void Note(string moment) => Notes.Add(moment);
    }
}
