using jux.render.animation;
using jux.render.components;

namespace Quib.Client.Tests.render;

/// <summary>Small components that authors place on scene objects; the game's own screens do not install them.</summary>
public sealed class SceneComponentTests : ClientFixture
{
    [Fact]
    public void Activation_switches_hide_their_own_object_or_others_as_they_say()
    {
        var hidden = new SceneObject("Hidden").With<DeactivateOnAwake>().Spawn();
        var other = new SceneObject("Other").Spawn();
        var switcher = new SceneObject("Switcher").With(new DeactivateObjectsWhenActive { ObjsToDeactivate = [other, null] }).Spawn();

        Assert.Equal((false, false), (hidden.ActiveSelf, other.ActiveSelf));
        other.SetActive(true);
        switcher.SetActive(false);
        Assert.True(other.ActiveSelf);
        switcher.SetActive(true);
        Assert.False(other.ActiveSelf);
    }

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
        triggers.FireEvents("Open");
        Assert.False(door.ActiveSelf);
        triggers.FireEvents("open");
        Assert.True(door.ActiveSelf);
        Assert.Equal(["opened"], heard);
    }
}
