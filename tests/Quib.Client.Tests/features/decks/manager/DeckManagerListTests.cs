/*
 * Runs the deck manager's list and its detail panel against decks held by a real local server. The
 * constructor registers the managers and models, adds three decks and spawns the manager from its
 * template, so a test starts with a list already built. Tests then tick a tab, click items or
 * change the deck model, and step a few frames before they read the list, since much of the work
 * happens in later frames. Searches, rebuilds and clicks are read back at once. The last tests
 * cover the panel that shows the chosen deck and the quick game it starts.
 */
using Quib.LocalServer.Collection;

namespace Quib.Client.Tests.features.decks.manager;

/// <summary>The deck manager's list over the real server's decks: tabs, their order, the search and the chosen deck.</summary>
public sealed class DeckManagerListTests : SignedInFixture
{
    private readonly QuibDeckManagerDataSource manager;

    /// <summary>
    /// The managers, the session and both models are registered first and the manager is spawned
    /// last, so it finds them when it starts. The decks go in as Zephyr, Amber, Moss, which is not
    /// the order the list must show, and each is valid in Modified, so the Legacy tab stays empty.
    /// </summary>
    public DeckManagerListTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<PopupManagerBehaviour>();
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        User.ServerSessionInfo = new ServerSessionInfo { AccountID = new(Guid.NewGuid()) };
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckManagerStateModel());
        Finder.FindOrThrow<FHWDataManager>().Add(new PlayScreenModel());
        AddCustomDeck("Zephyr Run", "Modified", "Expanded", "Legacy", "Unlimited");
        var favourite = AddCustomDeck("Amber Road", "Modified", "Expanded", "Legacy", "Unlimited");
        favourite.Attributes.SetAttribute(GameAttributes.DeckTags, [QuibDeckExtensions.FavoriteTag]);
        AddCustomDeck("Moss Ledger", "Modified", "Expanded", "Legacy", "Unlimited");
        manager = DeckManagerTemplate.Build().Spawn().GetComponentInChildren<QuibDeckManagerDataSource>()!;
        // Lets the spawned components start and fill the list before a test touches it.
        Step(3);
    }

    /// <summary>
    /// Throws unless exactly one tab has the criterion, so a missing or doubled tab fails the test
    /// that asks for it.
    /// </summary>
    private QuibDeckTabFilterButton tab(string criterion) => manager.FiltersList.Single(tab => tab.searchCriteria == criterion);

    /// <summary>
    /// Reads the names anew at each use, in the order of the list, so it follows every rebuild.
    /// </summary>
    private string[] shown => [.. manager.Data.Select(item => item.Name)];

    [Fact]
    public void A_tab_lists_favourites_first_then_by_name_and_a_tab_without_decks_gives_way_to_all_decks()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);

        Assert.Equal(["Amber Road", "Moss Ledger", "Zephyr Run"], shown);
        Assert.True(manager.Data[0].Selected);

        // All three decks are valid in Legacy too, but a deck is listed under its strictest format
        // only, here Modified. Legacy therefore has nothing to list and the manager moves to the
        // tab of all decks.
        tab(DeckManagerTabs.Legacy).checkbox.IsChecked = true;
        Step(2);
        Assert.Equal(DeckManagerTabs.All, manager.activeTab?.searchCriteria);
    }

    [Fact]
    public void The_search_keeps_the_decks_whose_names_hold_every_word_and_clearing_it_shows_the_tab_again()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);

        // Case does not count: "ro" is found in "Road", while "Zephyr Run" and "Moss Ledger" do
        // not hold those letters in a row.
        manager.searchFor("ro");
        Assert.Equal(["Amber Road"], shown);
        // Each word may be the start of a longer one: "moss" and "led" are both found in "Moss
        // Ledger".
        manager.searchFor("moss led");
        Assert.Equal(["Moss Ledger"], shown);
        manager.searchFor("");
        Assert.Equal(3, shown.Length);
    }

    [Fact]
    public void A_deck_the_model_takes_out_leaves_the_list_at_the_next_frame()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);

        // The deck is taken out of the model and not out of the manager, so the list has to notice
        // the change by itself, which needs the steps that follow.
        OwnDecks.RemoveDeck(manager.Data.Single(item => item.Name == "Moss Ledger").DeckInfo!.DeckID!);
        Step(2);

        Assert.Equal(["Amber Road", "Zephyr Run"], shown);
    }

    [Fact]
    public void A_deck_chosen_in_the_list_is_not_made_the_last_used_yet_stays_chosen_until_another_is_played()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);
        var play = PlayScreenModel.Find()!;
        // Both helpers search the current data at each call, because `RefreshDecks` builds the
        // list again and an item kept from before could be out of date.
        DeckID idOf(string name) => manager.Data.Single(item => item.Name == name).DeckInfo!.DeckID!;
        // `SingleOrDefault` throws when two items are selected, so each use also checks that at
        // most one deck is chosen.
        string? chosen() => manager.Data.SingleOrDefault(item => item.Selected)?.Name;
        var played = idOf("Zephyr Run");

        // The deck last played is chosen when the list is built.
        play.ManagedDeckID = played;
        manager.RefreshDecks();
        Assert.Equal("Zephyr Run", chosen());

        // A click only shows another deck; it stays chosen when the list is built again, and the last used deck is still the played one.
        manager.handleItemSelection(manager.Data.Single(item => item.Name == "Moss Ledger"));
        Assert.Equal(played, play.ManagedDeckID);
        manager.RefreshDecks();
        Assert.Equal("Moss Ledger", chosen());

        // A deck played since then is chosen again.
        play.ManagedDeckID = idOf("Amber Road");
        manager.RefreshDecks();
        Assert.Equal("Amber Road", chosen());
    }

    [Fact]
    public void A_deck_chosen_in_the_wide_grid_narrows_it_and_a_click_while_it_widens_chooses_nothing()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);
        var wide = manager.GetComponentInParent<ToggleExpandedDeckDisplay>()!;
        string? chosen() => manager.Data.SingleOrDefault(item => item.Selected)?.Name;
        DeckListItem deck(string name) => manager.Data.Single(item => item.Name == name);
        var before = chosen();

        // The widening has only begun when the next line clicks, so that click falls into the
        // animation and must leave the choice as it was.
        wide.ToggleView(true);
        manager.handleItemSelection(deck("Moss Ledger"));
        Assert.Equal(before, chosen());

        // Only after the animation ends does a click count; it then chooses the deck and turns the
        // wide view off in the same call.
        StepUntil(() => !wide.ToggleAnimating, 5f);
        Assert.True(wide.Toggled);
        manager.handleItemSelection(deck("Moss Ledger"));
        Assert.Equal("Moss Ledger", chosen());
        Assert.False(wide.Toggled);
    }

    [Fact]
    public void The_glow_of_a_chosen_deck_in_an_outer_column_or_the_first_line_shows_whole_in_the_grid_and_in_the_wide_grid()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);
        var list = manager.uiList;
        var panel = list.RequireComponent<Panel>();
        void glowsShowWhole(string how)
        {
            // The clip area and the cells' local positions are compared directly, with Y growing
            // upwards, so `YMax` is the top edge.
            var area = panel.ClipArea;
            // A cell's position is its centre, so the glow reaches half a cell plus its own width
            // to each side. A cell 100 wide with a glow of 10 would reach 60 from its centre.
            var reach = list.CellSize / 2f + new Vector2(PictureBuilders.GlowReach, PictureBuilders.GlowReach);
            var cells = list.VisibleCells.Select(cell => cell.Transform.LocalPosition).ToList();
            // Without this the loop would pass when no cells are shown.
            Assert.True(cells.Count >= 4, $"{how}: {cells.Count} cells shown");
            foreach (var at in cells)
            {
                // Half a unit of slack allows for rounding in the layout.
                Assert.True(
                    at.X - reach.X >= area.XMin - 0.5f && at.X + reach.X <= area.XMax + 0.5f,
                    $"{how}: a glow at {at.X} leaves {area}"
                );
                // Only cells whose centre lies within one cell height of the top edge belong to
                // the first line. With a top at 300 and cells 120 high, those are the centres
                // above 180; lower lines are not held to the top edge.
                if (at.Y > area.YMax - list.CellSize.Y)
                    Assert.True(at.Y + reach.Y <= area.YMax + 0.5f, $"{how}: the first line's glow at {at.Y} leaves {area}");
            }
        }

        glowsShowWhole("the grid");
        var wide = manager.GetComponentInParent<ToggleExpandedDeckDisplay>()!;
        wide.ToggleView(true);
        StepUntil(() => !wide.ToggleAnimating, 5f);
        glowsShowWhole("the wide grid");
        wide.ToggleView(false);
        StepUntil(() => !wide.ToggleAnimating, 5f);
        glowsShowWhole("the grid narrowed again");
    }

    [Fact]
    public void Under_the_tip_the_grid_cuts_off_only_the_decks_over_it_scrolls_its_last_line_clear_and_once_the_tip_goes_keeps_its_width()
    {
        // Eight more decks give the grid enough lines to scroll under the tip.
        for (var copy = 1; copy <= 8; copy++)
            AddCustomDeck($"Lantern {copy}", "Modified", "Expanded", "Legacy", "Unlimited");
        manager.RefreshDecks();
        Step(3);
        var list = manager.uiList;
        var panel = list.RequireComponent<Panel>();
        // Kept from before the tip appears: the tip may add room at the end of the list but must
        // not shrink the area the panel draws in. Decks under the tip are cut one by one instead.
        var whole = panel.ClipArea;
        var room = manager.GetComponentInParent<TipRoom>()!;
        var tip = room.Spot.CardTemplate.Instantiate(room.Spot.Transform);
        Step(2);
        Assert.True(list.EndRoom > 0f, "the list makes room for the tip");
        Assert.Equal(whole, panel.ClipArea);

        // The tip's card as it takes clicks, without the shadow around its panel.
        var card = tip.RequireComponent<BoxCollider>().LocalBounds.Transformed(list.Transform.WorldToLocal * tip.Transform.LocalToWorld);
        Bounds boundsOf(ListCell cell) => WidgetTools.BoundsOf(cell.Transform, list.Transform);
        // A cell counts as cut only when it has a render group with a clip rectangle set; one
        // without a group, or with a group that clips nothing, shows whole.
        bool isCut(ListCell cell) => cell.GetComponent<RenderGroup>() is { ClipRect: not null };
        // Beside the tip a deck lower than its top shows whole; a deck that reaches over it is cut off.
        Assert.Contains(list.VisibleCells, cell => boundsOf(cell).Max.X < card.Min.X && boundsOf(cell).Min.Y < card.Max.Y && !isCut(cell));
        Assert.Contains(list.VisibleCells, cell => boundsOf(cell).Max.X > card.Min.X && boundsOf(cell).Min.Y < card.Max.Y && isCut(cell));
        // As the grid scrolls, a deck cut off above its middle, which would show less than half of itself, shows and takes clicks
        // nowhere; one cut below its middle shows, and takes clicks, down to just above the tip.
        var (hidden, half) = (0, 0);
        for (var step = 0; step <= 40; step++)
        {
            // Forty-one positions from 0, the start, to 1, the end, so that decks meet the tip's
            // top at many different heights.
            list.Position = step / 40f;
            Step(2);
            foreach (var cell in list.VisibleCells.Where(isCut))
            {
                var group = cell.RequireComponent<RenderGroup>();
                // The height at which the deck has to end, in the cell's own space, whose origin
                // is the cell's centre: the tip's top plus a small gap. Above 0 the cut lies over
                // the middle, below 0 under it.
                var floor =
                    tip.RequireComponent<BoxCollider>()
                        .LocalBounds.Transformed(cell.Transform.WorldToLocal * tip.Transform.LocalToWorld)
                        .Max.Y + Space.Small;
                var top = list.CellSize.Y / 2f;
                // The whole cell lies below the cut, so no part of it is left to probe.
                if (floor >= top)
                    continue;
                // Probes one point on the cell's vertical middle line, turned into world space for
                // the render group.
                bool shows(float y) => group.IsVisible(cell.Transform.LocalToWorld.MultiplyPoint(new Vector3(0f, y, 0f)));
                // For a cell 120 high the top is at 60. A floor at 20 leaves only 40 of it, less
                // than half, so the point halfway between, at 40, must be hidden too.
                if (floor > 0f)
                {
                    hidden++;
                    Assert.False(shows((floor + top) / 2f), $"a deck cut {top - floor} under its top shows a sliver");
                }
                else
                {
                    // With a floor at -20 and a top at 60 the point at 20 must show, while the one
                    // at -21, just under the cut, must not.
                    half++;
                    Assert.True(shows((floor + top) / 2f), $"a deck cut {top - floor} under its top shows nothing of itself");
                    Assert.False(shows(floor - 1f), "a deck shows under the tip's top");
                }
            }
        }
        Assert.True(hidden > 0 && half > 0, $"the scroll brought {hidden} decks cut above their middle and {half} below it");

        // At its end the grid's last line stands above the tip.
        list.Position = 1f;
        Step(2);
        // The last cell's centre less half its height is its lower edge, in the same space as the
        // tip's card.
        var foot = list.CellAt(list.RowCount - 1)!.Transform.LocalPosition.Y - list.CellSize.Y / 2f;
        Assert.True(foot >= card.Max.Y, $"the last deck's foot at {foot} stays under the tip's top at {card.Max.Y}");

        var wide = manager.GetComponentInParent<ToggleExpandedDeckDisplay>()!;
        wide.ToggleView(true);
        StepUntil(() => !wide.ToggleAnimating, 5f);
        var widened = panel.ClipArea.Width;
        Assert.True(widened > whole.Width + 1f, $"the grid did not widen: {widened} against {whole.Width}");

        tip.SetActive(false);
        Step(2);
        // Hiding the tip takes back the room at the end but keeps the width reached meanwhile;
        // putting back the width from when the tip came would narrow the wide grid.
        Assert.Equal((0f, widened), (list.EndRoom, panel.ClipArea.Width));
        Assert.DoesNotContain(list.VisibleCells, isCut);
    }

    [Fact]
    public void Losing_a_card_keeps_the_chosen_deck_and_clears_its_marks_and_getting_the_copies_back_restores_them()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);
        var chosen = manager.Data.Single(item => item.Name == "Moss Ledger");
        manager.handleItemSelection(chosen);
        // A free energy is passed over, so the card chosen is a Vexling of which the account owns
        // a limited number of copies.
        var card = chosen.DeckInfo!.KnownCards().First(card => card.IsVexling() && !card.IsFreeEnergy()).ArchetypeID;
        var account = Server.Sessions.SignedIn[0].AccountId!.Value;
        var inventory = Server.Service<Inventory>();

        // Takes copies until the server has none left, and remembers each so that the same number
        // can be granted again later.
        var taken = Server.Change(() =>
        {
            var copies = new List<Guid>();
            while (inventory.Take(account, (Guid)card) is { } copy)
                copies.Add(copy.ArchetypeID);
            return copies;
        });
        // The server's inventory was changed directly, so the client learns of it only through
        // this command, which names one copy for each one taken.
        Finish(new ItemsRemovedFromCollectionCommand(new() { Items = [.. taken.Select(_ => Copy(card))] }));
        Step(2);

        // The deck left the modified tab, so the manager falls back to every deck, where it is still the chosen one.
        Assert.Equal(DeckManagerTabs.All, manager.activeTab?.searchCriteria);
        Assert.Equal(("Moss Ledger", true, false, false), marks());

        Server.Change(() => inventory.Grant(account, taken, tradable: false));
        Finish(new ItemsAddedToCollectionCommand(new() { Items = [.. taken.Select(_ => Copy(card))] }));
        Step(2);

        Assert.Equal(("Moss Ledger", true, true, true), marks());

        (string?, bool, bool, bool) marks() =>
            manager.SelectedItem is { } item
                ? (item.Name, item.Selected, item.ValidModified, item.ValidUnlimited)
                : (null, false, false, false);
    }

    [Fact]
    public void The_decks_panel_holds_the_list_the_detail_panel_each_tab_with_its_decks_and_the_search_field()
    {
        var parts = World.FindComponents<QuibDeckBuilderViewDecks>().Single();

        // `Assert.Same` asks for the very objects of the scene, so a second list, panel or field
        // of the same kind would not do.
        Assert.Same(manager, parts.deckDataSource);
        Assert.Same(World.FindComponents<QuibDeckManagerValidation>().Single(), parts.deckValidation);
        Assert.Equal(manager.FiltersList.Select(tab => (tab, tab.searchCriteria)), parts.tabs.Select(pair => (pair.Key, pair.Value)));
        Assert.Same(World.FindComponents<QuibDeckManagerSearchBehaviour>().Single().input, parts.searchText);
    }

    [Fact]
    public void The_panel_loads_the_chosen_decks_box_once_into_its_bundle_and_clears_every_picture_without_a_deck()
    {
        var panel = World.FindComponents<QuibDeckManagerValidation>().Single();
        // The first deck box that names a picture; one without a name could not show which asset
        // was asked for.
        var box = Archetypes
            .Find()
            .All.Values.First(item => item.IsDeckBox() && item.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 });
        var deck = AddCustomDeck("Plain Fern", "Unlimited");
        deck.Attributes.SetAttribute(GameAttributes.DeckBox, box.ArchetypeID);

        panel.SetData(new DeckListItem(deck, selected: true, 0));
        Assert.True(panel.DeckBoxImageSprite.SceneObject.ActiveSelf);
        Assert.False(panel.LeftDeckBoxImageSprite.SceneObject.ActiveSelf || panel.RightDeckBoxImageSprite.SceneObject.ActiveSelf);
        // The list hands the box over as a request: it is loaded as it stands, not put into its bundle a second time.
        Assert.Equal($"{BundleNames.DeckBoxes}/{box.GetOne<ImageLookup>().ImageName}", panel.assetBundleTexture.AssetName);

        panel.SetData(null);
        // Without a deck the renderers stay in place and only their textures are turned off.
        Assert.All(
            [panel.CoinSprite, panel.SleeveSprite, panel.DeckBoxImageSprite],
            renderer => Assert.False(renderer.assetBundleTexture.Texture!.Enabled)
        );
    }

    [Theory]
    [InlineData(MatchSetupTypes.Difficulty.NONE, "intermediate", MatchSetupTypes.Difficulty.Intermediate)]
    [InlineData(MatchSetupTypes.Difficulty.Hard, "hard", MatchSetupTypes.Difficulty.Hard)]
    public void The_quick_game_names_the_play_screens_difficulty_in_lower_case_and_an_unset_one_becomes_intermediate(
        MatchSetupTypes.Difficulty stored,
        string sent,
        MatchSetupTypes.Difficulty kept
    )
    {
        var play = PlayScreenModel.Find()!;
        play.Difficulty = stored;
        var panel = World.FindComponents<QuibDeckManagerValidation>().Single();
        panel.SetData(new DeckListItem(AddCustomDeck("Quick Fern", "Modified", "Unlimited"), selected: true, 0));

        panel.DirectPlayButton.OnClick();
        // The click only starts the request, so the test waits until the server has logged it;
        // `Single` below then fails if it was sent twice.
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == MatchWire.RequestQueueMatch));

        var body = Server.Log.Requests.Single(request => request.Name == MatchWire.RequestQueueMatch).Body;
        Assert.Equal(sent, body.GetProperty(MatchWire.Keys.ClientOptions).GetProperty(GameOptionKeys.Difficulty).GetString());
        // The fallback is also written back: a stored `NONE` is sent as "intermediate" and the
        // model itself then holds `Intermediate`, while `Hard` stays as it was.
        Assert.Equal(kept, play.Difficulty);
    }
}
