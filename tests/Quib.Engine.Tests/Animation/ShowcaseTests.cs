/*
 * Renders a small scene to a texture, shows that texture on a quad in a second scene, and checks
 * both pixels and picking after one second of animation. The inner camera films only layer 5 and
 * the outer one only layer 0, so the green quad reaches the screen through the film alone. Picking
 * follows the same path with two rays.
 */
using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Particles;
using Quib.Engine.Picking;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Rendering;
using Quib.Engine.Tweens;

namespace Quib.Engine.Tests.Animation;

/// <summary>One scene that uses most of the engine at once. At z 0, its perspective camera shows one unit as one pixel.</summary>
public class ShowcaseTests : Stage
{
    private const int FilmedLayer = 5;

    [Fact]
    public void Animated_things_are_drawn_and_picked_where_they_have_got_to()
    {
        Screen.SetResolution(400, 200, fullScreen: false);
        var film = new RenderTexture(100, 100);
        var inner = PixelCamera(film, FilmedLayer);
        // With a 90 degree field of view, 100 units away, the camera sees 200 units of height,
        // which matches the 200 pixels of the screen.
        var outer = new Camera
        {
            FieldOfView = 90f,
            LayerMask = 1,
            Depth = 1,
            ClearColor = Color.Black,
        };
        new SceneObject("Eye").At(200, 100, -100).With(outer).Spawn();
        Quad(new Rect(0, 50, 100, 100), new Material(Shader.Plain, film)).SceneObject.With<MeshCollider>();

        // The green quad starts at x 0 to 50 and ends at 50 to 100, so the film is black at 25 and
        // green at 75.
        var slide = new AnimationClip("Slide").MoveX("", (0, 0), (0.5f, 50));
        var animator = new Animator(new AnimatorController().State("Rest").To("Slide", When.Trigger("go")).State(slide));
        Quad(new Rect(0, 0, 50, 100), Paint(Color.Green), layer: FilmedLayer).SceneObject.With(animator, new MeshCollider());
        // Slightly nearer than the blue quad, so it blends over it: half red gives 0x800080 on
        // blue and 0x800000 on the black around it.
        Quad(new Rect(150, 50, 100, 100), Paint(Color.Red), z: -0.01f).SceneObject.FadeTo(0.5f, 0.5f);
        Quad(new Rect(120, 80, 100, 40), Paint(Color.Blue));
        // After a second the ring's particles are 40 units out, clear of the middle, where the
        // core's cyan is tested.
        var ring = new ParticleEmitter
        {
            Burst = 60,
            Speed = 40f,
            Size = 16f,
            Lifetime = 4f,
            Material = ParticleMaterials.Sparkle,
        };
        var core = new ParticleEmitter
        {
            Burst = 1,
            Size = 50f,
            Lifetime = 4f,
            Color = Color.Cyan,
        };
        new SceneObject("Burst").At(330, 100).With(ring, core).Spawn();

        animator.SetTrigger("go");
        ring.Play();
        StepSeconds(1f);

        AssertPixels((25, 100, 0x000000), (75, 100, 0x00FF00), (200, 100, 0x800080), (200, 140, 0x800000), (330, 100, 0x00FFFF));
        Assert.True(RayCast.Nearest(outer.ScreenPointToRay(new Vector2(75, 100)), out var onFilm, layerMask: 1));
        // The place hit on the film's quad, as a texture coordinate, is also the viewport point of
        // the camera that filmed it. The second ray hits only if the collider has moved along with
        // the slide.
        Assert.True(RayCast.Nearest(inner.ViewportPointToRay(onFilm.TextureCoordinate), out var within, layerMask: 1 << FilmedLayer));
        Assert.Same(animator.SceneObject, within.Collider.SceneObject);
        // Without an artifacts folder the picture goes to the data folder.
        Screen.SaveScreenshot(Path.Combine(Folders.Artifacts ?? Folders.Data, "screens", "engine", "showcase.png"));
    }
}
