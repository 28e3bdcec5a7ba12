/*
 * Exercises the attachment layout by itself, with no board or scene. A helper sets the mode and
 * offsets and hands in three equal cards, after which the tests read the computed transforms and
 * the version that tells whether a property changed.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.pips;

/// <summary>The pile of attached cards laid out on demand: straight up, fanned with some turned sideways, or not at all.</summary>
public sealed class AttachmentLayoutTests
{
    private static readonly Bounds Card = new(default, new Vector3(1f, 2f, 0.1f));

    private static AttachmentLayout Layout(AttachmentLayout.Mode mode)
    {
        var layout = new AttachmentLayout();
        layout.SetProperties(mode, 0.01f, new Vector3(0.3f, 0.01f, 0.01f), 4f, 4f);
        layout.SetItems([Card, Card, Card]);
        return layout;
    }

    [Fact]
    public void A_fanned_item_listed_as_turned_lies_a_quarter_turn_over_with_its_offset_scaled_by_its_height()
    {
        var fanned = Layout(AttachmentLayout.Mode.Diagonal).Transforms;
        var straight = fanned[1];
        // The sideways offset must not be zero, or the scaled comparison below would hold
        // trivially as 0 = 0.
        Assert.NotEqual(0f, straight.Position.X);
        var turned = Layout(AttachmentLayout.Mode.Diagonal);
        turned.RotatedSlots.Add(1);

        var slot = turned.Transforms[1];
        Assert.True(Quaternion.Angle(straight.Rotation * Quaternion.Euler(0f, 0f, -90f), slot.Rotation) < 0.01f);
        // The factor is half the card's height, 2 * 0.5 = 1 for these bounds, compared to five
        // decimals.
        Assert.Equal(straight.Position.X * Card.Size.Y * 0.5f, slot.Position.X, 5);
        Assert.Equal(fanned[0], turned.Transforms[0]);
    }

    [Fact]
    public void A_hidden_pile_places_nothing_and_setting_the_same_properties_again_changes_nothing()
    {
        var layout = Layout(AttachmentLayout.Mode.Hide);
        Assert.Empty(layout.Transforms);

        var version = layout.Version;
        layout.SetProperties(AttachmentLayout.Mode.Hide, 0.01f, new Vector3(0.3f, 0.01f, 0.01f), 4f, 4f);
        Assert.Equal(version, layout.Version);
        // Only the mode differs from the call before, and the three items given while hidden are
        // placed without being set again.
        layout.SetProperties(AttachmentLayout.Mode.Vertical, 0.01f, new Vector3(0.3f, 0.01f, 0.01f), 4f, 4f);
        Assert.NotEqual(version, layout.Version);
        Assert.Equal(3, layout.Transforms.Count);
    }
}
