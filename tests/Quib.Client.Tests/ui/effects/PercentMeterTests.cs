/*
 * Tests how percent meters pass on a new share: the base view notifies the objects below it, and
 * the texture view writes the share into a material float.
 */
namespace Quib.Client.Tests.ui.effects;

public sealed class PercentMeterTests : ClientFixture
{
    [Fact]
    public void A_meter_tells_its_objects_of_each_new_share_once_and_clamps_a_share_out_of_range_with_an_error()
    {
        var heard = new Listener();
        var meter = new BasePercentMeterView();
        new SceneObject("Meter", new SceneObject("Needle").With(heard)).With(meter).Spawn();

        // The first share is told even though it is 0; the same share again is not.
        meter.Percent = 0f;
        meter.Percent = 0f;
        Assert.Equal(1, heard.Changes);

        meter.Percent = 1.5f;
        Assert.Equal((1f, 2), (meter.Percent, heard.Changes));
        Assert.Single(TakeErrors());
        // The meter already holds 1 from the clamped 1.5, so this is no change.
        meter.Percent = 1f;
        Assert.Equal(2, heard.Changes);
    }

    [Fact]
    public void A_texture_meter_writes_its_share_into_its_own_copy_of_the_material()
    {
        var shared = new Material(Shader.Tinted) { Name = "Gauge" };
        var renderer = new MeshRenderer { SharedMaterial = shared };
        var meter = new TexturePercentMeterView();
        new SceneObject("Gauge").With(renderer, meter).Spawn();

        meter.Percent = 0.25f;

        Assert.Equal(0.25f, renderer.Material.GetFloat(ShaderProperty.Alpha));
        Assert.NotEqual(0.25f, shared.GetFloat(ShaderProperty.Alpha));
    }

    private sealed class Listener : Behaviour
    {
        public int Changes;

        /// <summary>
        /// Nothing here calls this directly: the meter reaches it by its name, so renaming it would
        /// leave Changes at 0.
        /// </summary>
        private void OnPercentChanged() => Changes++;
    }
}
