using FreeTypePlugin;
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The parts of a prize's round slot, as the prize wheel and the rewards after a game show it.</summary>
public sealed class PrizeSlotLayoutTests : ThemedFixture
{
    /// <summary>The inner edge of the slot's brass ring, as a share of the slot's half width.</summary>
    private const float RingInside = 27.5f / 32f;

    [Theory]
    [InlineData("5")]
    [InlineData("85")]
    [InlineData("160")]
    public void An_amount_stands_inside_the_ring_and_below_the_sign_of_its_kind(string amount)
    {
        var slot = PrizeWheelTemplate.PrizeSlot("Prize").Spawn();
        var renderer = slot.GetComponent<EOGPrizeWheelPrizeRenderer>()!;
        var label = renderer.PrizeQuantityText;
        label.Text = amount;
        Step();
        var inside = Ui.SizeOf(slot.Children[0]).X / 2f * RingInside;

        // Every corner of the amount's line, as wide as its digits and as tall as its type, lies within the ring.
        var middle = label.Transform.Position;
        var (halfWidth, halfHeight) = (label.TextSize.X / 2f, label.TextSize.Y / 2f);
        foreach (var corner in new[] { new Vector2(-halfWidth, -halfHeight), new Vector2(halfWidth, -halfHeight) })
        {
            var point = new Vector2(middle.X, middle.Y) + corner;
            Assert.True(point.Magnitude <= inside, $"the corner {point} of \"{amount}\" reaches past the ring's inside at {inside}");
        }

        // The sign or the picture above it ends before the line begins.
        foreach (var above in new[] { renderer.KindIcons[0], renderer.PrizeImageRenderer.SceneObject })
        {
            var bottom = above.Transform.Position.Y - Ui.SizeOf(above).Y / 2f;
            Assert.True(bottom >= middle.Y + halfHeight, $"{above.Name} ends at {bottom}, below the top of the amount's line");
        }
    }
}
