/*
 * Checks which object lies under the pointer when several cameras cover the same screen point. The
 * cases build small stages, each a camera with boxes in front of it, and query the middle of the
 * screen through RayUtil, which gives either the ordered list of hits or the single winner. Stages
 * stand 1000 units apart in x, so a camera meets only its own boxes. One case also runs
 * MouseManager on a posted mouse move and compares its target with the ray query's.
 */
namespace Quib.Client.Tests.input;

public sealed class PointerTargetTests : ClientFixture
{
    private static Vector2 Middle => Screen.Size / 2f;

    [Fact]
    public void The_top_camera_comes_first_and_within_it_the_nearest_hit()
    {
        Stage(x: 0, depth: 0, Box("Table", z: 1)).Spawn();
        // Backdrop is listed before Button, so only sorting by distance can put Button (z 3) ahead
        // of Backdrop (z 9); Table is nearest of all at z 1 but comes last, because its camera has
        // depth 0 against 5.
        Stage(x: 1000, depth: 5, Box("Backdrop", z: 9), Box("Button", z: 3)).Spawn();

        Assert.Equal(["Button", "Backdrop", "Table"], RayUtil.RacastQueryInAllCameras(Middle).Data.Select(hit => hit.Hit.Transform.Name));
        Assert.Equal("Button", RayUtil.GetSingleHitInAllCameras(Middle, allowOffCameraRectHits: false)?.Hit.Transform.Name);
    }

    [Fact]
    public void A_camera_with_the_plain_override_is_hit_through_as_if_empty()
    {
        Stage(x: 0, depth: 0, Box("Table", z: 1)).Spawn();
        Stage(x: 1000, depth: 5, Box("Button", z: 3)).With<BaseOverrideMouseManager>().Spawn();

        Assert.Equal(["Table"], RayUtil.RacastQueryInAllCameras(Middle).Data.Select(hit => hit.Hit.Transform.Name));
        Assert.Equal("Table", RayUtil.GetSingleHitInAllCameras(Middle, allowOffCameraRectHits: false)?.Hit.Transform.Name);
    }

    [Fact]
    public void The_pointer_reaches_through_a_surface_that_shows_another_camera()
    {
        var surface = new SceneObject("Surface").At(0, 0, 2).With(new MeshCollider { SharedMesh = Mesh.UnitQuad });
        Stage(x: 0, depth: 5, surface).Spawn();
        // The inner camera has the lower depth, so Card can win only by way of the surface in
        // front of the upper camera, not by camera order.
        var inner = Stage(x: 1000, depth: 0, Box("Card", z: 2).As(out var card))
            .With(new Viewport { Surface = surface.Transform })
            .Get(out Camera camera)
            .Spawn();
        camera.Target = new RenderTexture(64, 64);
        surface.AddComponent(new MousethroughArea { TargetCamera = camera });
        Managers.AddComponent<MouseManager>();

        InputQueue.Post(new MouseMoved(Middle));
        Step();

        Assert.Same(card.Transform, MouseManager.MouseTarget);
        Assert.Same(card.Transform, RayUtil.GetSingleHitInAllCameras(Middle, allowOffCameraRectHits: false)?.Hit.Transform);
        // The chain climbs from Card to its parent, the inner camera, then crosses through
        // virtualParent to the surface and ends at the outer camera's root.
        Assert.Equal([card.Transform, inner.Transform, surface.Transform, surface.Transform.Root], MouseManager.VisualHierarchy);
        Assert.True(card.Transform.IsVisualChildOf(surface.Transform));

        // Losing focus drops the target although the pointer has not moved.
        AppLifetime.SetFocused(false);
        Step();
        Assert.Null(MouseManager.MouseTarget);
    }

    [Fact]
    public void A_camera_with_a_layer_override_is_hit_only_on_its_layers()
    {
        Stage(x: 0, depth: 0, Box("Table", z: 1)).Spawn();
        // Glass is nearer than Card but is not on layer 3, the one layer that the mask 1 << 3 lets
        // through, so Card is hit and Glass is missing from the list.
        var stage = Stage(x: 1000, depth: 5, Box("Glass", z: 1), Box("Card", z: 3).OnLayer(3)).Get(out Camera camera);
        stage.With(new CustomLayerMouseManagerOverride { Cam = camera, LayersToInclude = 1 << 3 }).Spawn();

        Assert.Equal(["Card", "Table"], RayUtil.RacastQueryInAllCameras(Middle).Data.Select(hit => hit.Hit.Transform.Name));
        Assert.Equal("Card", RayUtil.GetSingleHitInAllCameras(Middle, allowOffCameraRectHits: false)?.Hit.Transform.Name);
    }

    private static SceneObject Stage(float x, float depth, params SceneObject[] content) =>
        new SceneObject("Camera", content).At(x, 0).With(new Camera { Orthographic = true, Depth = depth });

    private static SceneObject Box(string name, float z) => new SceneObject(name).At(0, 0, z).With<BoxCollider>();

    private sealed class Viewport : MousethroughCamera
    {
        [Authored]
        public Transform Surface = null!;

        protected override Transform virtualParent => Surface;
    }
}
