/*
 * Checks how a named side of an object's box collider becomes a local point, and how one object is
 * hung on such a point of another. LocalVertex computes the point, and HangOnVertex makes the
 * hanger a child and places it there plus an offset.
 */
namespace Quib.Client.Tests.ui.layout;

public sealed class AutoPositionTests : ClientFixture
{
    [Theory]
    [InlineData(AutoPosition.XSide.Center, AutoPosition.YSide.Center, AutoPosition.ZSide.Center, 1f, 2f, 0f)]
    [InlineData(AutoPosition.XSide.Left, AutoPosition.YSide.Top, AutoPosition.ZSide.Center, -3f, 6f, 0f)]
    [InlineData(AutoPosition.XSide.Right, AutoPosition.YSide.Bottom, AutoPosition.ZSide.Front, 5f, -2f, 1f)]
    [InlineData(AutoPosition.XSide.Center, AutoPosition.YSide.Center, AutoPosition.ZSide.Back, 1f, 2f, -1f)]
    public void A_side_lies_a_whole_box_size_from_the_colliders_centre(
        AutoPosition.XSide x,
        AutoPosition.YSide y,
        AutoPosition.ZSide z,
        float atX,
        float atY,
        float atZ
    )
    {
        // The step from the centre is the full size, not half of it: Left is 1 - 4 = -3 and Top is
        // 2 + 4 = 6.
        var card = new SceneObject("Card").With(new BoxCollider { Center = new(1f, 2f, 0f), Size = new(4f, 4f, 1f) });

        Assert.Equal(new Vector3(atX, atY, atZ), AutoPosition.LocalVertex(new(x, y, z), card));
    }

    [Fact]
    public void A_hanger_moves_under_its_hangee_at_the_point_plus_its_offset_and_an_object_without_a_box_has_only_its_origin()
    {
        var card = new SceneObject("Card").At(100f, 0f).With(new BoxCollider { Size = new(4f, 6f, 0f) }).Spawn();
        var badge = new SceneObject("Badge").Spawn();

        AutoPosition.HangOnVertex(badge, card, new(AutoPosition.XSide.Right, AutoPosition.YSide.Top), new(0f, 0f, -1f));

        Assert.Same(card.Transform, badge.Transform.Parent);
        // The card stands at x = 100, but the result is local to it: (4, 6, 0) plus the offset.
        Assert.Equal(new Vector3(4f, 6f, -1f), badge.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, AutoPosition.LocalVertex(new(AutoPosition.XSide.Left), badge));
    }
}
