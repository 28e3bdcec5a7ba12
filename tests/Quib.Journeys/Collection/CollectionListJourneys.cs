/*
 * Drives the collection scene with a scripted player and checks its list view: sorting, column
 * layout, the texts in the rows, and the narrowing to one set. Each test hands Journey.Play a
 * script and a screen configuration; the script opens the collection, switches the view, waits for
 * a condition to hold and then asserts. The rows are read through listedRows, which queries the
 * World anew on each call, so a stored result is a snapshot and has to be taken after the wait it
 * depends on. Set checks compare what a tab shows with the set code read from a row or tile before
 * the click.
 */
using System.Globalization;
using Quib.Content.Attributes;
using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>The collection as a list: its sorting headers, and the whole set that a card's set or a pack's information opens.</summary>
public sealed class CollectionListJourneys
{
    /// <summary>The rows that the list shows, from the top.</summary>
    private static List<CollectionListRow> listedRows() =>
        [
            .. World
                .FindComponents<CollectionListRow>()
                .Where(row => row.SceneObject.ActiveInHierarchy && row.Row >= 0)
                .OrderBy(row => row.Row),
        ];

    /// <summary>
    /// A label without text counts as an empty name, so the array holds no null and keeps one entry
    /// per row, in row order from the top.
    /// </summary>
    private static string[] listedNames() => [.. listedRows().Select(row => row.NameLabel.Text ?? "")];

    /// <summary>
    /// Single throws unless exactly one button carries the method, so call this only once the list
    /// view is up.
    /// </summary>
    private static CollectionListViewHeaderButton header(QuibSortUtil.CardSortMethods method) =>
        World.FindComponents<CollectionListViewHeaderButton>().Single(button => button.ButtonSortMethod == method);

    [Fact]
    public void The_list_headers_sort_by_their_column_a_second_click_turns_the_order_round_and_the_choice_is_kept() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 10);
                showView(player, "List");
                // The sort checks below need several rows: an empty or one-row list would pass as
                // sorted in either direction.
                player.WaitUntil(() => listedNames().Length > 5);

                // Without a stored choice the name header is in force, from A to Z; the drop-down gives way to the headers.
                Assert.True(header(QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest).checkbox!.IsChecked);
                Assert.False(tab(CollectionDataType.Vexling)!.dropdownSort.SceneObject.ActiveInHierarchy);
                // Waits instead of asserting, as the rows may still be filling. Ordinal comparison
                // goes by character code and not by the machine's culture, so the expected order
                // is the same everywhere.
                player.WaitUntil(() => listedNames() is var names && names.SequenceEqual(names.Order(StringComparer.Ordinal)));

                // A second click on the name header sorts from Z to A by the reverse method, and turns its arrow.
                player.Click(header(QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest));
                // The distinct count guards against a hollow pass: a list such as A, A equals both
                // its ascending and its descending order, and would satisfy the comparison before
                // the sort had turned.
                player.WaitUntil(() =>
                    listedNames() is var names
                    && names.SequenceEqual(names.OrderDescending(StringComparer.Ordinal))
                    && names.Distinct().Count() > 1
                );
                Assert.Equal(
                    180f,
                    header(QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest).sortArrow.LocalRotation.EulerAngles.Z,
                    1f
                );

                // The rarity header sorts by rarity; clicked again it reverses the list itself.
                var rarity = header(QuibSortUtil.CardSortMethods.Rarity);
                player.Click(rarity);
                // The hidden drop-down still holds the sort method in force, so it tells when the
                // header's click has been taken up. The rows may follow later, hence the short
                // wait before their names are recorded.
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.dropdownSort.SortBy == QuibSortUtil.CardSortMethods.Rarity);
                player.Wait(0.5f);
                var byRarity = listedNames();
                player.Click(rarity);
                // Unlike the name header, which switches to another sort method, this one keeps
                // its method and sets a flag on the data source; that flag is what the wait
                // watches.
                player.WaitUntil(() => World.FindComponent<CollectionListViewDataSource>()!.SortInvert);
                player.Wait(0.5f);
                // The arrays are compared element by element in order, so the same names in
                // another order count as different.
                Assert.NotEqual(byRarity, listedNames());
                Assert.True(rarity.checkbox!.IsChecked);
                player.Screenshot("list-by-rarity");
                Assert.Equal(nameof(QuibSortUtil.CardSortMethods.Rarity), GamePrefs.CollectionListSortVexling.Value);
                Assert.True(GamePrefs.CollectionListSortInvertedVexling.Value);

                // Away and back as after a restart, with the choice read from the file alone, the list opens on the same column
                // and direction.
                player.Open(SceneNames.LandingPage);
                // Saving must come before forgetting; the other way round, the choice would be
                // gone from memory before it could be written.
                Preferences.Save();
                Preferences.Forget();
                player.Click("CollectionTile");
                // The tab can be null while the scene loads. The property pattern is then simply
                // false, where a plain member access would throw.
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: > 10 });
                showView(player, "List");
                player.WaitUntil(() => World.FindComponent<CollectionListViewDataSource>() is { SortInvert: true });
                Assert.True(header(QuibSortUtil.CardSortMethods.Rarity).checkbox!.IsChecked);
                Assert.Equal(QuibSortUtil.CardSortMethods.Rarity, tab(CollectionDataType.Vexling)!.dropdownSort.SortBy);
            },
            CollectionScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_list_heading_stands_over_its_column_and_begins_where_its_texts_begin(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 10);
                // Measured before the switch to the list, because the list hides the drop-down;
                // the width serves below as the scale for the permitted gap.
                var sortWidth = RayUtil.WidgetScreenRect(World.Find("Sort")!.Transform).Width;
                showView(player, "List");
                // Counts only rows whose name is filled in, since a row can exist before its text
                // does, and an empty label would give a meaningless left edge.
                player.WaitUntil(() => listedRows().Count(row => row.NameLabel.Text is { Length: > 0 }) > 5);
                player.Wait(0.5f);
                (QuibSortUtil.CardSortMethods Heading, Func<CollectionListRow, JuxFTPTextArea> Text)[] columns =
                [
                    (QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest, row => row.NameLabel),
                    (QuibSortUtil.CardSortMethods.SetAndNumber, row => row.SetLabel),
                    (QuibSortUtil.CardSortMethods.Rarity, row => row.RarityLabel),
                    (QuibSortUtil.CardSortMethods.HighestQuantityFirst, row => row.CountLabel),
                ];
                // Fixed in an array so that the four columns are measured on the same rows: 4
                // headings by 5 rows make 20 comparisons.
                var rows = listedRows().Take(5).ToArray();
                // Takes two values per heading, the caption's left edge and the arrow's right
                // edge, in column order. Left edges 10 and 100 with right edges 90 and 180 give
                // 10, 90, 100, 180, which is already sorted; a first arrow ending at 110 gives 10,
                // 110, 100, 180, which differs from its sorted copy and fails.
                var edges = new List<float>();
                foreach (var (heading, text) in columns)
                {
                    var button = header(heading);
                    var caption = RayUtil.WidgetScreenRect(button.GetComponentInChildren<JuxFTPTextArea>()!.Transform);
                    var arrow = RayUtil.WidgetScreenRect(button.sortArrow);
                    foreach (var row in rows)
                    {
                        var shown = RayUtil.WidgetScreenRect(text(row).Transform);
                        // Allows one unit of screen distance either way, which absorbs rounding in
                        // the layout at the different sizes.
                        Assert.True(
                            MathF.Abs(shown.XMin - caption.XMin) <= 1f,
                            $"the {heading} heading begins at {caption.XMin}, its text in a row at {shown.XMin}"
                        );
                    }
                    edges.Add(caption.XMin);
                    edges.Add(arrow.XMax);
                }
                // Each heading's arrow ends before the next heading's caption begins.
                Assert.Equal(edges.Order(), edges);
                // The headers sort the list, so the sort drop-down is put away and the switches close up over its place.
                Assert.False(player.Sees("Sort"));
                // The lower bound rules out an overlap with the clear button, the upper one a hole
                // where the drop-down stood. With a drop-down 200 wide, the gap may be from 0 to
                // 50.
                Assert.InRange(switchesLeft() - RayUtil.WidgetScreenRect(World.Find("ClearSearch")!.Transform).XMax, 0f, sortWidth / 4f);
                player.Screenshot("list-headings");
                showView(player, "Carousel");
                // The drop-down has to be visible again before it is measured, and the short wait
                // after it lets the switches move aside.
                player.WaitUntil(() => player.Sees("Sort"));
                player.Wait(0.2f);
                Assert.True(switchesLeft() > RayUtil.WidgetScreenRect(World.Find("Sort")!.Transform).XMax);

                // Measures anew on each call, because the switches stand in different places in
                // the list and in the carousel.
                static float switchesLeft() =>
                    RayUtil.WidgetScreenRect(World.FindComponent<CollectionDataTabButton>()!.showOwnedCheckbox.Transform).XMin;
            },
            CollectionScreensAt(width, height)
        );

    /// <summary>The longest rarities, a shimmering print's with its mark, fit their column at their own size in either language.</summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_lists_rarity_column_holds_the_longest_rarities_whole(string locale) =>
        Journey.Play(
            player =>
            {
                // Signs in directly instead of through openCollection, because the language has to
                // be chosen at sign-in; the texts looked up afterwards depend on it.
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.Click("CollectionTile");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 10);
                // The view's item is named in the player's language.
                player.Click("Views");
                player.Click(L.LT("collection.view.list")!);
                player.WaitUntil(() => World.FindComponent<CollectionViewDropDown>()!.ListShown);
                // Brings in cards the player does not own, so the search below does not depend on
                // what the account holds.
                player.Click(World.FindComponent<CollectionDataTabButton>()!.showUnownedCheckbox);
                // Its prints bear the longest rarities: a character print's
                // shimmering one with its mark, and a shimmering one with another.
                player.Type("Search", L.LT(TextKeys.CardName("Omenowl").Key)!);
                // The search takes effect only some time after the last keystroke, so the wait is
                // that delay plus half a second for the list to refill.
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                // Both kinds of rarity must be listed at once: the first text, and either of the
                // other two. They are compared in the player's language, as the labels show them.
                player.WaitUntil(() =>
                    listedRows() is var rows
                    && rows.Any(row => row.RarityLabel.Text == L.LT("collection.rarity.RareHoloBROLM"))
                    && rows.Any(row =>
                        row.RarityLabel.Text == L.LT("collection.rarity.ChrRareHoloQ")
                        || row.RarityLabel.Text == L.LT("collection.rarity.RareHoloQ")
                    )
                );
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot($"rarities-{locale}");
            },
            CollectionScreens.Sized(1024, 768) with
            {
                TextsAtTheirOwnSize = true,
                Variant = $"{locale}-1024x768",
            }
        );

    /// <summary>
    /// The list numbers every card as the card prints its number, padded to three digits in the older sets as in the newer.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_list_numbers_each_card_as_the_card_prints_it(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 10);
                showView(player, "List");
                player.WaitUntil(() => listedRows().Count(row => row.SetLabel.Text is { Length: > 0 }) > 5);
                player.Wait(0.5f);
                player.Screenshot("list-numbers");
                // Gathers the set numbers of the rows checked, so that the last assertion can
                // prove the loop met an older set and did not pass on newer ones alone.
                var sets = new List<int>();
                foreach (var row in listedRows().Where(row => row.SetLabel.Text is { Length: > 0 }))
                {
                    var set = ((ArchetypeComponent)row.RenderData.Value!).TryGetOne<CardSetData>()!;
                    // D3 pads with zeros to at least three digits and cuts nothing off: 7 becomes
                    // 007, 45 becomes 045, and 123 stays as it is.
                    var printed = set.CollectionNumber.ToString("D3", CultureInfo.InvariantCulture);
                    // The separator belongs to the expected ending, so the whole number is
                    // compared: a label ending in 1007 does not pass for 007.
                    Assert.EndsWith($" · {printed}", row.SetLabel.Text);
                    sets.Add(set.SetNumber);
                }
                // Among them are cards of the older sets, whose numbers were once written unpadded.
                Assert.Contains(sets, set => set < 107);
            },
            CollectionScreensAt(width, height)
        );

    [Fact]
    public void A_click_on_a_cards_set_in_the_list_shows_that_whole_set_with_the_cards_not_yet_owned() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 10);
                showView(player, "List");
                // Waits for row 0 itself, since First below throws when no row is active and the
                // topmost row is the one wanted.
                player.WaitUntil(() =>
                    World.FindComponents<CollectionListRow>().Any(row => row.SceneObject.ActiveInHierarchy && row.Row == 0)
                );
                var row = World
                    .FindComponents<CollectionListRow>()
                    .Where(each => each.SceneObject.ActiveInHierarchy && each.Row >= 0)
                    .OrderBy(each => each.Row)
                    .First();
                var code = setOf((ArchetypeComponent)row.RenderData.Value!)!;
                // Cards of other sets must be showing beforehand; otherwise the check after the
                // click would hold even if the click did nothing.
                Assert.Contains(tab(CollectionDataType.Vexling)!.Shown.Select(setOf), set => set != code);

                // The target is sought inside the chosen row, so that the click cannot land on
                // another row's set.
                player.Click(Target.Inside(row.SceneObject, "ShowSet"));
                // The list pattern demands at least two cards, because All is true of an empty
                // list. The last condition proves that cards with an owned count of zero have
                // joined in.
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling)!.Shown is [_, _, ..] shown
                    && shown.All(card => setOf(card) == code)
                    && shown.Any(card => CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0)
                );
                Assert.True(World.FindComponent<CollectionDataTabButton>()!.showUnownedCheckbox.IsChecked);
                // Single also requires that the filter list names this set exactly once.
                Assert.True(tab(CollectionDataType.Vexling)!.CardFilterData!.setFilters.Single(set => set.Set == code).AppliedState);
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot("set-from-list");
            },
            CollectionScreens
        );

    [Fact]
    public void The_list_gives_a_product_its_sets_name_without_a_number_and_a_treasure_box_no_set() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Packs");
                // Lists products the player does not own as well; the checks below need both
                // treasure boxes and other products among the rows.
                player.Click("Not yet owned");
                player.WaitUntil(() => tab(CollectionDataType.Packs) is { Shown.Count: > 1 });
                showView(player, "List");
                player.WaitUntil(() => listedNames().Length > 1);

                var rows = listedRows();
                // The parameter's type is written out because var can take a delegate type only
                // from a lambda that states it.
                var product = (CollectionListRow row) => (ArchetypeComponent)row.RenderData.Value!;
                // Together with the next assertion this makes sure that both branches of the
                // conditional in the loop are exercised.
                Assert.Contains(rows, row => CollectionAndProductsUtil.IsTreasureBox(product(row)));
                Assert.Contains(rows, row => !CollectionAndProductsUtil.IsTreasureBox(product(row)));
                foreach (var row in rows)
                {
                    // Set data is required of treasure boxes too: their name is worked out like
                    // the others', though an empty label is expected.
                    var set = product(row).TryGetOne<CardSetData>()!;
                    // The text key is the pattern filled with the set's code in lower case; the
                    // invariant culture keeps the key the same whatever the machine's language.
                    var name = L.LT(
                        string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, set.Set.ToLowerInvariant())
                    );
                    Assert.Equal(CollectionAndProductsUtil.IsTreasureBox(product(row)) ? "" : name, row.SetLabel.Text);
                }
                player.Screenshot("products-listed");
            },
            CollectionScreens
        );

    [Fact]
    public void The_list_tells_the_two_figures_forms_of_an_avatar_item_apart() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Wardrobe");
                player.WaitUntil(() => tab(CollectionDataType.Avatars) is { Shown.Count: > 1 });
                showView(player, "List");
                player.WaitUntil(() => listedNames().Length > 1);

                var rows = listedRows();
                var pairs = rows.GroupBy(row => row.NameLabel.Text).Where(named => named.Count() > 1).ToList();
                // Needed because the assertion over the pairs passes on an empty list.
                Assert.NotEmpty(pairs);
                // Within a group of equal names the set labels must all differ: two rows with two
                // labels give 2 and 2, while two rows sharing one label give 2 and 1 and fail.
                Assert.All(pairs, pair => Assert.Equal(pair.Count(), pair.Select(row => row.SetLabel.Text).Distinct().Count()));
                // Covers rows without a namesake as well: the label must equal one of the two
                // figures' texts exactly.
                Assert.All(
                    rows,
                    row =>
                        Assert.Contains(
                            row.SetLabel.Text,
                            new[] { GenderTypes.Male, GenderTypes.Female }.Select(figure =>
                                L.LT(string.Format(CultureInfo.InvariantCulture, ItemLabels.GenderKey, figure))
                            )
                        )
                );
                player.Screenshot("wardrobe-listed");
            },
            CollectionScreens
        );

    [Fact]
    public void A_packs_information_opens_the_collection_on_its_set_with_the_cards_not_yet_owned() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Packs");
                player.WaitUntil(() => tab(CollectionDataType.Packs) is { Shown.Count: > 0 });
                showView(player, "Tiles");
                var tile = cardTiles()[0];
                // Read before the click, while the tile is still on screen; the collection is
                // about to change to another tab.
                var set = ((SmallUnivItemData)tile.Data!).archetype!.TryGetOne<CardSetData>()!.Set;
                // The right click brings up the ItemInfo entry, and that in turn the button for
                // the set, so each is awaited before it is clicked.
                player.Click(tile, MouseButton.Right);
                player.WaitUntilShown("ItemInfo");
                player.Click("ItemInfo");
                player.WaitUntilShown("ShowSetInCollection");
                player.Click("ShowSetInCollection");

                // The collection comes back on the creatures of that set alone, owned or not.
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling) is { IsSelected: true, Shown: [_, _, ..] shown }
                    && shown.All(card => setOf(card) == set)
                    && shown.Any(card => CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0)
                );
                Assert.True(tab(CollectionDataType.Vexling)!.showUnownedCheckbox.IsChecked);
                Assert.True(tab(CollectionDataType.Vexling)!.CardFilterData!.setFilters.Single(filter => filter.Set == set).AppliedState);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("one-set");
            },
            CollectionScreens
        );
}
