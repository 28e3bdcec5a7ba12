/*
 * Checks components that animate a material's properties on a mesh or a canvas image, and that
 * each works on a copy rather than on the material it was given. The quads all start with the same
 * shared material, so a component that wrote straight into it would be seen on the others. The
 * tests spawn the objects, let time pass and read the values back from the material then in use.
 */
namespace Quib.Client.Tests.render;

/// <summary>A time loop, a sprite sheet and a fade on three quads that share one material: each changes only its own copy.</summary>
public sealed class MaterialAnimationTests : ClientFixture
{
    private readonly Material shared = new(Shader.Plain) { Name = "Shared" };

    [Fact]
    public void A_time_loop_a_sprite_sheet_and_a_fade_each_change_only_their_own_material()
    {
        var looped = quad("Looped").With(new ShaderTimeLoop { Duration = 2f }).Spawn().GetComponent<MeshRenderer>()!;
        // Cell 5 is 1 × 4 + 1, so column 1 of row 1, counting from 0. A cell covers a quarter by a
        // half of the sheet, and the lower row has the vertical offset 0 because the texture is
        // measured from the bottom.
        var sheet = quad("Sheet")
            .With(
                new SpriteAnimation
                {
                    ColCount = 4,
                    RowCount = 2,
                    AnimationIndex = 5f,
                }
            )
            .Spawn()
            .GetComponent<MeshRenderer>()!;
        var faded = quad("Faded").With<MonoFadeable>().Spawn().GetComponent<MeshRenderer>()!;
        var untouched = quad("Untouched").Spawn().GetComponent<MeshRenderer>()!;

        // No duration is given, so this fade has to end within its default time in the half second
        // that follows.
        faded.GetComponent<MonoFadeable>()!.FadeTo(0f);
        StepSeconds(0.5f);

        // Half a second into a loop of two.
        Assert.Equal(0.25f, looped.SharedMaterial!.GetFloat(ShaderProperty.Time), 0.02f);
        // Cell 5 of four columns and two rows: the second of the lower row.
        Assert.Equal((new Vector2(0.25f, 0.5f), new Vector2(0.25f, 0f)), (sheet.SharedMaterial!.Tiling, sheet.SharedMaterial.Offset));
        Assert.Equal(0f, faded.SharedMaterial!.GetFloat(ShaderProperty.Alpha));

        Assert.All([looped, sheet, faded], each => Assert.NotSame(shared, each.SharedMaterial));
        Assert.Same(shared, untouched.SharedMaterial);
        // These are the values of a fresh material; any other would mean that a component had
        // written into the shared one.
        Assert.Equal(
            (0f, 1f, Vector2.One, Vector2.Zero),
            (shared.GetFloat(ShaderProperty.Time), shared.GetFloat(ShaderProperty.Alpha), shared.Tiling, shared.Offset)
        );
        // The copies are also separate from each other: the fade does not reach the sheet, and the
        // time loop does not reach the faded quad.
        Assert.Equal(1f, sheet.SharedMaterial.GetFloat(ShaderProperty.Alpha));
        Assert.Equal(0f, faded.SharedMaterial.GetFloat(ShaderProperty.Time));

        // Each takes its copy along when it goes.
        var copies = new[] { looped.SharedMaterial, sheet.SharedMaterial, faded.SharedMaterial };
        // The copies belong to the components that made them and are destroyed with their objects,
        // while the shared material, which they did not make, must outlive them.
        foreach (var each in new[] { looped, sheet, faded })
            each.SceneObject.Destroy();
        Step();
        Assert.All(copies, copy => Assert.False(copy.Exists));
        Assert.True(shared.Exists);
    }

    [Fact]
    public void A_fade_eases_over_its_duration_and_a_hidden_object_is_switched_off()
    {
        var fadable = quad("Faded").With(new MonoFadeable { FadeDuration = 0.5f }).Spawn().GetComponent<MonoFadeable>()!;
        fadable.FadeTo(0f);
        Assert.Equal(FadeState.FadingDown, fadable.CurrentState);
        // Half of the half-second duration has passed, so alpha is about halfway from 1 to 0.
        StepSeconds(0.25f);
        Assert.Equal(0.5f, fadable.GetComponent<MeshRenderer>()!.SharedMaterial!.GetFloat(ShaderProperty.Alpha), 0.05f);
        // Together with the quarter second before, this makes 0.55 seconds, just past the duration
        // of 0.5.
        StepSeconds(0.3f);
        Assert.Equal(FadeState.FadeComplete, fadable.CurrentState);

        fadable.Show = false;
        Assert.False(fadable.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(typeof(ShaderTimeLoop), 0.5f)]
    [InlineData(typeof(ShaderUnscaledTimeLoop), 0.25f)]
    [InlineData(typeof(ShaderSpriteTimeLoop), 0.5f)]
    [InlineData(typeof(ShaderUnscaledSpriteTimeLoop), 0.25f)]
    public void Each_time_loop_runs_on_its_own_clock_and_writes_into_a_copy(Type kind, float written)
    {
        // At half speed, a second of real time is half a second of game time: a loop of two seconds, counted to two.
        Clock.TimeScale = 0.5f;
        // The kind comes from the test data as a type, so it needs a constructor without
        // parameters and must derive from TimeLoop, or the cast throws.
        var loop = (TimeLoop)Activator.CreateInstance(kind)!;
        (loop.Duration, loop.LoopTo) = (2f, 2f);
        var sprite = loop is ShaderSpriteTimeLoop;
        var image = new CanvasImage { Material = shared };
        // A sprite loop works on a canvas image and has no mesh renderer, so renderer is null in
        // that case and the material is read from the image instead.
        var target = sprite ? new SceneObject("Looped").With(image) : quad("Looped");
        var renderer = target.With(loop).Spawn().GetComponent<MeshRenderer>();

        StepSeconds(1f);

        var used = sprite ? image.Material! : renderer!.SharedMaterial!;
        Assert.Equal(written, used.GetFloat(ShaderProperty.Time), 0.02f);
        Assert.NotSame(shared, used);
        Assert.Equal(0f, shared.GetFloat(ShaderProperty.Time));
    }

    [Fact]
    public void An_exposed_image_property_follows_the_animated_value_each_frame()
    {
        var image = new CanvasImage { Material = new Material(Shader.Plain) };
        var exposed = new ExposeImageProperty { Property = ShaderProperty.Alpha, FloatValue = 0.3f };
        new SceneObject("Glow").With(image, exposed).Spawn();
        Step();
        Assert.Equal(0.3f, image.Material.GetFloat(ShaderProperty.Alpha));

        // Only the field of the component changes here; the next step has to carry it over to the
        // material.
        exposed.FloatValue = 0.8f;
        Step();
        Assert.Equal(0.8f, image.Material.GetFloat(ShaderProperty.Alpha));
    }

    private SceneObject quad(string name) =>
        new SceneObject(name).With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = shared });
}
