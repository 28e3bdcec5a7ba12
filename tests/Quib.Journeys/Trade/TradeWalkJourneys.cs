using jux.trade;
using Quib.Journeys.Landing;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// A new player on a 4:3 window walking the trade screens: every tab, the search and filters,
/// a lot looked at, countered and accepted, a trade put together, posted and withdrawn.
/// </summary>
public sealed class TradeWalkJourneys
{
    private const int Width = 1024;
    private const int Height = 768;

    // The share of the window's height that the create dialog takes: at 16:9 all of it but the bar and the margins.
    private const float FrameShareOfHeight = 0.85f;

    [Fact]
    public void A_new_player_on_a_four_by_three_window_walks_every_trade_screen() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var publicTab = player.OpenTheTradeScreenAtThePublicLots();
                player.WaitForThePictures();
                player.Screenshot("public");

                player.Type("Search", "Qqxz");
                player.WaitForText(L.LT(TradeTexts.NoMatchBody)!);
                player.Wait(0.5f);
                player.Screenshot("search-none");
                player.Click(Target.Inside("Dialog", "OK"));
                // Once the notice is closed, the empty list says the same under its sign.
                player.WaitUntil(() => Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup is null);
                player.WaitUntilShown(L.LT(TradeTexts.NoLotsMatch)!);
                Assert.True(Sight.IsShown(publicTab.DataManager.StatusSign!.NoMatch), "The sign of no match is hidden.");
                player.Wait(0.5f);
                player.Screenshot("search-none-closed");
                player.Click("Search");
                foreach (var _ in "Qqxz")
                    player.Press(Key.Backspace);
                player.WaitUntil(() => Rows(publicTab) >= TradeSeeds.PublicLots - 1);

                player.Click("Category");
                player.Wait(0.5f);
                player.Screenshot("category");
                player.Click(Target.Inside("Drop-down", L.LT(TradeTexts.CategoryPacks)!));
                player.WaitUntilShown("Filters");
                player.Wait(0.5f);
                player.Screenshot("filters-packs");
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntilGone("Filters");
                player.Click("MoreFilters");
                player.WaitUntilShown("Filters");
                player.Click(Target.Inside("Filters", "Reset"));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntilGone("Filters");
                player.Click("AcceptableOnly");
                player.Wait(1f);
                player.Screenshot("acceptable");
                player.Click("AcceptableOnly");
                player.WaitUntil(() => Rows(publicTab) > 0 && !publicTab.Refreshing);

                // A public lot looked at.
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.SceneObject.ActiveInHierarchy));
                player.WaitUntilShown("InspectLot");
                player.WaitForThePictures();
                player.Screenshot("public-lot");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");

                // The private lot: countered, looked over, left.
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
                player.WaitForThePictures();
                player.Screenshot("private");
                player.OpenTheFriendsLot();
                player.WaitForThePictures();
                player.Screenshot("private-lot");
                player.Click(Target.Inside("InspectLot", "Counter"));
                player.WaitUntilShown("CreateTrade");
                player.WaitUntilGone("InspectLot");
                player.WaitForThePictures();
                player.Screenshot("counter");
                player.LookOverTheTrade("counter-looked-over");
                player.Click(Target.Inside("CreateTrade", "Cancel"));
                player.WaitUntilGone("CreateTrade");

                player.Click("HistoryTab");
                player.Wait(1f);
                player.WaitForThePictures();
                player.Screenshot("history");
                player.Click("MyTradesTab");
                player.WaitUntilShown("NoOwnLots");
                player.Wait(0.5f);
                player.Screenshot("mine-none");

                // A public trade put together from nothing.
                player.Click("CreateTradeButton");
                player.WaitUntilShown("NewTrade");
                player.Wait(1f);
                player.Screenshot("new");
                player.Click(Target.Inside("NewTrade", "PublicTrade"));
                player.WaitUntilShown("CreateTrade");
                player.WaitForThePictures();
                AssertTheCreateDialogFillsTheWindow();
                player.Screenshot("create");
                // Looked over before anything is on it, each side says that nothing is, rather than showing a bare well.
                player.Click("ExpandView");
                player.WaitUntilShown("InspectLot");
                player.WaitForText(L.LT(TradeTexts.NothingToGet)!);
                player.WaitForText(L.LT(TradeTexts.NothingToGive)!);
                player.Wait(1f);
                player.Screenshot("create-looked-over-empty");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");
                player.Click("OfferHeading");
                player.WaitUntilShown("NoItems");
                player.Wait(1f);
                player.Screenshot("offer-untagged");
                player.PictureEveryTab("OwnedCollection", "offer");
                // A new player has nothing of the table kit to offer: the tab says so under the collection's sign, as the screen's
                // other empty lists do.
                player.Click(Target.Inside("OwnedCollection", "GameplayTab"));
                player.WaitForText(L.LT(TradeTexts.OwnedEmpty)!);
                player.WaitUntilShown("NoItems");
                AssertSaysSoUnderASign(CreateDialog.OwnedCollectionPanel!.NoItemsLabel);
                player.Screenshot("offer-table-kit-none");
                player.Click(Target.Inside("OwnedCollection", "VexlingTab"));
                player.ShowEveryFreeCopy();
                player.PictureEveryTab("OwnedCollection", "offer-all");
                player.Click(Target.Inside("OwnedCollection", "VexlingTab"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                var offered = CreateDialog.CollectionPanel.Shown()[0];
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == offered.ArchetypeID));
                player.Click("RequestHeading");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 1);
                player.PictureEveryTab("AllCollection", "ask");
                player.Click(Target.Inside("AllCollection", "VexlingTab"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 1);
                var wanted = CreateDialog.CollectionPanel.Shown().First(card => card.ArchetypeID != offered.ArchetypeID);
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID));
                player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);
                player.WaitForThePictures();
                player.Screenshot("create-made");
                // Under each side the caption says what the rarity tiles count, and a tile resting under the pointer names its rarity.
                player.LookOverTheTrade(
                    "create-looked-over",
                    () =>
                    {
                        Assert.True(player.Sees(L.LT(TradeTexts.InspectRarities)!));
                        var tile = World.FindComponents<RarityPanelListItemRenderer>().First(tile => Sight.IsShown(tile.SceneObject));
                        player.Hover(tile);
                        player.WaitUntil(() =>
                            World.FindComponent<FTPTooltip>() is { Current: 1f } tip && tip.Text.Text == tile.Tooltip!.TooltipText
                        );
                        Assert.False(string.IsNullOrEmpty(tile.Tooltip!.TooltipText));
                        player.Screenshot("create-looked-over-rarity");
                    }
                );
                player.PostThePublicTrade(duration: 1, pictures: ("confirm", "posted"));

                // Withdrawn from the player's own list.
                player.Click("MyTradesTab");
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 1);
                player.WaitForThePictures();
                player.Screenshot("mine");
                // Nobody has taken the public lot yet, so its partner column names no one, neither the player.
                var mine = World.FindComponents<TradeEntryRowRenderer>().Single(row => row.SceneObject.ActiveInHierarchy);
                Assert.Equal(L.LT(TradeTexts.NoPartner), mine.PartnerLabel.Text);
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.SceneObject.ActiveInHierarchy));
                player.WaitUntilShown("InspectLot");
                player.WaitForThePictures();
                player.Screenshot("own-lot");
                Assert.True(player.Sees(L.LT(TradeTexts.OwnOpenToAll)!));
                player.Click(Target.Inside("InspectLot", "CancelTrade"));
                player.WaitForText(L.LT(TradeTexts.CancelConfirmTitle)!);
                player.Wait(0.5f);
                player.Screenshot("withdraw-asks");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitForText(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Cancelled))!);
                player.Wait(0.5f);
                player.Screenshot("withdrawn");
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilShown("NoOwnLots");

                // The friend's private lot accepted.
                player.Click("PrivateTab");
                // A second after the withdrawn lot's notice the tab is asked afresh, which locks the refresh button and empties the
                // rows until the answer: the player sees the row come back before double-clicking it.
                player.WaitUntil(() => MainPanel.RefreshLocked);
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1 && !MainPanel.PrivateTradeTabPanel.Refreshing);
                player.OpenTheFriendsLot();
                player.AcceptTheInspectedLot("accept-asks", "accepted");
                player.WaitForText(L.LT(TradeTexts.NoPrivateLots)!);
                AssertSaysSoUnderASign(MainPanel.PrivateTradeTabPanel.noTradesReceived);
                player.Wait(0.5f);
                player.Screenshot("private-none");
                player.Click("HistoryTab");
                player.WaitUntil(() => Rows(MainPanel.TradeHistoryTabPanel) > 0);
                player.WaitForThePictures();
                player.Screenshot("history-after");
            },
            new JourneyOptions { ScreenFolder = "trade-walk-1024x768" }.Sized(Width, Height)
        );

    /// <summary>The dialogs of the trade screen by how the player opens them from the landing page, and their root's name.</summary>
    private static readonly Dictionary<string, (Action<Player> Open, string Root)> Dialogs = new()
    {
        ["create"] = (
            player =>
            {
                player.OpenFromTheMenu("Cards", "Trade", settling: 4f);
                player.Click("New trade");
                player.Wait(3f);
                player.Click("Public trade");
                player.Wait(4f);
            },
            "CreateTrade"
        ),
        ["private-lot"] = (
            player =>
            {
                player.OpenFromTheMenu("Cards", "Trade", settling: 4f);
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1 && !MainPanel.PrivateTradeTabPanel.Refreshing);
                player.Wait(1f);
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == TradeSeeds.Friend.Shown()));
                player.WaitUntilShown("InspectLot");
                player.Wait(2f);
            },
            "InspectLot"
        ),
    };

    public static TheoryData<string> DialogNames() => [.. Dialogs.Keys];

    [Theory]
    [MemberData(nameof(DialogNames))]
    public void Every_control_of_a_trade_dialog_answers_a_press_on_a_four_by_three_window(string name) =>
        Journey.Play(
            player =>
            {
                var (open, root) = Dialogs[name];
                void Open()
                {
                    player.GoHome();
                    open(player);
                }
                player.WalkEveryControl(
                    name,
                    Open,
                    skip: control =>
                        !control.Path.Split('/').Contains(root) || control.Path.Contains("NavigationBar", StringComparison.Ordinal)
                            ? "outside the dialog: walked with the trade screen"
                            : null,
                    $"in the trade's {name} dialog"
                );
            },
            new JourneyOptions
            {
                ScreenFolder = "trade-walk-1024x768",
                Variant = name,
                Width = Width,
                Height = Height,
            }
        );

    // An empty list says why with a sign over its sentence, as the player's own trades say it.
    private static void AssertSaysSoUnderASign(SceneObject note) =>
        Assert.True(
            note.ActiveInHierarchy && note.GetComponentInChildren<SpriteWidget>() is { SceneObject.ActiveInHierarchy: true },
            $"{note.Path} is not shown under its sign."
        );

    // As at 16:9, the dialog reaches from under the menu bar down to the bottom margin, with no bare band above or below it; the room
    // that the taller window adds goes to the sides, which show a second row of tiles.
    private static void AssertTheCreateDialogFillsTheWindow()
    {
        var frame = RayUtil.WidgetScreenRect(CreateDialog.DialogFrame.Transform.Find("Background")!);
        Assert.True(MathF.Abs(frame.Height) > FrameShareOfHeight * Height, $"The dialog is {MathF.Abs(frame.Height)} high in {Height}.");
        foreach (var side in new[] { CreateDialog.requestPanel, CreateDialog.offerPanel })
        {
            var list = side.DataSource.List!;
            var view = list.RequireComponent<Panel>().ClipSize.Y;
            Assert.True(view >= 2f * list.CellSize.Y, $"{side.SceneObject.Name} shows {view} of rows {list.CellSize.Y} high.");
        }
    }
}
