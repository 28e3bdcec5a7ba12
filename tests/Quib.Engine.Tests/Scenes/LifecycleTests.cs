/*
 * Pins down the order of a behaviour's callbacks and what activation, disabling, destruction,
 * look-ups, messages and reparenting do to it. Most trees are made of Probe objects, whose
 * callbacks write "name.callback" into the trace, and a Probe's script lets a test act from inside
 * a callback. Spawning creates and enables active objects at once, the next frame starts them, and
 * Destroy waits for that frame's end. Expect empties the trace as it checks it, so each
 * expectation covers just what came after the last one.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Scenes;

public class LifecycleTests : TracingTest
{
    private static SceneObject Node(string name, params SceneObject[] children) => new SceneObject(name, children).With<Probe>();

    [Fact]
    public void A_built_tree_is_silent_until_spawned_and_an_inactive_part_until_activated()
    {
        // Only b is inactive itself, but c below it has to stay silent too.
        var tree = Node("a", Node("b", Node("c")).Inactive().As(out var hidden), Node("d"));
        Step();
        Expect("");
        tree.Spawn();
        Expect("a.create a.enable d.create d.enable");
        Step(2);
        Expect("a.start d.start");
        hidden.SetActive(true);
        Step();
        Expect("b.create b.enable c.create c.enable b.start c.start");
        // Toggling repeats disable and enable, but creation and start happen once in a behaviour's
        // life.
        tree.SetActive(false);
        tree.SetActive(true);
        Step();
        Expect("a.disable b.disable c.disable d.disable a.enable b.enable c.enable d.enable");
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_starts_only_once_enabled()
    {
        new SceneObject("a").With(out var probe, new Probe { Enabled = false, NotesFrames = true }).Spawn();
        Step();
        Expect("a.create");
        probe.Enabled = true;
        Step();
        // Destroy is deferred, so one more frame and late frame are noted before the probe goes;
        // its object stays.
        probe.Destroy();
        Step(2);
        Expect("a.enable a.start a.frame a.late a.frame a.late a.disable a.destroy");
        Assert.True(probe.SceneObject.Exists);
        Assert.Null(probe.SceneObject.GetComponent<Probe>());
    }

    [Fact]
    public void Deactivating_an_object_while_it_is_created_holds_back_the_rest()
    {
        // Create runs before enable and before the child's turn, so deactivating here prevents
        // both.
        new SceneObject("a", Node("b")).With(new Probe { Script = ("create", self => self.SceneObject.SetActive(false)) }).Spawn();
        Step();
        Expect("a.create");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_spares_a_child_that_moved_away()
    {
        var tree = Node("a", Node("b").As(out var moved), Node("c").As(out var child)).Spawn();
        Step();
        Take();
        var hash = tree.GetHashCode();
        tree.Destroy();
        // Asking twice must not bring a second round of callbacks.
        tree.Destroy();
        // Leaving the tree before the frame ends saves b, because what is destroyed is settled
        // then and not when Destroy is called.
        moved.Transform.SetParent(null);
        Assert.True(tree.Exists);
        Step();
        // The whole tree is disabled before anything in it is destroyed.
        Expect("a.disable c.disable a.destroy c.destroy");
        Assert.Equal((false, false, true), (tree.Exists, child.Transform.StillExists(), moved.Exists));
        // Name and hash outlive the object, so a key in a hashed collection can still be found.
        Assert.Equal(("a", hash), (tree.Name, tree.GetHashCode()));
        Assert.Equal([moved], World.Roots);
    }

    [Theory]
    [InlineData("create", "b.create b.destroy")]
    [InlineData("enable", "b.create b.enable b.disable b.destroy")]
    [InlineData("start", "b.create b.enable b.start b.disable b.destroy")]
    [InlineData("frame", "b.create b.enable b.start b.frame b.disable b.destroy")]
    [InlineData("disable", "b.create b.enable b.start b.frame b.late b.disable b.destroy")]
    [InlineData("destroy", "b.create b.enable b.start b.frame b.late b.disable b.destroy")]
    public void Destroying_the_whole_tree_at_once_is_harmless_from_any_callback(string callback, string trace)
    {
        var root = new SceneObject("a");
        // The root exists first so that the script can capture it and destroy it from within its
        // child's callback.
        root.Holding(
                new SceneObject("b").With(out var probe, new Probe { NotesFrames = true, Script = (callback, _ => root.DestroyNow()) })
            )
            .Spawn();
        // Brings on the disable and destroy callbacks for the cases that need them; in the create
        // and enable cases the object is gone by now, and the call does nothing.
        probe.SceneObject.Destroy();
        Step(2);
        Expect(trace);
        Assert.False(probe.Exists);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_spares_the_others()
    {
        new SceneObject("a", Node("b")).With(new Probe { Script = ("create", _ => throw new FormatException()) }).Spawn();
        // The failing create does not keep its own object from being enabled, nor b from being
        // created.
        Expect("a.create a.enable b.create b.enable");
        Assert.IsType<FormatException>(Assert.Single(TakeErrors()).Exception);
    }

    [Fact]
    public void Look_ups_go_self_first_then_depth_first_and_skip_inactive_objects_unless_asked()
    {
        var tree = Node("a", Node("b", Node("c").Tagged("x").As(out var leaf)), Node("d").Inactive().Tagged("x"), Node("e")).Spawn();
        Assert.Equal("abce", string.Concat(tree.GetComponentsInChildren<Probe>().Select(probe => probe.Name)));
        Assert.Equal("abcde", string.Concat(tree.GetComponentsInChildren<Probe>(includeInactive: true).Select(probe => probe.Name)));
        Assert.Equal("cba", string.Concat(leaf.GetComponentsInParent<Probe>().Select(probe => probe.Name)));
        // A path may start below the root. Both c and d carry the tag, but d is inactive and left
        // out.
        Assert.Equal([leaf, leaf, leaf], [tree.FindChild("b/c"), World.Find("b/c"), Assert.Single(World.FindAllWithTag("x"))]);
        Assert.Null(World.Find("d"));
    }

    [Fact]
    public void Messages_reach_private_methods_of_disabled_behaviours_with_or_without_their_argument()
    {
        var tree = new SceneObject("a", new SceneObject("b").With<Listener>()).With(out var own, new Listener { Enabled = false }).Spawn();
        tree.SendMessage("Say", "hello");
        // Ping takes no argument, so the 7 is dropped; the disabled listener still gets its
        // messages.
        tree.BroadcastMessage("Ping", 7);
        Assert.False(tree.SendMessage("Unknown"));
        Expect("hello a.ping b.ping");

        own.CallAfter(0.5f, "Ping");
        own.CallAfter(0.1f, "Say");
        own.CancelCalls("Say");
        // Half a second is 30 frames, so after 29 nothing may have been called; the cancelled Say
        // would have come by the sixth or so.
        Step(29);
        Expect("");
        Step(5);
        Expect("a.ping");
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one_and_children_follow()
    {
        var parent = new SceneObject("parent").At(10, 0).Rotated(z: 90).Scaled(2, -2, 2).Spawn().Transform;
        var child = new SceneObject("child", new SceneObject("tip").At(1, 0).Get(out Transform tip)).At(10, 4).Spawn().Transform;
        var version = tip.Version;
        child.SetParent(parent);
        // The offset (0, 4) turned back by 90 degrees is (4, 0), and divided by the scale of 2 it
        // is (2, 0).
        Assert.InRange(Vector3.Distance(new Vector3(2, 0), child.LocalPosition), 0f, 1e-4f);
        Assert.InRange(Vector3.Distance(new Vector3(11, 4), tip.Position), 0f, 1e-4f);
        child.SetParent(null, keepWorldPose: false);
        // The local (2, 0) is now read as a world position, so the child moves.
        Assert.InRange(Vector3.Distance(new Vector3(2, 0), child.Position), 0f, 1e-4f);
        // The tip was not touched itself, but its version has to change when an ancestor moves.
        Assert.NotEqual(version, tip.Version);
        // The tip is the child's own child, and such a loop is refused.
        Assert.Throws<InvalidOperationException>(() => child.SetParent(tip));
    }
}
