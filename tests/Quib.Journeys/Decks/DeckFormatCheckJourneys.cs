using Quib.Journeys.Collection;
using Quib.Journeys.Social;
using static Quib.Journeys.Decks.DeckBuilderSteps;
using static Quib.Journeys.Decks.DeckManagerSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// The formats a deck is checked against: the cards that a failed check names, a withdrawn printing mended, copies lost and won back.
/// </summary>
public sealed class DeckFormatCheckJourneys
{
    /// <summary>
    /// Each format's tab holds its name and, at its right end, the mark that says whether the deck passes: the longest Russian name,
    /// "Расширенный", keeps clear of its mark at its own size.
    /// </summary>
    [Fact]
    public void A_formats_tab_keeps_its_name_clear_of_its_mark_in_Russian() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                enterManager(player);
                player.WaitUntil(() => panel.Data is not null);
                player.Click("DeckFormats");
                var popup = player.WaitUntilShown("DeckValidationPopup");
                player.Wait(0.5f);
                player.Screenshot("formats-in-russian");
                foreach (var tab in popup.GetComponentsInChildren<DeckValidationCategoryButton>())
                {
                    var caption = RayUtil.WidgetScreenRect(tab.Transform.Find("Content")!.Find("Caption")!);
                    var mark = tab.CheckMark.ActiveInHierarchy ? tab.CheckMark : tab.CrossMark;
                    Assert.True(mark.ActiveInHierarchy, $"{tab.SceneObject.Name} shows no mark");
                    var shown = RayUtil.WidgetScreenRect(mark.Transform);
                    Assert.False(
                        ScreenRect.Intersects(caption, shown),
                        $"{tab.SceneObject.Name}'s name at {caption} runs into its mark at {shown}"
                    );
                }
            },
            new JourneyOptions { ScreenFolder = "deck-formats", TextsAtTheirOwnSize = true }
        );

    /// <summary>
    /// The server cannot judge the deck that the player asks about: the player is told, and the button that asked takes a click again,
    /// where it stayed disabled for good.
    /// </summary>
    [Fact]
    public void A_deck_that_the_server_cannot_check_says_so_and_its_formats_button_can_be_pressed_again() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Stage.BreakHandler(RequestWire.ValidateDecks);
                enterManager(player);
                player.WaitUntil(() => panel.Data is not null);
                player.Click("DeckFormats");
                player.WaitUntilShown(L.LT(DeckManagerTexts.ValidationFailedTitle)!);
                player.Wait(0.6f);
                player.Screenshot("formats-not-checked");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                player.WaitUntilGone(L.LT(DeckManagerTexts.ValidationFailedTitle)!);
                Assert.False(player.Sees("DeckValidationPopup"));

                player.Stage.Server.Faults.Broken.TryRemove(RequestWire.ValidateDecks, out _);
                player.Click("DeckFormats");
                player.WaitUntilShown("DeckValidationPopup");
            },
            new JourneyOptions { ScreenFolder = "deck-formats", TextsAtTheirOwnSize = true }
        );

    /// <summary>
    /// A theme deck is played as one only: the other formats' tabs take no click, and are drawn so, dimmed with their marks, in both
    /// languages and at the smallest and a large window.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1920, 1080, false)]
    public void A_theme_decks_other_formats_are_drawn_as_tabs_that_take_no_click(int width, int height, bool russian) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: russian);
                enterManager(player);
                player.WaitUntil(() => panel.Data is not null);
                Assert.True(panel.Data!.DeckInfo!.IsThemeDeck());
                player.Click("DeckFormats");
                var popup = player.WaitUntilShown("DeckValidationPopup");
                player.Wait(0.5f);
                foreach (var tab in popup.GetComponentsInChildren<DeckValidationCategoryButton>())
                {
                    var own = tab.ValidationCategory == DeckValidationPopupButton.DeckValidationCategories.Theme;
                    var button = tab.GetComponent<ButtonBase>()!;
                    Assert.Equal(own ? ButtonLook.Normal : ButtonLook.Disabled, button.Look);
                    var mark = tab.CheckMark.ActiveInHierarchy ? tab.CheckMark : tab.CrossMark;
                    foreach (var drawn in new[] { tab.Transform.Find("Content")!.SceneObject, mark })
                        Assert.True(
                            own ? drawnAlpha(drawn) == 1f : drawnAlpha(drawn) < 0.6f,
                            $"{tab.SceneObject.Name}'s {drawn.Name} is drawn at {drawnAlpha(drawn)}"
                        );
                }
                // The pointer over another format's tab lights nothing, and a click there leaves the theme's page.
                var legacy = RayUtil
                    .WidgetScreenRect(
                        popup
                            .GetComponentsInChildren<DeckValidationCategoryButton>()
                            .Single(tab => tab.ValidationCategory == DeckValidationPopupButton.DeckValidationCategories.Legacy)
                            .Transform
                    )
                    .Center;
                player.ClickAt(legacy);
                player.Wait(0.3f);
                player.Screenshot($"theme-deck-{width}x{height}{(russian ? "-ru" : "")}");
                Assert.True(World.Find("ThemeChecks")!.ActiveInHierarchy);
                Assert.Null(World.Find("LegacyChecks"));
            },
            new JourneyOptions { ScreenFolder = "deck-formats" }.Sized(width, height) with
            {
                Variant = $"{width}x{height}{(russian ? "-ru" : "")}",
            }
        );

    private static float drawnAlpha(SceneObject drawn) =>
        (drawn.GetComponent<Widget>()?.Alpha ?? 1f) * (drawn.GetComponentInParent<RenderGroup>()?.TotalAlpha ?? 1f);

    [Fact]
    public void A_tap_on_a_failed_format_check_names_the_cards_that_the_format_leaves_out() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var outside = server.Catalog.Cards.First(card =>
                    card is Quib.Content.Cards.CreatureCard && !card.Set.Formats.Contains("Modified")
                );
                var themeCard = StoreADeckWithTwo(server, "Wren", "Old Roots", outside.Id);
                // A card of the deck banned in Unlimited gives that page a list to tap as well.
                server.Change(() => server.Service<Quib.LocalServer.Cards.Bans>().Ban(themeCard, BanFormats.Unlimited));
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any() && panel.Data is not null);
                choose(player, "Old Roots");

                player.Click("DeckFormats");
                var popup = player.WaitUntilShown("DeckValidationPopup");
                player.Click(Target.Inside("DeckValidationPopup", "Standard"));
                var check = popup
                    .GetComponentsInChildren<DeckValidationPopupButton>()
                    .Single(row => row.ValidationType == DeckValidationPopupButton.DeckValidationTypes.Modified);
                player.WaitUntil(() => !check.IsValid && check.checkBox!.Enabled);
                player.Click(Target.Inside("StandardChecks", "Modified"));
                var info = popup.GetComponentInChildren<DeckValidationInfoPanel>()!;
                player.WaitUntil(() => info.infoText.SceneObject.ActiveInHierarchy);
                Assert.Contains(outside.Name, info.infoText.Text, StringComparison.Ordinal);
                player.Wait(0.5f);
                player.Screenshot("validation-cards");
                var formatWindow = info.clippingPanel!.ClipArea;
                player.Click("CloseInfo");
                player.WaitUntil(() => !info.infoText.SceneObject.ActiveInHierarchy);

                // Unlimited, with no format check of its own, lists its banned card in a shorter window under the same top edge.
                player.Click(Target.Inside("DeckValidationPopup", "Unlimited"));
                var banned = popup
                    .GetComponentsInChildren<DeckValidationPopupButton>()
                    .Single(row =>
                        row.ValidationCategory == DeckValidationPopupButton.DeckValidationCategories.Unlimited
                        && row.ValidationType == DeckValidationPopupButton.DeckValidationTypes.BannedCards
                    );
                player.WaitUntil(() => !banned.IsValid && banned.checkBox!.Enabled);
                player.Click(banned);
                player.WaitUntil(() => info.infoText.SceneObject.ActiveInHierarchy);
                var unlimitedWindow = info.clippingPanel.ClipArea;
                Assert.True(unlimitedWindow.Height < formatWindow.Height, $"{unlimitedWindow} against {formatWindow}");
                Assert.Equal(formatWindow.YMax, unlimitedWindow.YMax, 2);
                player.Wait(0.5f);
                player.Screenshot("validation-cards-unlimited");
            },
            DeckScreens
        );

    [Fact]
    public void A_deck_that_held_a_withdrawn_printing_is_mended_by_the_server_and_the_inbox_tells_of_it() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var withdrawn = server.Catalog.Cards.Single(card => card.Set.Code == SetCodes.PromoKTLM && card.Number == 24).Id;
                var replacing = server.Catalog.Cards.Single(card => card.Corrects == withdrawn).Id;
                StoreADeckWithTwo(server, "Wren", "Sparks", withdrawn);

                // The server mends the stored deck when the player signs in next.
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() =>
                    Notifications.Find() is { Initialized: true } inbox && inbox.All.Any(notice => notice.Payload is DeckUpdated)
                );
                player.OpenSocialPanel();
                player.Click("Inbox");
                var changed = L.LT(SocialTexts.InboxDeckUpdated)!;
                player.WaitUntilShown(changed);
                player.Wait(0.5f);
                player.Screenshot("deck-updated");
                player.Click(changed);
                player.WaitForText(L.LT(SocialTexts.InboxDeckUpdatedBody, "Sparks")!);
                player.Click("OK");

                // The deck in the list holds the replacing printing, as the server's does.
                player.WaitUntil(() =>
                    DeckModel.Decks.SingleOrDefault(deck => deck.Name == "Sparks") is { } sparks
                    && sparks.Cards.Count(card => card == replacing) == 2
                    && !sparks.Cards.Contains(withdrawn)
                );
            },
            DeckScreens
        );

    [Fact]
    public void Losing_the_copies_of_a_card_crosses_out_the_chosen_decks_formats_and_getting_them_back_ticks_them_again() =>
        Journey.Play(
            player =>
            {
                openManager(player);

                // A copy of a theme deck is the player's own, so its formats depend on the cards the player owns.
                var names = DeckModel.Decks.Select(deck => deck.DeckName()).ToHashSet();
                choose(player, manager.Data[0].Name);
                player.Click(Target.Inside(cellOf(manager.Data[0].Name), "CloneDeck"));
                player.WaitForText("has been added to your decks");
                player.Click("OK");
                player.WaitUntil(() => DeckModel.Decks.Any(deck => !names.Contains(deck.DeckName())));
                var copy = DeckModel.Decks.First(deck => !names.Contains(deck.DeckName()));
                player.Click(DeckManagerTabs.All);
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.All);
                player.WaitUntilShown(copy.DeckName());
                choose(player, copy.DeckName());
                Assert.NotEqual(0, manager.Data.ToList().FindIndex(item => item.DeckInfo?.DeckID == copy.DeckID));
                player.WaitUntil(() => panel.validForUnlimited.isValid);
                player.WaitForThePictures(1f);
                player.Screenshot("marks-owned");

                // The server takes away every copy of one of its cards: the deck stays chosen, and its formats are crossed out.
                var card = (Guid)copy.KnownCards().First(card => card.IsVexling() && !card.IsFreeEnergy()).ArchetypeID;
                var account = (Guid)UserModel.User()!.AccountID!;
                var server = player.Stage.Server;
                var inventory = server.Service<Quib.LocalServer.Collection.Inventory>();
                var taken = server.Change(() =>
                {
                    var items = new List<Quib.LocalServer.Collection.Item>();
                    while (inventory.Take(account, card) is { } item)
                        items.Add(item);
                    server.Sessions.Of(account)!.Send("ItemsRemovedFromCollection", new { items });
                    return items;
                });
                Assert.NotEmpty(taken);
                player.WaitUntil(() => !panel.validForUnlimited.isValid && !panel.validForExpanded.isValid);
                Assert.Equal(copy.DeckID, panel.Data?.DeckInfo?.DeckID);
                Assert.True(cellOf(copy.DeckName()).Data?.Selected);
                player.Wait(0.5f);
                player.Screenshot("marks-card-lost");

                // The copies come back, and so do the ticks, still on the same deck.
                player.ReceiveCards(taken.Select(item => item.ArchetypeID), tradable: false);
                player.WaitUntil(() => panel.validForUnlimited.isValid);
                Assert.Equal(copy.DeckID, panel.Data?.DeckInfo?.DeckID);
                Assert.True(cellOf(copy.DeckName()).Data?.Selected);
                player.Wait(0.5f);
                player.Screenshot("marks-card-back");
            },
            DeckScreens
        );

    /// <summary>
    /// Gives the player two copies of a card that cannot be traded, and stores a deck of that name: the first theme deck's cards but
    /// the last two, and the two copies. Returns the first card of the theme deck, which the new deck holds too.
    /// </summary>
    private static Guid StoreADeckWithTwo(Quib.LocalServer.Server server, string player, string deckName, Guid card) =>
        server.Change(() =>
        {
            var account = server.Service<Quib.LocalServer.Accounts.AccountBook>().Named(player)!.Value;
            server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [card, card], tradable: false);
            var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
            var theme = shelf.Of(account).First(deck => deck.IsThemeDeck);
            var kept = theme.Cards.Take(DeckBuilderStacks.DeckSize - 2).ToList();
            shelf.Save(
                account,
                Quib.LocalServer.Decks.Deck.Of(
                    deckName,
                    new() { [AttributeIds.DeckName] = deckName },
                    DeckWire.MainPile,
                    [.. kept, card, card]
                )
            );
            return kept[0];
        });
}
