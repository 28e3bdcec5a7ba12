/*
 * Spawns a group renderer over stub layers and checks how it folds their readiness and progress
 * into one answer and how it passes an update on. The layers sit on the group's own scene object
 * and are also handed to it through its items. Each stub answers with the fixed values it was
 * built with and, if given a list, writes its part's name there when it is updated.
 */
namespace Quib.Client.Tests.features.avatar;

/// <summary>Several layers of the doll bundled into one renderer that updates, loads and reports as one.</summary>
public sealed class AvatarItemGroupTests : ClientFixture
{
    /// <summary>
    /// The progress is a mean over the reporting layers: (0.2 + 0.6) / 2 = 0.4, while 0.2 beside a
    /// silent layer stays 0.2. With no layer reporting it is 1 although the group is not ready, so
    /// progress must not be read as readiness.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, new[] { 0.2f, 0.6f }, true, 0.4f)]
    [InlineData(new[] { true, false }, new[] { 0.2f, -1f }, false, 0.2f)]
    [InlineData(new[] { false, false }, new[] { -1f, -1f }, false, 1f)]
    public void A_group_is_ready_when_every_layer_is_and_its_progress_is_that_of_the_layers_that_load(
        bool[] ready,
        float[] progress,
        bool groupReady,
        float groupProgress
    )
    {
        // A progress below 0 stands for a layer that reports none.
        var layers = ready.Zip(progress, (isReady, loaded) => new Layer(isReady, loaded)).ToArray();
        var group = new SceneObject("Outfit")
            .With(layers)
            .With(new AvatarItemGroupRenderer { items = layers })
            .Spawn()
            .GetComponent<AvatarItemGroupRenderer>()!;

        Assert.Equal((groupReady, groupProgress), (group.IsReadyToDisplay(), group.GetProgress()));
        // One reporting layer is enough for the group to have progress.
        Assert.Equal(progress.Any(loaded => loaded >= 0f), group.HasProgress());
    }

    [Fact]
    public void An_update_reaches_every_layer_in_order()
    {
        var heard = new List<string>();
        // Both layers write to the same list, so the order of the names is the order of the calls.
        Layer[] layers = [new(true, 1f) { Heard = heard, Part = "top" }, new(true, 1f) { Heard = heard, Part = "bottom" }];
        var group = new SceneObject("Outfit")
            .With(layers)
            .With(new AvatarItemGroupRenderer { items = layers })
            .Spawn()
            .GetComponent<AvatarItemGroupRenderer>()!;
        var model = new AvatarConfiguration();

        group.UpdateAvatarItem(model);

        Assert.Equal(["top", "bottom"], heard);
    }

    private sealed class Layer(bool ready, float progress) : AvatarItemRendererBase
    {
        public List<string>? Heard { get; init; }

        public string Part { get; init; } = "";

        public override bool IsReadyToDisplay() => ready;

        public override bool HasProgress() => progress >= 0f;

        public override float GetProgress() => progress;

        public override void UpdateAvatarItem(AvatarConfiguration model) => Heard?.Add(Part);
    }
}
