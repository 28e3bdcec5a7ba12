/*
 * Covers small components that show, hide or animate a scene object: a tab panel that moves its
 * child, a mesh and a hierarchy that hide by different means, clip players driven by start-up and
 * by relayed calls, and a twitch on hover. Each test builds its own object tree, spawns it, then
 * sets Show or sends a widget message and reads the resulting transform, renderer or player state.
 * Hiding leaves other things running here, such as colliders and active flags, and the assertions
 * guard that.
 */
using fhw.core.fui;
using jux.code.jux.ui;

namespace Quib.Client.Tests.ui.state;

public sealed class ShowAndPlayHelperTests : ClientFixture
{
    [Fact]
    public void A_tab_panel_moves_its_panel_to_the_hidden_place_and_back()
    {
        var tab = new SceneObject(
            "Tab",
            new SceneObject(TabPanel.PanelPath).At(40f, 0f),
            new SceneObject(TabPanel.HiddenPath).At(0f, -900f)
        )
            .With(new TabPanel())
            .Spawn();
        var panel = tab.Transform.Find(TabPanel.PanelPath)!;
        var tabs = tab.GetComponentOrThrow<TabPanel>();

        tabs.Show = true;
        // Showing puts the panel at the local origin, not back at the 40 units to the right where
        // it was built. Hiding copies the place of the hidden child.
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        tabs.Show = false;
        Assert.Equal(new Vector3(0f, -900f, 0f), panel.LocalPosition);
    }

    [Fact]
    public void A_tab_panel_without_its_two_children_says_which_is_missing()
    {
        var tab = new SceneObject("Tab", new SceneObject(TabPanel.PanelPath)).With(new TabPanel()).Spawn();

        // The panel child is present and the hidden one is left out, so exactly one problem is
        // expected, with the missing child's name in it.
        Assert.Equal(["it has no child 'Hidden'"], tab.GetComponentOrThrow<TabPanel>().FindProblems());
    }

    [Fact]
    public void A_hideable_mesh_switches_only_its_mesh_renderer()
    {
        var mesh = new MeshRenderer();
        var box = new BoxCollider();
        var hideable = new HideableMesh();
        new SceneObject("Mesh").With(mesh, box, hideable).Spawn();

        hideable.Show = false;
        // The collider stays on while the mesh is hidden, so a hidden mesh can still be hit.
        Assert.Equal((false, false, true), (hideable.Show, mesh.Enabled, box.Enabled));
        hideable.Show = true;
        Assert.True(mesh.Enabled);
    }

    [Fact]
    public void A_hidden_hierarchy_draws_nothing_but_keeps_its_objects_active()
    {
        var hideable = new HideableHierarchy();
        var root = new SceneObject("Root", new SceneObject("Child")).With(hideable).Spawn();
        // The test adds no RenderGroup itself; the hideable has to have brought one to its object
        // by the time the spawn is done.
        var group = root.GetComponentOrThrow<RenderGroup>();
        Assert.Equal(1f, group.Alpha);

        hideable.Show = false;
        Assert.Equal((0f, true), (group.Alpha, root.Transform.Find("Child")!.SceneObject.ActiveInHierarchy));
        hideable.Show = true;
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_clip_player_plays_its_default_clip_at_the_start_and_animation_events_play_or_queue_others()
    {
        var clips = new ClipPlayer(lasting("Idle"), lasting("Wave"), lasting("Bow"));
        var relay = new AnimationEventAnimUtil { AnimationComponent = clips };
        new SceneObject("Actor").With(clips, relay, new PlayAnimationOnStart { AnimationToPlay = clips }).Spawn();

        Step();
        Assert.True(clips.IsPlayingClip("Idle"));

        relay.PlayAnimClip("Wave");
        relay.PlayAnimClipQueued("Bow");
        // A queued clip already counts as playing while the clip before it still runs, so Wave and
        // Bow are both true here. Idle was ended by the direct play of Wave.
        Assert.Equal((false, true, true), (clips.IsPlayingClip("Idle"), clips.IsPlayingClip("Wave"), clips.IsPlayingClip("Bow")));
        // Clips from lasting have their last key at 1 second, so 1.1 seconds passes the end of
        // Wave and leaves Bow running.
        StepSeconds(1.1f);
        Assert.Equal((false, true), (clips.IsPlayingClip("Wave"), clips.IsPlayingClip("Bow")));
    }

    [Fact]
    public void A_punch_on_hover_twitches_its_target_and_rests_it_at_its_first_scale_when_the_pointer_leaves()
    {
        // A first scale other than 1 shows that the punch returns to the scale it found, not to a
        // fixed one.
        var target = new SceneObject("Icon").Scaled(2f);
        var punch = new PunchOnHover { Target = target, Time = 0.5f };
        var hover = new SceneObject("Hover", target).With(punch).Spawn();

        Step();
        hover.SendMessage(WidgetMessages.Hover, true);
        Step(5);
        Assert.NotEqual(new Vector3(2f, 2f, 2f), target.Transform.LocalScale);

        hover.SendMessage(WidgetMessages.Hover, false);
        // One frame is enough for the rest scale to return, even though the twitch was cut off in
        // its middle.
        Step();
        Assert.Equal(new Vector3(2f, 2f, 2f), target.Transform.LocalScale);

        // The hover that follows a release is no new arrival, so it brings no twitch.
        hover.SendMessage(WidgetMessages.Press, true);
        hover.SendMessage(WidgetMessages.Press, false);
        hover.SendMessage(WidgetMessages.Hover, true);
        Step(5);
        Assert.Equal(new Vector3(2f, 2f, 2f), target.Transform.LocalScale);
    }

    private static AnimationClip lasting(string name) => new AnimationClip(name).Fade("", (0f, 1f), (1f, 1f));
}
