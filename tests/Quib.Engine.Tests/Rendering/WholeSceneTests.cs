/*
 * Builds one scene, lets one second pass and then reads single pixels back, so that a fault in any
 * of the joined systems shows as a wrong colour. An inner camera renders a button into a texture,
 * a quad in the main scene shows that texture, and a pick has to pass through both cameras. Pixels
 * are checked before and after the second, which proves that the later colours come from the
 * animation, tween and particles.
 */
using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Particles;
using Quib.Engine.Picking;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tweens;

namespace Quib.Engine.Tests.Rendering;

/// <summary>The engine's systems together, seen in perspective: at z 0 a unit is a pixel, at z 180 half of one.</summary>
public sealed class WholeSceneTests : Stage
{
    private const int InnerLayer = 1;
    private const uint Ground = 0x102030;

    [Fact]
    public void Cameras_picking_sorting_animation_tweens_and_particles_make_one_picture()
    {
        Screen.SetResolution(640, 360, fullScreen: false);
        Step();
        var eye = new Camera
        {
            FieldOfView = 90,
            LayerMask = 1,
            ClearColor = Color.FromRgb(Ground),
        };
        new SceneObject("Eye").At(0, 0, -180).With(eye).Spawn();

        var inner = PixelCamera(new(128, 128), InnerLayer);
        inner.ClearColor = Color.White;
        var button = Quad(new(64, 64, 64, 64), Paint(Color.Green), layer: InnerLayer).SceneObject.With<MeshCollider>();
        // At half a pixel per unit this covers x 40 to 240 and y 80 to 280 on screen, since the
        // world's origin is at pixel (320, 180).
        Quad(new(-560, -200, 400, 400), new(Shader.Plain, inner.Target), z: 180).SceneObject.With<MeshCollider>();

        // Made before the blue quad but nearer to the eye, so it has to be sorted after it to
        // blend over it.
        Quad(new(0, 80, 60, 60), Paint(Color.Red.WithAlpha(0.5f)), z: -0.01f);
        Quad(new(-30, 60, 60, 60), Paint(Color.Blue));

        var light = new AnimationClip("Light").Tint("", (0f, Color.Black), (0.5f, Color.Yellow));
        var controller = new AnimatorController().State("Dark").To("Light", When.True("on")).State(light);
        Quad(new(180, 80, 60, 60), Paint(Color.White)).SceneObject.With(out var lamp, new Animator(controller));

        var slider = Quad(new(-10, -10, 20, 20), Paint(Color.Cyan)).SceneObject;

        var sparks = new ParticleEmitter
        {
            Burst = 12,
            Speed = 50,
            Size = 16,
            Lifetime = 4,
            Direction = 0,
            Material = Paint(Color.Magenta),
        };
        new SceneObject("Sparks").At(100, -100).With(sparks).Spawn();
        AssertPixels((320, 180, 0x00FFFF), (470, 80, Ground), (530, 290, 0xFFFFFF));

        lamp.SetBool("on", true);
        slider.MoveTo(new(200, 0), seconds: 2f, Easing.Linear);
        sparks.Play();
        StepSeconds(1f);

        Screen.SaveScreenshot(Path.Combine(Folders.Artifacts ?? Folders.Temporary, "screens", "engine", "whole-scene.png"));
        AssertPixels((190, 230, 0x00FF00), (90, 130, 0xFFFFFF), (30, 180, Ground));
        // Half red over blue gives 0x800080; over the ground, red is (0x10 + 0xFF) / 2 = 0x88.
        AssertPixels((335, 280, 0x800080), (365, 310, 0x881018), (300, 250, 0x0000FF));
        // Halfway through its two seconds the slider is at x 100, pixel 420; the sparks have flown
        // 50 units from pixel 420 to 470.
        AssertPixels((530, 290, 0xFFFF00), (320, 180, Ground), (420, 180, 0x00FFFF), (470, 80, 0xFF00FF), (420, 80, Ground));
        Assert.Same(button, PickThrough(new(190, 230)));
        Assert.Null(PickThrough(new(90, 130)));

        SceneObject? PickThrough(Vector2 point)
        {
            Assert.True(RayCast.Nearest(eye.ScreenPointToRay(point), out var surface, layerMask: eye.LayerMask));
            // Pixel (190, 230) meets the quad at (0.75, 0.75), which is (96, 96) in the inner
            // picture and so on the button.
            var ray = inner.ViewportPointToRay(surface.TextureCoordinate);
            return RayCast.Nearest(ray, out var hit, layerMask: inner.LayerMask) ? hit.SceneObject : null;
        }
    }
}
