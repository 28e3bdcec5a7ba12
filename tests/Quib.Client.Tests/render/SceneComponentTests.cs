/*
 * Exercises scene components one at a time: activation switches, placement helpers,
 * quality-dependent objects, picture export and animation signals. A test puts the component on a
 * scene object, spawns it, changes what the component watches and reads the result from the object
 * or its neighbours. Some effects are there as soon as Spawn or a setter returns, while others are
 * read only after a step, so where the steps stand is part of what is checked.
 */
using jux.render.animation;
using jux.render.components;
using jux.render.renderers;

namespace Quib.Client.Tests.render;

/// <summary>Small components that authors place on scene objects; the game's own screens do not install them.</summary>
public sealed class SceneComponentTests : ClientFixture
{
    [Fact]
    public void Activation_switches_hide_their_own_object_or_others_as_they_say()
    {
        var hidden = new SceneObject("Hidden").With<DeactivateOnAwake>().Spawn();
        var other = new SceneObject("Other").Spawn();
        // The null entry checks that a gap in the list does not keep the other objects from being
        // switched off.
        var switcher = new SceneObject("Switcher").With(new DeactivateObjectsWhenActive { ObjsToDeactivate = [other, null] }).Spawn();

        // No step comes between spawning and this check, so both components must have acted during
        // Spawn.
        Assert.Equal((false, false), (hidden.ActiveSelf, other.ActiveSelf));
        // The switcher acts at the moment it becomes active and does not hold the state: the other
        // object can be switched on again meanwhile, and goes off only when the switcher is next
        // activated.
        other.SetActive(true);
        switcher.SetActive(false);
        Assert.True(other.ActiveSelf);
        switcher.SetActive(true);
        Assert.False(other.ActiveSelf);
    }

    /// <summary>
    /// The unit quad is scaled to 6 by 4 about the origin, so its sides lie 3 and 2 away: Up gives
    /// y = 2, Left gives x = -3 and Down gives y = -2. The component's own offset then adds 0.5 to
    /// z.
    /// </summary>
    [Theory]
    [InlineData(BoundingBoxOffset.Direction.Up, 0f, 2f, 0f)]
    [InlineData(BoundingBoxOffset.Direction.Left, -3f, 0f, 0f)]
    [InlineData(BoundingBoxOffset.Direction.Down, 0f, -2f, 0f)]
    public void A_bounding_box_offset_sits_on_the_chosen_side_of_its_mesh_and_follows_it(
        BoundingBoxOffset.Direction side,
        float x,
        float y,
        float z
    )
    {
        var mesh = new SceneObject("Mesh")
            .Scaled(6f, 4f)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain) })
            .Spawn();
        var label = new SceneObject("Label")
            .With(
                new BoundingBoxOffset
                {
                    Target = mesh.RequireComponent<MeshRenderer>(),
                    Side = side,
                    Offset = new(0f, 0f, 0.5f),
                }
            )
            .Spawn();
        Step();
        Assert.Equal(new Vector3(x, y, z + 0.5f), label.Transform.Position);

        mesh.Transform.Position = new(10f, 0f, 0f);
        Step();
        Assert.Equal(new Vector3(x + 10f, y, z + 0.5f), label.Transform.Position);
    }

    [Fact]
    public void Named_triggers_fire_their_own_event_and_switch_a_target()
    {
        var door = new SceneObject("Door").Spawn();
        var switcher = new SetTargetActive { Target = door };
        List<string> heard = [];
        var triggers = new TriggeredEvents
        {
            Events =
            [
                new() { EventName = "close", TriggeredEvent = { switcher.SetInactive } },
                new() { EventName = "open", TriggeredEvent = { switcher.SetActive, () => heard.Add("opened") } },
            ],
        };
        new SceneObject("Signals").With(switcher, triggers).Spawn();

        triggers.FireEvents("close");
        Assert.False(door.ActiveSelf);
        // Names are compared with their case, so "Open" matches no event and the door stays shut.
        triggers.FireEvents("Open");
        Assert.False(door.ActiveSelf);
        triggers.FireEvents("open");
        Assert.True(door.ActiveSelf);
        Assert.Equal(["opened"], heard);
    }

    [Fact]
    public void A_level_of_detail_holder_shows_the_template_of_the_level_or_the_last_one_and_swaps_it_once()
    {
        // Level 3 lies past the end of the two templates, so the last one, "Detailed", is used.
        // The "Preview" child must be gone as well, since the check expects a single name.
        Quality.Level = 3;
        var templates = new[] { "Plain", "Detailed" }.Select(name => new SceneObject(name).AsTemplate().Transform).ToArray();
        var holder = new SceneObject("Tree", new SceneObject("Preview")).With(new LODObject { Templates = templates }).Spawn();
        Step();
        Assert.Equal(["Detailed"], holder.Children.Select(child => child.Name));

        Quality.Level = 0;
        // Several steps give a repeated swap the chance to show: a second copy of "Plain" would
        // make the list longer. Children that no longer exist are filtered out before the names
        // are compared.
        Step(3);
        Assert.Equal(["Plain"], holder.Children.Where(child => child.Exists).Select(child => child.Name));
    }

    /// <summary>
    /// Both ends of the range count as inside. With minimum 2 and maximum 1 the maximum is raised
    /// to 2, so level 2 shows the object while levels 0 and 3 hide it; with 1 to 3, level 3 still
    /// shows it.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, false)]
    [InlineData(2, 2, 1, true)]
    [InlineData(3, 2, 1, false)]
    [InlineData(3, 1, 3, true)]
    public void A_detail_outside_its_quality_range_is_switched_off_and_a_range_upside_down_is_one_level(
        int level,
        int minimum,
        int maximum,
        bool shown
    )
    {
        Quality.Level = level;
        var detail = new SceneObject("Leaves")
            .With(new LODSubObject { MinimumQualityLevel = minimum, MaximumQualityLevel = maximum })
            .Spawn();
        Assert.Equal(shown, detail.ActiveSelf);
        Assert.Equal(Math.Max(minimum, maximum), detail.GetComponent<LODSubObject>()!.MaximumQualityLevel);
    }

    /// <summary>
    /// The candidates are the reference's forward and right axes and their opposites, and the one
    /// with the largest z wins. At yaw 30 that is forward, (0.5, 0.866). At 90 it is the reversed
    /// right axis and at 180 the reversed forward axis, both (0, 1). At -70 forward has a z of only
    /// 0.342, so the right axis, (0.342, 0.94), is taken.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.5f, 0.866f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(-70f, 0.342f, 0.94f)]
    public void A_planar_billboard_turns_to_the_level_axis_of_its_reference_that_points_most_into_the_picture(
        float referenceYaw,
        float x,
        float z
    )
    {
        var reference = new SceneObject("Table").Spawn();
        reference.Transform.Rotation = Quaternion.Euler(0f, referenceYaw, 0f);
        var sign = new SceneObject("Sign").With(new PlanarBillboard { ReferenceObject = reference }).Spawn().Transform;
        // The sign starts at a yaw that matches none of the expected results, so it has to turn,
        // and the two seconds below give it time to arrive.
        sign.Rotation = Quaternion.Euler(0f, 45f, 0f);

        StepSeconds(2f);

        Assert.Equal(x, sign.Forward.X, 0.01f);
        Assert.Equal(z, sign.Forward.Z, 0.01f);
    }

    [Fact]
    public void A_bordered_quad_tells_its_own_material_its_shape()
    {
        var shared = new Material(Shader.Plain);
        var quad = new SceneObject("Frame")
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = shared }, new BorderedQuadShaderHelper())
            .Spawn();
        quad.Transform.LocalScale = new Vector3(200f, 50f, 1f);
        Step();

        var own = quad.GetComponent<MeshRenderer>()!.SharedMaterial!;
        // The aspect is width over height, 200 / 50 = 4. It is written to a material of the quad's
        // own, because writing it to the shared one would reshape whatever else uses that
        // material.
        Assert.Equal(4f, own.GetFloat(BorderedQuadShaderHelper.AspectProperty));
        Assert.NotSame(shared, own);
        Assert.False(shared.HasProperty(BorderedQuadShaderHelper.AspectProperty));
    }

    [Fact]
    public void A_camera_picture_is_saved_as_a_png_of_its_texture_size()
    {
        var path = Path.Combine(Path.GetTempPath(), $"exported-{Guid.NewGuid():N}.png");
        // A file already stands at the path, so the export has to replace it; left in place, this
        // text could not be decoded as a picture.
        File.WriteAllText(path, "older");
        var camera = new SceneObject("Shot")
            .With(
                new Camera
                {
                    Orthographic = true,
                    Target = new RenderTexture(64, 32),
                    ClearColor = Color.Red,
                },
                new RenderTextureExporter()
            )
            .Spawn();
        Step();
        try
        {
            camera.GetComponent<RenderTextureExporter>()!.Export(path);
            var saved = ImageCodec.Decode(File.ReadAllBytes(path), "saved");
            Assert.Equal((64, 32), (saved.Width, saved.Height));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void An_animation_s_signals_reach_the_wired_listeners_in_the_order_they_are_raised()
    {
        var heard = new List<string>();
        var relay = new EventsForAnimationSignal();
        relay.OnAnimationSignalRaised.Add(heard.Add);
        // The clip calls the relay's method by name, at 0.2 seconds and at its end at 0.5. The
        // first 0.3 seconds of stepping pass only the first mark, and the next 0.3 pass the end.
        var clip = new AnimationClip("Swing", 0.5f)
            .Event(0.2f, nameof(EventsForAnimationSignal.RaiseSignal), "Hit")
            .EventAtEnd(nameof(EventsForAnimationSignal.RaiseSignal), "Done");
        new SceneObject("Hammer").With(relay, new ClipPlayer(clip) { PlayAutomatically = true }).Spawn();

        StepSeconds(0.3f);
        Assert.Equal(["Hit"], heard);
        StepSeconds(0.3f);
        Assert.Equal(["Hit", "Done"], heard);
    }

    [Fact]
    public void Hiding_all_renderers_switches_off_drawing_and_picking_inside_and_leaves_the_behaviours_running()
    {
        var hidden = new SceneObject("Chest", new SceneObject("Lid").With(new MeshRenderer(), new BoxCollider()).Inactive())
            .With(new MeshRenderer(), new BoxCollider(), new TriggeredEvents())
            .With(new AllRenderersHideable { Show = false })
            .Spawn();
        // The lid is inactive, so its parts are found only with includeInactive.
        var parts = hidden.GetComponentsInChildren<Behaviour>(includeInactive: true);

        // The chest's own four components come first, in the order they were added, then the lid's
        // two. Renderers and colliders are off, while the triggers and the hiding component itself
        // stay enabled.
        Assert.Equal([false, false, true, true, false, false], parts.Select(part => part.Enabled));
        hidden.GetComponent<AllRenderersHideable>()!.Show = true;
        Assert.All(parts, part => Assert.True(part.Enabled));
    }
}
