/*
 * Fills the cosmetic lists of the save panel and checks which items they offer, which one stays
 * chosen and how far their arrows scroll. A test builds a deck, passes it to show, which spawns
 * the panel and returns its lists by tab together with the shared tab data, and then moves between
 * tabs with showTab. Lists are built over several frames, so both helpers step the scene before
 * anything is read. Any change to the player's collection has to come before show.
 */
using static jux.decks.CosmeticTabData;

namespace Quib.Client.Tests.features.decks.cosmetics;

/// <summary>The coin, deck box and sleeve lists of the save dialog, filled from the real shop for a new player.</summary>
public sealed class CosmeticListTests : SignedInFixture
{
    public CosmeticListTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<PopupManagerBehaviour>();
        Managers.AddComponent<InputManager>();
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        Step();
    }

    /// <summary>
    /// Set by show, so a test must call that before it reads the panel.
    /// </summary>
    private SceneObject panel = null!;

    private (Dictionary<CosmeticType, CosmeticListSource> Lists, CosmeticTabData Tab) show(DeckRecord deck)
    {
        panel = CosmeticPanelTemplate.Build(PanelWidth, out _).OnLayer(Ui.Layer).Spawn();
        var setup = panel.RequireComponent<SetupInitialCosmeticListDisplay>();
        setup.Start(new SaveDeckModel(deck));
        Step(3);
        // Lists under inactive objects are included so that all tabs can be looked up at once.
        // ToDictionary throws if two lists claim the same tab.
        var lists = panel.GetComponentsInChildren<CosmeticListSource>(includeInactive: true).ToDictionary(list => list.DisplayTab);
        return (lists, setup.provider.Data!.GetOne<CosmeticTabData>());
    }

    private const float PanelWidth = 800f;

    private static string[] names(CosmeticListSource list) => [.. list.Items.Select(item => item.ItemName ?? "")];

    /// <summary>
    /// A deck of one creature, whose primary energy type is the only thing that can give the deck a
    /// colour.
    /// </summary>
    private static DeckRecord deckOf(VexlingTypes type)
    {
        var creature = CardWhere(card => card.IsVexling() && card.TryGetOne<CardTypeData>()?.PrimaryEnergyType == type);
        return new DeckRecord(null, "Test", null, null, new() { [DeckWire.MainPile] = [(Guid)creature.ArchetypeID] });
    }

    /// <summary>
    /// Setting the tab only changes data; the frames that follow let the list react before the
    /// caller reads it.
    /// </summary>
    private void showTab(CosmeticTabData tab, CosmeticType type)
    {
        tab.CosmeticTab = type;
        Step(3);
    }

    [Theory]
    [InlineData(VexlingTypes.Fire, "Ember Deck Box", "Tide Deck Box")]
    [InlineData(VexlingTypes.Water, "Tide Deck Box", "Ember Deck Box")]
    public void A_free_box_not_owned_is_offered_to_decks_of_its_colour_and_the_society_box_to_all(
        VexlingTypes type,
        string offered,
        string withheld
    )
    {
        // A new player owns every free box, and may hold a copy to trade; these rules are for the ones given away again.
        foreach (var box in Finder.FindOrThrow<ProductProvider>().Products[ProductTypes.DeckBox])
        {
            // Tradable and nontradable copies are counted apart and removed in those same numbers.
            // A box missing from the map counts as zero of both, which makes the removal an empty
            // list.
            var counts = CollectionModel.Instance.ItemsMap.TryGetValue(box.ArchetypeID, out var held) ? held : null;
            CollectionModel.Instance.HandleItemsRemovedFromCollection([
                .. Enumerable.Repeat(Copy(box.ArchetypeID), counts?.Nontradable ?? 0),
                .. Enumerable.Repeat(Copy(box.ArchetypeID, tradable: true), counts?.Tradable ?? 0),
            ]);
        }
        var (lists, tab) = show(deckOf(type));
        showTab(tab, CosmeticType.Deckboxes);

        var boxes = names(lists[CosmeticType.Deckboxes]);
        Assert.Contains(offered, boxes);
        Assert.Contains("Lantern Deck Box", boxes);
        Assert.DoesNotContain(withheld, boxes);
    }

    [Fact]
    public void The_everyday_sleeve_comes_first_for_a_deck_of_the_players_own_and_the_chosen_coin_survives_a_change_of_tab()
    {
        var (lists, tab) = show(deckOf(VexlingTypes.Grass));
        var coins = lists[CosmeticType.Coins];
        Assert.NotEmpty(coins.Items);
        // The last coin is chosen because a list that fell back to its first item after the change
        // of tab would then be caught, as long as there is more than one coin.
        var chosen = coins.Items.Last();
        chosen.SelectItem();

        showTab(tab, CosmeticType.Sleeves);
        Assert.Equal(CosmeticSleeveListSource.DefaultID, lists[CosmeticType.Sleeves].Items.First().ArchID);
        showTab(tab, CosmeticType.Coins);

        // The items are read afresh after the tabs have changed. Single also fails if no coin, or
        // more than one, is selected.
        Assert.Equal(chosen.ArchID, lists[CosmeticType.Coins].Items.Single(item => item.IsSelected).ArchID);
    }

    [Fact]
    public void A_theme_deck_offers_one_item_in_each_list_and_names_its_box_after_itself()
    {
        var (lists, tab) = show(ThemeDeck);
        foreach (var type in Enum.GetValues<CosmeticType>())
        {
            showTab(tab, type);
            Assert.Single(lists[type].Items);
        }

        showTab(tab, CosmeticType.Deckboxes);
        var box = Assert.Single(lists[CosmeticType.Deckboxes].Items);
        // The item itself carries no picture or name, so the label below has to take its text from
        // the deck's name.
        Assert.Equal(("", ""), (box.ImageName, box.ItemName));
        Assert.Equal($"{ThemeDeck.DeckName()} deck box", panel.GetComponentInChildren<DisplaySelectedCosmeticItemName>()!.label.Text);
    }

    [Fact]
    public void Past_six_deck_boxes_a_step_of_the_arrows_is_half_a_page_from_the_first_rebuild_on()
    {
        var (lists, tab) = show(deckOf(VexlingTypes.Fire));
        var boxes = (CosmeticDeckboxListSource)lists[CosmeticType.Deckboxes];
        showTab(tab, CosmeticType.Deckboxes);
        var count = boxes.ListCount;
        Assert.True(count > 6, $"A new player should have more than a page of boxes, not {count}.");
        // That build ran before the list knew its length.
        Assert.Null(boxes.StepSize);
        // Taken while StepSize is still null, so that the distance after the rebuild can be shown
        // to be shorter.
        var before = boxes.scrollArea!.WheelDistance;

        // Leaving the tab and coming back makes the list build again, this time with its length
        // known.
        showTab(tab, CosmeticType.Coins);
        showTab(tab, CosmeticType.Deckboxes);
        // Three is half of a page of six, divided by the boxes past the window: 10 boxes give 3 /
        // 4 = 0.75, and 12 give 0.5. The check above that count exceeds six keeps the divisor
        // positive.
        Assert.Equal(new Vector2(3f / (count - 6), 0f), boxes.StepSize);
        // Holding an arrow for a second moves two such steps, which reach no further than the boxes past the window.
        Assert.InRange(boxes.scrollArea.WheelDistance, 1f, before - 1f);
    }

    [Fact]
    public void A_page_that_holds_every_deck_box_leaves_the_step_as_it_was()
    {
        var (lists, tab) = show(deckOf(VexlingTypes.Fire));
        var boxes = (CosmeticDeckboxListSource)lists[CosmeticType.Deckboxes];
        showTab(tab, CosmeticType.Deckboxes);
        Assert.True(boxes.ListCount > 0);
        // With the page as long as the list, nothing lies past the window to divide by, so the
        // rebuild must leave StepSize null and the wheel distance unchanged.
        boxes.pageSize = boxes.ListCount;
        var before = boxes.scrollArea!.WheelDistance;

        showTab(tab, CosmeticType.Coins);
        showTab(tab, CosmeticType.Deckboxes);
        Assert.Null(boxes.StepSize);
        Assert.Equal(before, boxes.scrollArea.WheelDistance);
    }
}
