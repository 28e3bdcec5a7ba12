using jux.trade;
using Quib.Journeys.Landing;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Trade;

/// <summary>The trading post for a player who chose Russian on the sign-in screen.</summary>
public sealed class RussianTradeJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_Russian_player_reads_the_public_lots_a_search_keeping_none_the_friends_note_and_a_new_trades_search_sort_and_tabs_whole(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian("Ivan");
                player.Click("Карты");
                player.Click(Target.Inside("Menu", "Обмен"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
                var panel = World.FindComponent<TradePanelView>()!.GetComponentOrThrow<ViewTradesMainPanel>();
                player.WaitUntil(() => panel.currentTradePanel is not null);
                var publicTab = panel.PublicTradeTabPanel;
                player.WaitUntil(() => TradeSteps.Rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
                player.WaitForThePictures();
                player.Screenshot("public");
                Assert.Empty(RussianWords.LatinWordsShown("Ivan"));

                // A search that keeps nothing says so in a notice, and then on the empty list.
                player.Type("Search", "Qqxz");
                player.WaitForText(L.LT(TradeTexts.NoMatchBody)!);
                player.Wait(0.5f);
                player.Screenshot("search-none");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                player.WaitUntilShown(L.LT(TradeTexts.NoLotsMatch)!);
                player.Wait(0.5f);
                player.Screenshot("search-none-closed");
                player.Click("Search");
                foreach (var _ in "Qqxz")
                    player.Press(Key.Backspace);
                player.WaitUntil(() => TradeSteps.Rows(publicTab) >= TradeSeeds.PublicLots - 1);

                // The computer's friend writes its note in English, and the Russian reader reads it in Russian.
                player.Click("PrivateTab");
                player.WaitUntil(() =>
                    panel.PrivateTradeTabPanel.DataSource.RenderData.Count == 1 && !panel.PrivateTradeTabPanel.Refreshing
                );
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == TradeSeeds.Friend.Shown()));
                player.WaitUntilShown("InspectLot");
                var note = World.FindComponent<InspectPrivateLotDialog>()!.MessageLabel;
                Assert.Equal(L.LT(TraderNotes.ByNote[TraderNotes.FinishingASet]), note.Text);
                Assert.DoesNotContain(TraderNotes.FinishingASet, Sight.ShownTexts());
                var lot = World.FindComponent<InspectPrivateLotDialog>()!;
                Assert.Equal(("Вы получаете", "Вы отдаёте"), (lot.RequestTitle, lot.OfferTitle));
                // A lot made for the player alone is offered to them by its maker, not merely posted.
                Assert.Equal($"Предложение вам от игрока {TradeSeeds.Friend.Shown()}", lot.PartnerLabel.Text);
                player.WaitForThePictures();
                player.Screenshot("friends-lot");
                Assert.Empty(RussianWords.LatinWordsShown("Ivan"));
                player.Click(Target.Inside("InspectLot", "Закрыть"));
                player.WaitUntilGone("InspectLot");

                player.StartAPublicTrade();
                player.WaitForThePictures();
                player.Screenshot("new-trade");
                Assert.Empty(RussianWords.LatinWordsShown("Ivan"));
                var bar = World.Find("CreateTrade")!;
                // The search's hint keeps inside its field's window.
                var search = bar.GetComponentsInChildren<InputFieldLook>().Single(look => look.Field.ShowsPlaceholder);
                var (hint, room) = (search.Field.Label!, search.Viewport.ClipSize.X);
                Assert.Equal(L.LT(TradeTexts.SearchHint), hint.Text);
                Assert.True(hint.TextSize.X <= room, $"'{hint.Text}' needs {hint.TextSize.X} of {room}");
                // The heading over the collection reads whole and keeps clear of the search under it.
                var title = bar.GetComponentsInChildren<JuxFTPTextArea>()
                    .First(area => area.Text == L.LT(TradeTexts.CollectionAll) && Sight.IsShown(area.SceneObject));
                Assert.False(title.GetTextWillOverflow(title.Text), $"'{title.Text}' in {title.MaxWidth}");
                var (heading, field) = (RayUtil.WidgetScreenRect(title.Transform), RayUtil.WidgetScreenRect(search.Transform));
                Assert.False(ScreenRect.Intersects(heading, field), $"the heading {heading} runs into the search {field}");
                // The sort's choice and every tab of the collection read at their full size.
                var sort = bar.GetComponentsInChildren<FTPPopupList>().Select(list => list.TextLabel).OfType<JuxFTPTextArea>().ToList();
                var tabs = CollectionTradePanel.TabKeys.Select(key =>
                    bar.GetComponentsInChildren<JuxFTPTextArea>().First(area => area.Text == L.LT(key))
                );
                Assert.NotEmpty(sort);
                Assert.All(
                    sort.Concat(tabs),
                    caption => Assert.False(caption.GetTextWillOverflow(caption.Text), $"'{caption.Text}' in {caption.MaxWidth}")
                );
                // The longest sort's words leave the search room for a set's name typed whole, where it once kept only its hint's.
                player.Type("CardSearch", "Stormglass");
                player.WaitUntil(() => search.Field.Text == "Stormglass");
                var typed = search.Field.Label!;
                Assert.True(
                    typed.TextSize.X <= search.Viewport.ClipSize.X,
                    $"'{typed.Text}' needs {typed.TextSize.X} of {search.Viewport.ClipSize.X}"
                );
                player.Screenshot("new-trade-searched");
            },
            new JourneyOptions { ScreenFolder = $"russian-trade-{width}x{height}" }.Sized(width, height)
        );
}
