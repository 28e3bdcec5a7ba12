/*
 * Checks JuxScaledOffset, which places an object by another's transform, and LayoutItemPositioner,
 * which parents, places and destroys the items it is given. Both are spawned into the fixture's
 * scene and judged by local positions, after a Step wherever something has changed since spawning.
 * The item helper gives objects a known width, so the distances can be worked out by hand.
 */
using cindral.renderer;

namespace Quib.Client.Tests.ui.layout;

/// <summary>Small helpers that keep objects where something else decides.</summary>
public sealed class PositionerTests : ClientFixture
{
    [Fact]
    public void An_offset_follows_the_right_end_of_its_growing_anchor_at_its_own_height_and_depth()
    {
        var anchor = new SceneObject("Bar").At(3f, 2f).Scaled(10f, 1f).Spawn();
        var tip = new SceneObject("Tip").At(0f, 7f, 9f).With(new jux.JuxScaledOffset { OffsetAnchor = anchor.Transform }).Spawn();
        Assert.Equal(new Vector3(13f, 2f, -5f), tip.Transform.LocalPosition);

        anchor.Transform.LocalScale = new Vector3(25f, 4f, 1f);
        anchor.Transform.LocalPosition = new Vector3(3f, 8f, 0f);
        Step();
        // X is the anchor's position plus its scale: 3 + 10 = 13 before, 3 + 25 = 28 now. Y stays
        // 2 although the anchor rose to 8.
        Assert.Equal(new Vector3(28f, 2f, -5f), tip.Transform.LocalPosition);
    }

    [Fact]
    public void The_positioner_owns_its_objects_places_them_in_its_area_and_destroys_them_when_cleared()
    {
        var (area, positioner) = (new SimpleAxisArea(), new LayoutItemPositioner());
        var owner = new SceneObject("Row").With(area, positioner).Spawn();
        SceneObject[] items = [item("Moth", 2f), item("Beetle", 2f), new SceneObject("Unmeasured").Spawn()];

        positioner.SetItems(items);
        Step();

        Assert.All(items, item => Assert.Same(owner.Transform, item.Transform.Parent));
        var places = items.Select(item => item.Transform.LocalPosition.X).ToArray();
        // Neighbours stand half of each width apart: (2 + 2) / 2 = 2, then (2 + 0) / 2 = 1, as the
        // item without bounds counts as zero wide.
        Assert.Equal(2f, places[1] - places[0], 4);
        Assert.Equal(1f, places[2] - places[1], 4);
        Assert.Equal(4f, positioner.EncapsulatingBounds.Size.X, 4);

        positioner.ClearItems();
        Step();
        Assert.Empty(positioner.Items);
        Assert.All(items, item => Assert.False(item.Exists));
        Assert.Throws<ArgumentNullException>(() => positioner.SetVirtualItems(null!, 3));
    }

    private static SceneObject item(string name, float width)
    {
        var bounds = new MutableBounds();
        var item = new SceneObject(name).With(bounds).Spawn();
        bounds.SetSize(new Vector3(width, 1f, 1f));
        return item;
    }
}
