/*
 * Builds a sortable column head from three plain faces, the selected one, the unselected one and
 * the arrow, and checks the arrow's angle and visibility. spawnHead spawns the object and hands
 * out the arrow's renderer, which the tests read after each call on the toggle.
 */
using jux.trade;
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.features.trade;

public sealed class OfferHeaderToggleButtonTests : InputFixture
{
    private static SceneObject face(string name) =>
        Box(name, 100f, 100f).With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain) }, new FHWButton());

    private static OfferHeaderToggleButton spawnHead(out MeshRenderer arrow)
    {
        // The children carry the names the toggle declares as its paths, so they have to be in
        // place before the head spawns.
        var head = new SceneObject(
            "head",
            face(ToggleButton.SelectedPath),
            face(ToggleButton.UnselectedPath),
            face(OfferHeaderToggleButton.ArrowName).Get(out arrow)
        ).With(out OfferHeaderToggleButton toggle);
        head.Spawn();
        return toggle;
    }

    /// <summary>
    /// Only a selected head turns its arrow to 180 or 0. Unselected it rests at 90, as it does when
    /// selected, not toggled and not ascending.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 180f)]
    [InlineData(true, true, true, 180f)]
    [InlineData(true, true, false, 0f)]
    [InlineData(true, false, false, 90f)]
    [InlineData(false, true, true, 90f)]
    [InlineData(false, true, false, 90f)]
    public void The_arrow_points_the_way_the_selected_head_sorts(bool selected, bool toggled, bool ascending, float angle)
    {
        var head = spawnHead(out var arrow);
        head.Selected = selected;
        head.FlipArrow(toggled, ascending);
        Assert.Equal(angle, arrow.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Hiding_the_head_hides_its_arrow_and_showing_it_brings_the_arrow_back()
    {
        var head = spawnHead(out var arrow);
        head.updateVisibility(false);
        Assert.False(head.Show);
        Assert.False(arrow.Enabled);
        head.updateVisibility(true);
        Assert.True(head.Show);
        Assert.True(arrow.Enabled);
    }
}
