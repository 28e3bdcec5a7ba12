/*
 * Checks the bounds that layouts report to their surroundings: an area replacing its object's
 * earlier bounds, a layout ignoring boxes it already has, and a group growing with its children.
 */
namespace Quib.Client.Tests.ui.layout;

public sealed class LayoutAreaTests : ClientFixture
{
    /// <summary>
    /// The first box is 5 deep, yet the area is expected to report a depth of 0; width 2 and height
    /// 3 come from different boxes.
    /// </summary>
    private static readonly Bounds[] boxes = [new(Vector3.Zero, new(2, 1, 5)), new(Vector3.Zero, new(1, 3, 0))];

    [Fact]
    public void An_area_replaces_other_bounds_and_reports_the_box_around_its_items()
    {
        var holder = new SceneObject("Area").With<MonoElement>().With(out IdentityArea area).Spawn();
        Step();

        area.SetItems(boxes);

        Assert.Equal(new Vector3(2, 3, 0), Assert.Single(holder.GetComponents<MonoBounds>()).Size);
        Assert.Equal(2, area.Transforms.Count);
    }

    [Fact]
    public void Setting_the_same_boxes_again_is_no_change()
    {
        var layout = new IdentityLayout();
        layout.SetItems(boxes);
        var version = layout.Version;

        // A new list with equal boxes, so the comparison has to go by content and not by
        // reference.
        layout.SetItems(boxes.ToList());
        Assert.Equal(version, layout.Version);

        layout.ClearItems();
        Assert.NotEqual(version, layout.Version);
        Assert.Empty(layout.Transforms);
    }

    [Fact]
    public void Encapsulated_bounds_grow_when_a_child_is_added()
    {
        var group = new SceneObject("Group", Tile(x: 0))
            .At(100, 0)
            .With<VersionedParentTransform>()
            .With(out EncapsulatedBounds all)
            .Spawn();
        Step();
        Assert.Equal(new Bounds(Vector3.Zero, new(2, 2)), all.Bounds);

        // The new tile spans 3 to 5 and the first -1 to 1, giving a width of 6 around 2. No frame
        // is stepped in between, so the bounds must be current when read, and they stay local
        // although the group is at x = 100.
        Tile(x: 4).Instantiate(group.Transform);

        Assert.Equal(new Bounds(new(2, 0), new(6, 2)), all.Bounds);
    }

    private static SceneObject Tile(float x) => new SceneObject("Tile").At(x, 0).With(new MonoElement { Size = new(2, 2) });
}
