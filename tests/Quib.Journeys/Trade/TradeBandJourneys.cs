using jux.trade;
using Quib.Journeys.Social;

namespace Quib.Journeys.Trade;

/// <summary>
/// A new trade's headings and the band over its collection, read with their longest words: a partner's longest name and the longest
/// way of sorting.
/// </summary>
public sealed class TradeBandJourneys
{
    // As long as a name that signing up takes may be: 32 characters.
    private const string LongestName = "Konstantin Aleksandrovich Zaharo";

    // The way of sorting whose words run longest in Russian, and one of the longest in English.
    private const string LongestSort = "collection.sort.most";
    private const string LongSort = "collection.sort.familyReverse";

    [Theory]
    [InlineData(false, 1024, 768)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1024, 768)]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 1920, 1080)]
    public void A_private_trade_with_a_partner_of_the_longest_name_reads_its_heading_and_each_long_way_of_sorting_whole(
        bool russian,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Ivan", inRussian: russian);
                player.BefriendAPlayerWhoLeavesSoon("Ivan", LongestName);
                player.Click(L.LT("nav.cards")!);
                player.Click(Target.Inside("Menu", L.LT("nav.trade")!));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
                player.WaitUntil(() => World.FindComponent<ViewTradesMainPanel>() is { currentTradePanel: not null });

                player.Click("CreateTradeButton");
                player.Click(Target.Inside("NewTrade", "PrivateTrade"));
                player.WaitUntilShown("NewPrivateTrade");
                player.Type("FriendSearch", "Konst");
                // The search settles before the list keeps only the partner.
                player.WaitUntil(() => World.FindComponent<NewPrivateTradeDialog>()!.FriendsDataSource.RenderData.Count == 1);
                player.Click(LongestName);
                player.WaitUntil(() => World.FindComponent<NewPrivateTradeDialog>()?.acceptButton.Enabled.Value == true);
                player.Click(Target.Inside("NewPrivateTrade", "Choose"));
                player.WaitUntilShown("CreateTrade");
                player.Click("OfferHeading");
                // The player's side is made when the pointer first goes to it.
                var create = World.FindComponent<CreateTradeDialog>()!;
                player.WaitUntil(() => create.OwnedCollectionPanel is { } owned && Sight.IsShown(owned.TitleLabel.SceneObject));
                var panel = create.OwnedCollectionPanel!;

                // The heading names the partner whole, clear of the tools and the tabs under it.
                var heading = panel.TitleLabel;
                Assert.Equal(L.LT(TradeTexts.CollectionOwnedFor, LongestName), heading.Text);
                Assert.False(heading.GetTextWillOverflow(heading.Text), $"'{heading.Text}' in {heading.MaxWidth}");
                var line = RayUtil.WidgetScreenRect(heading.Transform);
                foreach (var piece in new[] { panel.FilterSortPanel, panel.VexlingTabButton.SceneObject.Parent! })
                {
                    var under = RayUtil.WidgetScreenRect(piece.Transform);
                    Assert.False(ScreenRect.Intersects(line, under), $"the heading {line} runs into {piece.Name} {under}");
                }
                // So do the trade's title and the headings of both its sides.
                var headings = new[] { "TradeTitle", "RequestHeading", "OfferHeading" }.Select(name =>
                    World
                        .Find("CreateTrade")!
                        .SelfAndDescendants()
                        .First(piece => piece.Name == name)
                        .GetComponentInChildren<JuxFTPTextArea>()!
                );
                Assert.All(
                    headings,
                    label =>
                    {
                        Assert.Contains(LongestName, label.Text);
                        Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' in {label.MaxWidth}");
                    }
                );
                // The trade's title keeps the band's margin under the rule at the band's top, as its buttons do, and ends inside the band.
                var band = World.Find("CreateTradeTitlebar")!.Transform.Find("Background")!;
                var (bandRect, titleRect) = (RayUtil.WidgetScreenRect(band), RayUtil.WidgetScreenRect(headings.First().Transform));
                var unit = bandRect.Height / band.SceneObject.RequireComponent<SpriteWidget>().Size.Y;
                Assert.True(
                    bandRect.Top - titleRect.Top >= (Space.Small - 1f) * unit && titleRect.Bottom >= bandRect.Bottom,
                    $"the title {titleRect} stands closer than the band's margin to the rule above it, or out of its band {bandRect}"
                );
                player.WaitForThePictures();
                player.Screenshot("heading");

                // Chosen, the long ways of sorting read whole in the sort's box.
                var caption = panel.sortDropdown.dropDown.TextLabel;
                foreach (var key in new[] { LongSort, LongestSort })
                {
                    player.Click(Target.Inside("OwnedCollection", "Sort"));
                    player.Click(Target.Inside("Drop-down", L.LT(key)!));
                    player.WaitUntil(() => caption.Text == L.LT(key));
                    Assert.False(caption.GetTextWillOverflow(caption.Text), $"'{caption.Text}' in {caption.MaxWidth}");
                }
                player.Wait(0.5f);
                player.Screenshot("sorted");
            },
            new JourneyOptions().Sized(width, height) with
            {
                // The rows of one size in the two languages are told apart by both.
                Variant = $"{(russian ? "ru" : "en")}-{width}x{height}",
                ScreenFolder = $"trade-band-{(russian ? "ru" : "en")}-{width}x{height}",
            }
        );
}
