/*
 * Wires small event components together and checks which signals come out. Listeners are attached
 * through collection initialisers: a lone delegate receives the event's own value, while a pair
 * such as heard.Add and "on" calls the delegate with that fixed argument. Most results land in the
 * heard list, others in a local list. Components that depend on time or hierarchy are spawned and
 * stepped, while the plain relays are called directly and answer at once.
 */
using fhw.core.events.engineevents;
using fhw.core.util.CircuitBehaviours;

namespace Quib.Client.Tests.core.binding;

public class CircuitTests : SteppedEngine
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The run lasts 1.1 unscaled seconds, which gives 2 ticks. At time scale 2 the game clock
    /// covers 2.2 seconds and gives 4, at scale 0 it stands still and gives none, and the unscaled
    /// clock gives 2 either way.
    /// </summary>
    [Theory]
    [InlineData(Ticker.UpdateType.Frame, Timespace.Game, 1f, 2)]
    [InlineData(Ticker.UpdateType.LateFrame, Timespace.Game, 0f, 0)]
    [InlineData(Ticker.UpdateType.LateFrame, Timespace.Unscaled, 0f, 2)]
    [InlineData(Ticker.UpdateType.PhysicsStep, Timespace.Game, 2f, 4)]
    [InlineData(Ticker.UpdateType.PhysicsStep, Timespace.Unscaled, 2f, 2)]
    public void A_ticker_follows_its_clock(Ticker.UpdateType step, Timespace clock, float timeScale, int ticks)
    {
        List<int> numbers = [];
        new SceneObject("Ticker")
            .With(
                new Ticker
                {
                    updateType = step,
                    timeSpace = clock,
                    OnTick = { numbers.Add },
                }
            )
            .Spawn();
        Clock.TimeScale = timeScale;

        StepSeconds(1.1f);

        // OnTick passes a running number from zero, so 2 ticks must give 0 and 1, and 0 ticks an
        // empty list.
        Assert.Equal(Enumerable.Range(0, ticks), numbers);
    }

    [Fact]
    public void A_flag_travels_through_an_inverter_to_the_matching_event()
    {
        var branch = new BoolEvents { Output_OnInputTrue = { { heard.Add, "on" } }, Output_OnInputFalse = { { heard.Add, "off" } } };
        var inverter = new InvertBool { Output_InverseValue = { branch.Input_BoolValue } };

        // True is inverted to false and raises "off" first, hence the reversed order in the
        // expected list.
        inverter.Input_BoolValue(true);
        inverter.Input_BoolValue(false);

        Assert.Equal(["off", "on"], heard);
    }

    [Fact]
    public void Only_the_events_of_the_running_platform_are_raised()
    {
        new EventsForApplicationPlatform
        {
            // The test relies on the running platform not being Console; otherwise both entries
            // would match.
            eventsByPlatform =
            [
                new() { ApplicationPlatform = PlatformKind.Console, Event = { { heard.Add, "elsewhere" } } },
                new() { ApplicationPlatform = Device.Platform, Event = { { heard.Add, "here" } } },
            ],
        }.PerformEvents();

        Assert.Equal(["here"], heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void New_grandchildren_are_reported_once_when_their_parent_propagates(bool propagate, int reports)
    {
        new SceneObject("List", new SceneObject("Row").With(out var row, new VersionedParentTransform { propagateUpHierarchy = propagate }))
            .With(out VersionedParentTransform list)
            .With(
                new EventsForVersionedParentTransformChange { versionedTransform = list, onVersionChanged = { { heard.Add, "changed" } } }
            )
            .Spawn();
        // Lets the initial hierarchy settle before the cells are added, so that only their arrival
        // can be reported.
        Step();

        // Both cells arrive in one frame and make a single report. They are children of the row,
        // so the list hears of them only if the row propagates.
        SceneObject.Create("Cell", row.Transform);
        SceneObject.Create("Cell", row.Transform);
        Step(2);

        Assert.Equal(reports, heard.Count);
    }

    [Fact]
    public void An_item_hears_of_the_selection_until_it_is_destroyed()
    {
        List<bool> states = [];
        var (name, selection) = (new BasicName("Cinder"), new SelectedData<BasicName>(null));
        // The item carries its own name, while the selection comes from the list above it. The two
        // are compared to decide the state.
        var item = new SceneObject("Item")
            .With(out SubscriptionProvider itemData)
            .With(new NameSelected { OnSelectionStateInParentChanged = { states.Add } });
        new SceneObject("List", item).With(out SubscriptionProvider listData).Spawn();
        itemData.SetData(new(name));
        listData.SetData(new(selection));
        Step();

        // Changes are reported without a step. Repeating the same selection is silent, clearing it
        // reports false, and after DestroyNow the last selection is no longer heard.
        selection.Selected = name;
        selection.Selected = name;
        selection.Selected = null;
        item.DestroyNow();
        selection.Selected = name;

        Assert.Equal([true, false], states);
    }

    [Fact]
    public void A_plain_event_passes_on_the_data_of_the_view_it_happened_in()
    {
        List<DataComposition?> passed = [];
        var relay = new DataCompositionEvents { dataCompositionEvents = { passed.Add } };
        new SceneObject("Row", new SceneObject("Button").With(relay)).With(out SubscriptionProvider row).Spawn();
        var data = new DataComposition(new BasicName("Cinder"));
        row.SetData(data);
        Step();

        // The event carries no argument; the relay on the button finds the row's data through the
        // hierarchy and passes on that very instance.
        relay.Event_FireEvent();

        Assert.Same(data, Assert.Single(passed));
    }

    private sealed class NameSelected : EventOnSelectedStateChange<BasicName>;
}
