using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>Where the create dialog's carousel of cards stands when its list changes.</summary>
public sealed class TradeCarouselWindowTests
{
    [Theory]
    // A long list fills the well from its left edge, a short one stands in its middle.
    [InlineData(12, 0, 3)]
    [InlineData(7, 0, 3)]
    [InlineData(6, 0, 3)]
    [InlineData(2, -2, 1)]
    [InlineData(1, -3, 0)]
    [InlineData(0, -3, 0)]
    public void A_new_list_places_the_window_over_its_cards(int count, int leftMost, int front)
    {
        var carousel = new Carousel
        {
            NumberOfItems = 7,
            LeftMostIndex = 5,
            DragAmount = 0.4f,
        };
        carousel.SetData(Enumerable.Range(0, count).Cast<object>());
        TradeCardDisplayPanel.ResetWindow(carousel, count);
        Assert.Equal((leftMost, front, 0f), (carousel.LeftMostIndex, carousel.CenterIndex, carousel.DragAmount));
    }
}
