/*
 * Checks how events travel along the chain Root, Panel, Button, with the one EventDispatcher
 * placed on Root. Ear components append their word to the shared list heard, so the order of that
 * list is the order of the calls. xUnit builds a new instance of the class for every test, so
 * scene and lists start fresh.
 */
using System.Runtime.CompilerServices;

namespace Quib.Client.Tests.core.events;

public class EventDispatchTests : SteppedEngine
{
    private readonly List<string> heard = [];
    /// <summary>
    /// Strong references, so that a garbage collection cannot take an Ear in the middle of a test.
    /// </summary>
    private readonly List<Ear> ears = [];
    private readonly EventDispatcher dispatcher = new();
    private readonly Transform root;
    private readonly Transform panel;
    private readonly Transform button;

    public EventDispatchTests()
    {
        root = new SceneObject("Root").With(dispatcher).Spawn().Transform;
        panel = SceneObject.Create("Panel", root).Transform;
        button = SceneObject.Create("Button", panel).Transform;
    }

    [Fact]
    public void An_event_bubbles_newest_listener_and_own_class_first_until_it_is_stopped()
    {
        button.AddListener<BubbleEvent>(ear("base").Hear);
        button.AddListener<Poke>(ear("older").Hear);
        button.AddListener<Poke>(ear("newer").Hear);
        panel.AddListener<Poke>(ear("panel").Hear);
        // Added last, so it runs before the other Panel listener, yet "panel" is still heard:
        // stopping only keeps the event from climbing on to Root.
        panel.AddListener<Poke>((Poke poke) => poke.StopBubbling());
        root.AddListener<Poke>(ear("root").Hear);

        button.DispatchEvent(new Poke());

        Assert.Equal(["newer", "older", "base", "panel"], heard);
    }

    [Fact]
    public void Listeners_that_throw_join_or_remove_others_disturb_nobody_else()
    {
        Ear first = ear("first"),
            removed = ear("removed"),
            late = ear("late"),
            meddler = ear("meddler");
        // The meddler is added last and so runs first, while "removed" has not had its turn yet.
        // "late" joins during the dispatch and must wait for a later event; "first" is added twice
        // but heard once.
        meddler.Then = () =>
        {
            button.RemoveListener<Poke>(removed.Hear);
            button.AddListener<Poke>(late.Hear);
            throw new IOException();
        };
        foreach (var listener in new[] { first, first, removed, meddler })
            button.AddListener<Poke>(listener.Hear);

        button.DispatchEvent(new Poke());

        Assert.Equal(["meddler", "first"], heard);
        Assert.IsType<IOException>(Assert.Single(TakeErrors()).Exception);
    }

    [Fact]
    public void Destroyed_and_collected_listeners_fall_silent_and_are_cleaned_up()
    {
        var doomed = SceneObject.Create("Doomed").AddComponent(new Ear { Heard = heard, Word = "destroyed" });
        button.AddListener<Poke>(doomed.Hear);
        button.AddListener<Poke>(ear("kept").Hear);
        listenWithoutKeeping();

        doomed.DestroyNow();
        GC.Collect();
        button.DispatchEvent(new Poke());
        dispatcher.Cleanup();
        dispatcher.Cleanup();

        Assert.Equal(["kept"], heard);
        Assert.Equal(2, Logged.Count(entry => entry.Severity == LogSeverity.Warning));
        // Holds the reference up to here, so this Ear falls silent by being destroyed and not by
        // being collected.
        GC.KeepAlive(doomed);
    }

    [Fact]
    public void A_table_tells_whether_anyone_listened()
    {
        var table = new EventHandlers();
        Action listener = ear("any").Hear;

        table.AddHandler(typeof(FHWEvent), listener, withParam: false);
        Assert.True(table.DispatchEvent(new Poke()));

        // Zero comes back once the only listener is gone.
        Assert.Equal(0, table.RemoveHandler(typeof(FHWEvent), listener, withParam: false));
        Assert.False(table.DispatchEvent(new Poke()));
    }

    private Ear ear(string word)
    {
        ears.Add(new Ear { Heard = heard, Word = word });
        return ears[^1];
    }

    /// <summary>
    /// Without inlining, no reference to the temporary Ear lingers in the caller's frame, where it
    /// could survive GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void listenWithoutKeeping() => button.AddListener<Poke>(new Ear { Heard = heard, Word = "collected" }.Hear);

    private sealed class Poke : BubbleEvent;

    private sealed class Ear : Behaviour
    {
        public List<string> Heard = [];
        public string Word = "";
        public Action? Then;

        public void Hear()
        {
            // Recorded before Then runs, so an Ear that throws is still heard.
            Heard.Add(Word);
            Then?.Invoke();
        }
    }
}
