namespace Quib.Client.Tests.render;

/// <summary>Pieces that look different, or are left out, at lower quality levels.</summary>
public sealed class QualityTemplateTests : ClientFixture
{
    private const int Lowest = 0;
    private const int Low = 1;
    private const int High = 3;

    public QualityTemplateTests()
    {
        Managers.AddComponent<AudioResolverComponent>();
        foreach (var name in new[] { "Plain glow", "Rich glow" })
            Resources.Register($"quality/{name}", () => new SceneObject(name).AsTemplate());
    }

    [Fact]
    public void A_quality_change_swaps_the_template_for_that_level()
    {
        Quality.Level = High;
        var holder = new SceneObject("Glow", new SceneObject("Left by the scene"))
            .With(
                new QualityTemplateInstantiator
                {
                    DefaultTemplate = "quality/Rich glow",
                    Overrides = [new(Low, "quality/Plain glow"), new(Lowest, "")],
                }
            )
            .Spawn();
        Step();
        // What the scene had put there gives way too.
        Assert.Equal(["Rich glow"], shown(holder));

        Quality.Level = Low;
        Step(2);
        Assert.Equal(["Plain glow"], shown(holder));

        // At the lowest level there is nothing to show.
        Quality.Level = Lowest;
        Step(2);
        Assert.Empty(shown(holder));
    }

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

        Quality.Level = High;
        Step();
        Assert.True(sparkle.Enabled);
    }

    private static string[] shown(SceneObject holder) => [.. holder.Transform.Select(child => child.SceneObject.Name)];
}
