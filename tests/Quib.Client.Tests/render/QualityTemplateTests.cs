/*
 * Sets Quality.Level and steps a frame to see a renderer switched off and on again, and a whole
 * object destroyed.
 */
namespace Quib.Client.Tests.render;

/// <summary>Pieces that are switched off, or left out, at lower quality levels.</summary>
public sealed class QualityTemplateTests : ClientFixture
{
    /// <summary>
    /// QualityRenderDisabler is given these numbers, but DestroyForQualityLevel goes by the level's
    /// name, so level 1 has to be the one called "Low".
    /// </summary>
    private const int Low = 1;
    private const int High = 3;

    [Fact]
    public void A_renderer_is_switched_by_quality_and_a_piece_can_be_left_out_altogether()
    {
        Quality.Level = Low;
        var sparkle = new SceneObject("Sparkle")
            .With(
                new MeshRenderer { SharedMesh = Mesh.UnitQuad },
                new QualityRenderDisabler { QualityToDisable = [new(Low, false), new(High, true)] }
            )
            .Spawn()
            .GetComponent<MeshRenderer>()!;
        var dust = new SceneObject("Dust").With(new DestroyForQualityLevel { DestroyOnLevels = ["Low"] }).Spawn();
        Step();
        Assert.False(sparkle.Enabled);
        Assert.False(dust.Exists);

        // The renderer was only disabled, so raising the level brings it back on the next frame.
        Quality.Level = High;
        Step();
        Assert.True(sparkle.Enabled);
    }
}
