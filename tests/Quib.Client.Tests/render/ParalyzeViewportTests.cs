/*
 * Runs ParalyzeViewport in two ways. The first test steps it through frames: it waits while there
 * is no effect, takes one up once it is spawned under EffectParent, and on disposal takes the
 * camera, the viewport and the effect's parts with it. The second keeps the component inactive and
 * calls SetViewportPosition directly, so that the placement is checked without the start-up. Both
 * add a ViewportManager before the viewport is spawned.
 */
using jux.render.viewports;

namespace Quib.Client.Tests.render;

/// <summary>A paralysis effect put in front of an orthographic viewport's own camera, as an effect author places it.</summary>
public sealed class ParalyzeViewportTests : ClientFixture
{
    [Fact]
    public void The_effect_stands_tilted_before_the_camera_its_bolts_even_and_its_backdrop_left_behind()
    {
        Managers.AddComponent<ViewportManager>();
        var viewport = new JuxAutoOrthoCamViewport();
        new SceneObject("Viewport").With(new MeshRenderer(), viewport).Spawn();
        var (anchor, effectParent) = (new SceneObject("Anchor").Spawn().Transform, new SceneObject("Effects").Spawn().Transform);
        var paralyze = new SceneObject("Paralyze")
            .With(
                new ParalyzeViewport
                {
                    Viewport = viewport,
                    Anchor = anchor,
                    EffectParent = effectParent,
                }
            )
            .Spawn()
            .GetComponent<ParalyzeViewport>()!;

        // The effect arrives a few frames later, as an effect's copy does.
        Step(3);
        // Three frames with nothing under EffectParent leave the component waiting, not failed.
        Assert.False(paralyze.Started);
        var bolts = Enumerable.Range(1, 4).Select(number => new SceneObject(ParalyzeViewport.BoltPrefix + number)).ToArray();
        // The scale starts uneven so that the (2, 2, 2) expected below can only come from X being
        // carried over to Y and Z.
        foreach (var bolt in bolts)
            bolt.Transform.LocalScale = new Vector3(2f, 0.5f, 3f);
        // The names come from the component's own constants, because the parts are told apart by
        // name.
        var effect = new SceneObject(ParalyzeViewport.EffectName, [new SceneObject(ParalyzeViewport.BackdropName), .. bolts])
            .Spawn(effectParent)
            .Transform;
        Step(3);

        Assert.True(paralyze.Started);
        Assert.Same(viewport.Camera.Transform, anchor.Parent);
        Assert.Equal(new Vector3(0f, 1.1f, 4f), anchor.LocalPosition);
        Assert.Same(anchor, effect.Parent);
        Assert.Equal(320f, effect.LocalEulerAngles.X, 0.01f);
        // The effect now hangs under the anchor, so finding the backdrop below effectParent proves
        // that it was taken out and does not share the 320 degree tilt.
        var backdrop = effectParent.FindOrThrow(ParalyzeViewport.BackdropName);
        Assert.Equal(Vector3.Forward, backdrop.LocalPosition);
        Assert.All(bolts, bolt => Assert.Equal(new Vector3(2f, 2f, 2f), bolt.Transform.LocalScale));

        // Fetched before the disposal, which destroys the camera along with the rest.
        var camera = viewport.Camera.SceneObject;
        paralyze.Dispose();
        Step();
        Assert.All(
            [camera, viewport.SceneObject, paralyze.SceneObject, backdrop.SceneObject, effect.SceneObject],
            part => Assert.False(part.Exists)
        );
    }

    [Fact]
    public void A_viewport_is_put_where_its_target_is_shifted_by_its_offset()
    {
        Managers.AddComponent<ViewportManager>();
        var viewport = new JuxAutoOrthoCamViewport();
        new SceneObject("Viewport").With(new MeshRenderer(), viewport).Spawn();
        var paralyze = new SceneObject("Paralyze")
            .With(new ParalyzeViewport { Viewport = viewport, ViewportOffset = new Vector3(0f, 0f, -1f) })
            .Inactive()
            .Spawn()
            .GetComponent<ParalyzeViewport>()!;
        var target = new SceneObject("Active spot").At(5f, 6f, 7f).Spawn().Transform;
        target.LocalScale = new Vector3(3f, 3f, 1f);

        paralyze.SetViewportPosition(target);

        // Position is target plus offset, 7 - 1 = 6 on Z, while the scale is taken over unchanged.
        Assert.Equal((new Vector3(5f, 6f, 6f), new Vector3(3f, 3f, 1f)), (viewport.Transform.Position, viewport.Transform.LocalScale));
    }
}
