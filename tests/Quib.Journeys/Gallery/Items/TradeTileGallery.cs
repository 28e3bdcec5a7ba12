/*
 * Fills a three-slot carousel with tradable cards that the guest owns and checks that the tag
 * toggles belong to the centred card alone. The journey then clicks the wanted toggle, waits for
 * the flag to be counted in the client's data and checks that the toggle stays selected. The
 * stacks and the carousel's data keep the same order, so the centre index is valid for both.
 */
using jux.trade;

namespace Quib.Journeys.Gallery;

/// <summary>
/// The card tile of the trade dialog's collection in a carousel: only the front card carries the three tag toggles, and a pressed
/// toggle holds its mark once the server has answered.
/// </summary>
public sealed class TradeTileGallery
{
    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void The_front_card_of_a_trade_carousel_carries_the_tag_toggles_and_a_wanted_tag_holds_after_the_servers_answer(int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                GalleryPage.LeaveTheLandingPage();
                player.OpenGallery(
                    "Trade tile",
                    () =>
                        GalleryPage.Section(
                            "Trade collection",
                            Ui.Carousel(
                                "TradeCarousel",
                                Templates.Load(SimpleQuibCollectionItemTradeable.TemplatePath)!.CopyInert(),
                                slots: 3
                            )
                        )
                );
                var cards = Finder.FindOrThrow<ArchetypesUtil>();
                // Entries with no tradable copy, with an unknown archetype or with a product other
                // than a card are left out. At most three remain, one for each slot.
                var owned = CollectionModel
                    .Instance.ItemsMap.Where(entry =>
                        entry.Value.Tradable > 0 && cards.GetArchetype(entry.Key) is { } card && card.IsCard()
                    )
                    .Select(entry => entry.Key)
                    .Take(3)
                    .ToList();
                var stacks = owned.Select(id => cards.GetTradeCardStack(id, TradeUtil.GetOwnedUnlockedCount(id), 0, 4)!).ToList();
                var carousel = World.FindComponent<Carousel>()!;
                carousel.SetData(stacks.Select(stack => (object)stack.Archetype));
                // Waits for exactly one tile with tags, because Single on the next line throws on
                // none or on several.
                player.WaitUntil(() => World.FindComponents<SimpleQuibCollectionItemTradeable>().Count(tile => tile.TagsShown) == 1);
                var front = World.FindComponents<SimpleQuibCollectionItemTradeable>().Single(tile => tile.TagsShown);
                // The front tile must hold the same object as the carousel's centre entry, not
                // merely an equal one.
                Assert.Same(carousel.Data[carousel.CenterIndex], front.Data);
                Assert.True(front.TradeButton.Show);
                player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
                player.Wait(1f);
                player.GalleryShot("trade-tile");

                front.WantedButton.Click();
                // The flag count is polled because the answer arrives some frames after the click.
                // Checking the toggle at once would only test its immediate reaction.
                player.WaitUntil(() =>
                    ArchetypeFlagsData.Instance.CountOf(
                        (Guid)TradeTagUtil.GetFirstArchetypeID(stacks[carousel.CenterIndex].Archetype),
                        ArchetypeFlagCounts.Flag.Wanted
                    ) > 0
                );
                player.WaitForText(L.LT(TradeTexts.WantedHintTitle)!);
                player.Wait(0.3f);
                Assert.True(front.WantedButton.Selected);
                player.GalleryShot("trade-tile-wanted");
            },
            GalleryPage.At(height)
        );
}
