using jux.trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>The arrows beside the create dialog's carousel of cards, pressed at its start, in its middle and at its end.</summary>
public sealed class TradeCarouselJourneys
{
    private static readonly Target Previous = Target.Inside("AllCollection", "PreviousItem");

    private static readonly Target Next = Target.Inside("AllCollection", "NextItem");

    private static Carousel carousel =>
        ((TradeCardDisplayPanel)World.FindComponent<CreateTradeDialog>()!.CollectionPanel.DisplayPanel!).Carousel;

    // Inside the dialog the mouse's presses go to its scrim: the arrows must step on the presses that they tell themselves.
    [Fact]
    public void Each_arrow_turns_the_cards_by_one_wherever_the_carousel_stands_and_goes_at_the_end_it_points_to() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.WaitUntil(() => carousel.Data.Count > 2 * carousel.NumberOfItems);
                var last = carousel.Data.Count - 1;

                // At the start the well is filled from its left edge: the next arrow turns it on, the previous one back, and on
                // until the first card stands in the middle, where that arrow goes.
                Assert.Equal(0, carousel.LeftMostIndex);
                Step(player, Next, 1);
                Step(player, Previous, 0);
                for (var index = -1; index >= carousel.MinimumIndex; index--)
                    Step(player, Previous, index);
                player.WaitUntilGone("PreviousItem");
                Assert.False(player.CanClick(Previous));
                Step(player, Next, carousel.MinimumIndex + 1);

                // In the middle both arrows turn it, and a second press while the cards still glide is not lost.
                carousel.CenterOn(last / 2);
                player.Wait(1f);
                var middle = carousel.LeftMostIndex;
                Step(player, Next, middle + 1);
                player.Click(Next);
                player.Click(Next);
                player.WaitUntil(() => carousel.LeftMostIndex == middle + 3 && Shown().First() == carousel.Data[middle + 3]);
                Step(player, Previous, middle + 2);
                player.Wait(1f);
                player.Screenshot("carousel-middle");

                // At the end the last card stands in the middle and the next arrow is gone; the previous one turns it back.
                carousel.CenterOn(last - 1);
                player.Wait(1f);
                Step(player, Next, carousel.MaximumIndex);
                player.WaitUntilGone("NextItem");
                Assert.False(player.CanClick(Next));
                Assert.Same(carousel.Data[last], carousel.Data[carousel.CenterIndex]);
                player.Wait(1f);
                player.Screenshot("carousel-end");
                Step(player, Previous, carousel.MaximumIndex - 1);
                Step(player, Next, carousel.MaximumIndex);
            },
            TradeScreens
        );

    [Fact]
    public void A_new_players_few_free_cards_stand_together_in_the_middle_without_arrows() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.Click("OfferHeading");
                player.ShowEveryFreeCopy();
                player.WaitUntil(() => carousel.Data.Count is > 1 && carousel.Data.Count < carousel.NumberOfItems);
                player.WaitUntil(() => Shown().Count == carousel.Data.Count);
                player.Wait(1f);
                Assert.False(player.Sees("PreviousItem") || player.Sees("NextItem"));
                // The cards stand as far right of the well's middle as left of it.
                var tiles = World
                    .FindComponents<SimpleQuibCollectionItemTradeable>()
                    .Where(tile =>
                        tile.Data is not null && Sight.IsShown(tile.SceneObject) && tile.GetComponentInParent<Carousel>() == carousel
                    )
                    .Select(tile => tile.Transform.Position.X)
                    .ToList();
                var middle = carousel.Transform.Find("Window")!.Position.X;
                Assert.InRange((tiles.Min() + tiles.Max()) / 2f - middle, -1f, 1f);
                player.Screenshot("few-free-cards");
            },
            TradeScreens
        );

    /// <summary>
    /// The buttons on the cards go by what each card is, not by where the pointer is or has been: the front card carries the tag
    /// toggles and a chosen card its count, and a pointer passed over the cards on either side and then away leaves none lit and no
    /// buttons behind it.
    /// </summary>
    [Fact]
    public void A_pointer_passed_over_two_cards_and_away_leaves_each_cards_buttons_as_they_were() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.WaitUntil(() => carousel.Data.Count > carousel.NumberOfItems);
                player.WaitUntil(() => Tiles().Count(tile => tile.TagsShown) == 1);
                player.Wait(1f);
                var before = ButtonsOn();
                var front = Tiles().Single(tile => tile.TagsShown);
                // The cards on either side of the front one.
                var x = front.Transform.Position.X;
                var others = new[]
                {
                    Tiles().Where(tile => tile.Transform.Position.X < x).MaxBy(tile => tile.Transform.Position.X)!,
                    Tiles().Where(tile => tile.Transform.Position.X > x).MinBy(tile => tile.Transform.Position.X)!,
                };
                foreach (var (tile, side) in others.Zip(new[] { "left", "right" }))
                {
                    player.Hover(tile);
                    player.Wait(0.5f);
                    Assert.Equal(before, ButtonsOn());
                    player.Screenshot($"pointer-over-the-{side}-card");
                }
                player.Hover("OfferHeading");
                player.Wait(1f);
                player.Screenshot("pointer-away");
                Assert.Equal(before, ButtonsOn());
                Assert.Empty(LitButtons());
            },
            TradeScreens
        );

    /// <summary>The shown tiles' buttons that the player sees: tag toggles and count spinners, by the tile's card.</summary>
    private static List<string> ButtonsOn() =>
        [
            .. Tiles()
                .SelectMany(tile =>
                    new (string Name, SceneObject? Button)[]
                    {
                        ("trade", tile.TradeButton.SceneObject),
                        ("wanted", tile.WantedButton.SceneObject),
                        ("review", tile.ReviewButton.SceneObject),
                        ("count", tile.Spinner?.SceneObject),
                    }
                        .Where(each => each.Button is { } button && Sight.IsShown(button))
                        .Select(each => $"{each.Name} on {tile.Data}")
                )
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>Controls of the dialog's collection that are drawn as hovered.</summary>
    private static List<string> LitButtons() =>
        [
            .. World
                .FindComponents<ButtonBase>()
                .Where(button => button.Look == ButtonLook.Hover && button.GetComponentInParent<Carousel>() == carousel)
                .Select(button => button.SceneObject.Path),
        ];

    private static List<SimpleQuibCollectionItemTradeable> Tiles() =>
        [
            .. World
                .FindComponents<SimpleQuibCollectionItemTradeable>()
                .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is not null && Sight.IsShown(tile.SceneObject))
                .Where(tile => tile.GetComponentInParent<Carousel>() == carousel),
        ];

    // The press must turn the window and the tiles shown with it: the leftmost tile on the screen shows the card of the window's
    // leftmost slot, or the first card where that slot is empty.
    private static void Step(Player player, Target arrow, int leftMost)
    {
        player.Click(arrow);
        player.WaitUntil(() => carousel.LeftMostIndex == leftMost, what: $"the window from {leftMost}");
        player.WaitUntil(() => Shown().FirstOrDefault() == carousel.Data[Math.Max(0, leftMost)], what: "the tiles");
    }

    /// <summary>The cards of the carousel's tiles that the player sees, from left to right.</summary>
    private static List<object> Shown() =>
        [
            .. World
                .FindComponents<SimpleQuibCollectionItemTradeable>()
                .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is not null && Sight.IsShown(tile.SceneObject))
                .Where(tile => tile.GetComponentInParent<Carousel>() == carousel)
                .OrderBy(tile => tile.Transform.Position.X)
                .Select(tile => tile.Data!),
        ];
}
