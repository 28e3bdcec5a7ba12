/*
 * Spawns the deck manager over three added decks and checks what its list shows as tabs, searches
 * and removals change it. The constructor registers the session, models and managers and adds the
 * decks before it builds the template, then steps so that the list can fill. Tests switch tabs
 * through the checkbox of a filter button and step before reading shown, while a search is read
 * straight after the call. The last test addresses the side panel directly.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The deck manager's list over the real server's decks: tabs, their order, the search and the chosen deck.</summary>
public sealed class DeckManagerListTests : SignedInFixture
{
    private readonly QuibDeckManagerDataSource manager;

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
        // The decks are added out of alphabetical order, so the expected list cannot simply be the
        // order of adding. Amber Road alone gets the favourite tag.
        AddCustomDeck("Zephyr Run", "Modified", "Expanded", "Legacy", "Unlimited");
        var favourite = AddCustomDeck("Amber Road", "Modified", "Expanded", "Legacy", "Unlimited");
        favourite.Attributes.SetAttribute(GameAttributes.DeckTags, [QuibDeckExtensions.FavoriteTag]);
        AddCustomDeck("Moss Ledger", "Modified", "Expanded", "Legacy", "Unlimited");
        manager = DeckManagerTemplate.Build().Spawn().GetComponentInChildren<QuibDeckManagerDataSource>()!;
        Step(3);
    }

    private QuibDeckTabFilterButton tab(string criterion) => manager.FiltersList.Single(tab => tab.searchCriteria == criterion);

    private string[] shown => [.. manager.Data.Select(item => item.Name)];

    [Fact]
    public void A_tab_lists_favourites_first_then_by_name_and_a_tab_without_decks_gives_way_to_all_decks()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);

        Assert.Equal(["Amber Road", "Moss Ledger", "Zephyr Run"], shown);
        Assert.True(manager.Data[0].Selected);

        tab(DeckManagerTabs.Legacy).checkbox.IsChecked = true;
        Step(2);
        // The Legacy tab has nothing to list here, so the manager makes the tab of all decks the
        // active one.
        Assert.Equal(DeckManagerTabs.All, manager.activeTab?.searchCriteria);
    }

    [Fact]
    public void The_search_keeps_the_decks_whose_names_hold_every_word_and_clearing_it_shows_the_tab_again()
    {
        tab(DeckManagerTabs.Modified).checkbox.IsChecked = true;
        Step(2);

        // Of the three names only Amber Road contains "ro"; the match ignores case.
        manager.searchFor("ro");
        Assert.Equal(["Amber Road"], shown);
        // Each word may match just part of a name: "led" is found in Ledger.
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

        // The deck is removed from the model, not from the list, which catches up during the steps
        // that follow.
        OwnDecks.RemoveDeck(manager.Data.Single(item => item.Name == "Moss Ledger").DeckInfo!.DeckID!);
        Step(2);

        Assert.Equal(["Amber Road", "Zephyr Run"], shown);
    }

    [Fact]
    public void The_panel_loads_the_chosen_decks_box_once_into_its_bundle_and_clears_every_picture_without_a_deck()
    {
        var panel = World.FindComponents<QuibDeckManagerValidation>().Single();
        // Picks a deck box with a non-empty image name, since the asset name checked below is
        // built from it.
        var box = Archetypes
            .Find()
            .All.Values.First(item => item.IsDeckBox() && item.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 });
        var deck = AddCustomDeck("Plain Fern", "Unlimited");
        deck.Attributes.SetAttribute(GameAttributes.DeckBox, box.ArchetypeID);

        panel.SetData(new DeckListItem(deck, selected: true, 0));
        Assert.True(panel.DeckBoxImageSprite.SceneObject.ActiveSelf);
        // With one deck chosen only the middle box is visible; the condition holds only if both
        // side boxes are inactive.
        Assert.False(panel.LeftDeckBoxImageSprite.SceneObject.ActiveSelf || panel.RightDeckBoxImageSprite.SceneObject.ActiveSelf);
        // The list hands the box over as a request: it is loaded as it stands, not put into its bundle a second time.
        Assert.Equal($"{BundleNames.DeckBoxes}/{box.GetOne<ImageLookup>().ImageName}", panel.assetBundleTexture.AssetName);

        // Passing null after a deck was shown checks that the earlier pictures are switched off
        // and not left standing.
        panel.SetData(null);
        Assert.All(
            [panel.CoinSprite, panel.SleeveSprite, panel.DeckBoxImageSprite],
            renderer => Assert.False(renderer.assetBundleTexture.Texture!.Enabled)
        );
    }
}
