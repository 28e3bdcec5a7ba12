using Quib.Content.Attributes;
using Quib.Journeys.Landing;
using Quib.LocalServer.Cards;
using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>The collection's search and its filter dialogs: what each narrows, and what apply, cancel and reset keep.</summary>
public sealed class CollectionFilterJourneys
{
    [Fact]
    public void The_search_finds_cards_by_rule_text_energy_word_and_unaccented_spelling_and_a_quote_does_no_harm() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Trainers");
                player.WaitUntil(() => tab(CollectionDataType.Trainer)!.Shown.Count > 0);
                player.Click("Not yet owned");
                player.WaitUntil(() => names(CollectionDataType.Trainer).Contains("Lantern Wood"));

                void search(string text, Func<string[], bool> shows)
                {
                    // An empty bar has nothing to clear, and its clear control is disabled.
                    if (player.CanClick("ClearSearch"))
                        player.Click("ClearSearch");
                    player.Type("Search", text);
                    player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                    player.WaitUntil(() => shows(names(CollectionDataType.Trainer)));
                }

                // Accents are left out on both sides, so the plain spelling finds the accented name.
                search("aurelie", shown => shown.Length > 0 && shown.All(name => name == "Lamplighter Aurélie"));
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot("unaccented");

                // The rule text of every stadium says what replaces it; the name of none does.
                search(
                    "replaces",
                    shown => shown.Contains("Lantern Wood") && shown.Contains("Tidewrack Cove") && !shown.Contains("Folded Map")
                );
                player.Screenshot("rule-text");

                // A stadium that helps one energy's creatures is found by that energy's name, which its text shows only as a symbol.
                search("fern", shown => shown.Contains("Lantern Wood") && !shown.Contains("Tidewrack Cove"));
                player.Screenshot("energy-word");

                // A quote is text like any other, alone or in a name.
                search("'", shown => !shown.Contains("Lantern Wood"));
                search("Forager's", shown => shown.Length > 0 && shown.All(name => name == "Forager's Basket"));
                player.Screenshot("quote");
            },
            CollectionScreens
        );

    private static bool isColour(ArchetypeComponent card, VexlingTypes colour) => card.GetOne<CardTypeData>()?.PrimaryEnergyType == colour;

    [Fact]
    public void A_filter_dialog_narrows_the_tab_only_on_apply_and_cancel_and_reset_undo_its_edits() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                var model = tab(CollectionDataType.Vexling)!.CardFilterData!;
                var everything = tab(CollectionDataType.Vexling)!.Shown.Count;
                Assert.Contains(tab(CollectionDataType.Vexling)!.Shown, card => !isColour(card, VexlingTypes.Fire));

                // A tick changes the filter at once, but the list behind keeps its cards until apply.
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                player.Click("TypeFire");
                Assert.True(model.colorFilters[VexlingTypes.Fire].FilterState);

                // The stage list shows every stage, the Ruxa evolution among them, in the model's order.
                Assert.Equal(
                    model.filterCardByEvolutions,
                    World.FindComponents<FilterClicked>().Select(box => box.FilterType).Where(model.filterCardByEvolutions.Contains)
                );
                player.Click("RuxaEvolutionType");
                Assert.True(model.attributeFilters[CollectionFilterModel.FilterAttributes.RUXAEVOLUTION].FilterState);
                player.Click("RuxaEvolutionType");
                Assert.False(model.attributeFilters[CollectionFilterModel.FilterAttributes.RUXAEVOLUTION].FilterState);
                player.Wait(0.5f);
                Assert.Equal(everything, tab(CollectionDataType.Vexling)!.Shown.Count);

                // One format at a time: the others are greyed and cannot be ticked.
                FilterClicked format(FilterClicked.FilterTypes kind) =>
                    World.FindComponents<FilterClicked>().Single(box => box.FilterType == kind);
                player.Click("IsModified");
                Assert.True(model.modifiedFilter.FilterState);
                Assert.False(format(FilterClicked.FilterTypes.IsExpanded).checkbox!.Enabled);
                player.Screenshot("filters");
                player.Click("IsModified");
                Assert.False(model.modifiedFilter.FilterState);
                Assert.True(format(FilterClicked.FilterTypes.IsExpanded).checkbox!.Enabled);

                player.Click("Apply");
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling)!.Shown is [_, ..] shown && shown.All(card => isColour(card, VexlingTypes.Fire))
                );
                var fire = tab(CollectionDataType.Vexling)!.Shown.Count;
                player.WaitForThePictures(1f);
                player.Screenshot("filtered");

                // Filters off shows the whole tab with the ticks kept; on again narrows it as before.
                player.Click("FiltersOn");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count == everything);
                player.Click("FiltersOn");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count == fire);
                Assert.True(model.colorFilters[VexlingTypes.Fire].FilterState);

                // Cancel forgets the new tick; the dialog opens again on what was applied.
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                Assert.True(format(FilterClicked.FilterTypes.TypeFire).IsActive());
                player.Click("TypeWater");
                player.Click("Cancel");
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                Assert.False(model.colorFilters[VexlingTypes.Water].FilterState);
                player.Wait(0.5f);
                Assert.Equal(fire, tab(CollectionDataType.Vexling)!.Shown.Count);

                // Reset clears every tick, and apply shows the whole tab again.
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                player.Click("Reset");
                Assert.False(format(FilterClicked.FilterTypes.TypeFire).IsActive());
                player.Click("Apply");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count == everything);
            },
            CollectionScreens
        );

    private static ExpansionListSeriesRenderer seriesRow(string name) =>
        World.FindComponents<ExpansionListSeriesRenderer>().Single(row => row.SceneObject.ActiveInHierarchy && row.label.Text == name);

    /// <summary>
    /// In Russian the set-number field holds its whole example, alone while the field waits and after the caret once it has the keyboard:
    /// a field as narrow as the English example cut the Russian one's last figure in half.
    /// </summary>
    [Fact]
    public void In_Russian_the_number_search_holds_its_whole_example() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.Click("CollectionTile");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: > 0 });
                player.Click("Filters");
                player.WaitUntilShown(L.LT("collection.filter.title.creatures")!);
                var search = World.FindComponent<FilterCardByString>()!;
                player.Click("Грозовые вершины");
                player.WaitUntil(() => search.IsUsable);
                var look = search.input.GetComponent<InputFieldLook>()!;
                var room = look.Viewport.ClipSize.X;
                var example = L.LT("collection.filter.number.placeholder")!;

                Assert.Equal(example, search.input.Label!.Text);
                Assert.True(
                    search.input.Label.TextSize.X <= room,
                    $"'{example}' needs {search.input.Label.TextSize.X} in a field of {room}."
                );

                player.Click("SetNumber");
                player.WaitUntil(() => look.Hint!.IsActiveAndEnabled);
                var typing = search.input.Label.TextSize.X + look.Hint!.TextSize.X;
                Assert.True(typing <= room, $"The caret and '{look.Hint.Text}' need {typing} in a field of {room}.");
                player.Screenshot("number-example-russian");
            },
            CollectionScreens
        );

    private static ExpansionSeriesButton seriesBox(ExpansionListSeriesRenderer row) =>
        World
            .FindComponents<ExpansionSeriesButton>()
            .Single(button => button.seriesRenderer == row && button.seriesButtonType == SeriesButtonType.Checkbox);

    [Fact]
    public void The_set_checklist_checks_a_series_at_once_and_the_number_search_opens_only_for_one_set() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Not yet owned");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Select(setOf).Distinct().Count() > 2);
                var model = tab(CollectionDataType.Vexling)!.CardFilterData!;

                // The dialog opens with the newest series unfolded and nothing chosen, so the number search waits.
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                player.WaitUntilShown("Stormglass Peaks");
                var search = World.FindComponent<FilterCardByString>()!;
                Assert.False(search.IsUsable);
                var storm = seriesRow("Storm series");
                Assert.Equal(ExpansionCheckboxState.Empty, storm.linkedFilter is ExpansionSeriesFilter s ? s.checkboxState : default);

                // The series box ticks every set of the series, and two sets leave the number search covered.
                player.Click(seriesBox(storm));
                Assert.Equal(ExpansionCheckboxState.Full, ((ExpansionSeriesFilter)storm.linkedFilter!).checkboxState);
                Assert.True(model.setFilters.Single(set => set.Set == "KTLM1").FilterState);
                Assert.True(model.setFilters.Single(set => set.Set == "Promo_KTLM").FilterState);
                Assert.False(search.IsUsable);
                player.Wait(0.5f);
                player.Screenshot("checklists");

                // Unticking one set leaves the series partly chosen, and the search opens for the set still ticked.
                player.Click("Society Promos");
                Assert.Equal(ExpansionCheckboxState.Partial, ((ExpansionSeriesFilter)storm.linkedFilter!).checkboxState);
                Assert.True(search.IsUsable);
                Assert.Equal("KTLM1", search.set);

                // A ticked card detail moves the dialog's shared count; the search still follows the sets alone.
                player.Click("Has an ability");
                Assert.True(search.IsUsable);
                player.Click("Stormglass Peaks");
                Assert.False(search.IsUsable);
                player.Click("Stormglass Peaks");
                Assert.True(search.IsUsable);
                player.Click("Has an ability");

                // A number the set does not print is refused in red, given at once or typed a key at a time through the numbers
                // "2" and "25" that it does print; one that it prints narrows the list on apply.
                player.Type("SetNumber", "250");
                Assert.Equal("", model.setNumber);
                Assert.Equal(search.invalidColor, search.input.Label!.Color);
                for (var i = 0; i < 3; i++)
                    player.Press(Key.Backspace);
                foreach (var key in new[] { "2", "5", "0" })
                    player.Type(key);
                Assert.Equal("", model.setNumber);
                Assert.Equal(search.invalidColor, search.input.Label!.Color);
                player.Wait(0.3f);
                player.Screenshot("number-refused");
                // Taken back to a number the set prints, the text is light again and that number is in force.
                player.Press(Key.Backspace);
                Assert.Equal("25", model.setNumber);
                Assert.Equal(search.normalColor, search.input.Label!.Color);
                player.Press(Key.Backspace);
                player.Press(Key.Backspace);
                player.Type("3");
                Assert.Equal("3", model.setNumber);
                // The clear control beside the field drops the number; typed again as the card prints it, it narrows again.
                player.Click("ClearNumber");
                Assert.Equal("", model.setNumber);
                player.Type("SetNumber", "003");
                Assert.Equal("003", model.setNumber);
                Assert.Equal(search.normalColor, search.input.Label!.Color);
                player.Wait(0.3f);
                player.Screenshot("number-search");
                player.Click("Apply");
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling)!.Shown is [var only]
                    && setOf(only) == "KTLM1"
                    && TradeUtil.CheckCollectionNumber(only, "3")
                );
                player.WaitForThePictures(1f);
                player.Screenshot("one-number");

                // Escape closes the dialog at once, also while the number field has the keyboard.
                player.Click("Filters");
                player.WaitUntilShown("Society Promos");
                player.Click("SetNumber");
                Assert.True(player.IsTypingIn("SetNumber"));
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);

                // The second set of the series, ticked again, covers the search and drops the number.
                player.Click("Filters");
                player.WaitUntilShown("Society Promos");
                Assert.True(World.FindComponent<FilterCardByString>()!.IsUsable);
                player.Click("Society Promos");
                Assert.False(World.FindComponent<FilterCardByString>()!.IsUsable);
                Assert.Equal("", model.setNumber);
                Assert.Equal(ExpansionCheckboxState.Full, ((ExpansionSeriesFilter)seriesRow("Storm series").linkedFilter!).checkboxState);
                player.Click("Apply");
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling)!.Shown is [_, _, ..] shown && shown.All(card => setOf(card) is "KTLM1" or "Promo_KTLM")
                );
            },
            CollectionScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_tab_opens_its_own_filter_dialog(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                (string Tab, string Title, string Shot)[] dialogs =
                [
                    ("Trainers", "Filter trainers", "filters-trainers"),
                    ("Packs", "Filter packs", "filters-packs"),
                    ("Table kit", "Filter gameplay items", "filters-gameplay"),
                    ("Wardrobe", "Filter wardrobe items", "filters-wardrobe"),
                ];
                foreach (var (name, title, shot) in dialogs)
                {
                    player.Click(name);
                    player.Click("Filters");
                    player.WaitUntilShown(title);
                    player.Wait(0.5f);
                    player.Screenshot($"{shot}-{width}x{height}");
                    player.Click("Cancel");
                    player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                }
            },
            CollectionScreens.Sized(width, height)
        );

    /// <summary>
    /// In Russian, at the smallest window, every filter dialog draws its boxes' words at their size: none shrinks to fit.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_every_filter_dialog_at_its_size() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                player.OpenFromTheMenu("Карты", "Коллекция");
                (CollectionDataType Tab, string Title)[] dialogs =
                [
                    (CollectionDataType.Vexling, "creatures"),
                    (CollectionDataType.Trainer, "trainers"),
                    (CollectionDataType.Energy, "energy"),
                    (CollectionDataType.Packs, "packs"),
                    (CollectionDataType.GameplayItem, "gameplay"),
                    (CollectionDataType.Avatars, "avatar"),
                ];
                foreach (var (tab, title) in dialogs)
                {
                    player.Click(tab.ToString());
                    player.Click("Filters");
                    player.WaitUntilShown(L.LT($"collection.filter.title.{title}")!);
                    player.Wait(0.5f);
                    player.Screenshot($"filters-{title}");
                    player.Click("Cancel");
                    player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                }
            },
            new JourneyOptions { ScreenFolder = "collection-russian", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    [Fact]
    public void The_card_details_fold_under_their_categories_and_the_collectors_half_folds_away_with_its_choices() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                var model = tab(CollectionDataType.Vexling)!.CardFilterData!;
                player.Click("Filters");
                player.WaitUntilShown("Has an ability");

                // The first category opens with the dialog; a tap folds it, and another category unfolds.
                player.Click("In play");
                player.WaitUntilGone("Has an ability");
                player.Click("For collectors");
                player.WaitUntilShown("Shimmering print");
                player.Click("Shimmering print");
                player.Click("Stormglass Peaks");
                Assert.True(model.attributeFilters[CollectionFilterModel.FilterAttributes.FOIL].FilterState);

                // Folding the collector's half hides it behind a sentence and clears the sets and details it held.
                player.Click("Collector");
                player.WaitUntilGone("Shimmering print");
                Assert.False(GamePrefs.IsVexlingFilterWindowExpanded.Value);
                Assert.False(model.attributeFilters[CollectionFilterModel.FilterAttributes.FOIL].FilterState);
                Assert.False(model.setFilters.Single(set => set.Set == "KTLM1").FilterState);
                player.Wait(0.3f);
                player.Screenshot("collector-folded");

                player.Click("Collector");
                player.WaitUntilShown("Stormglass Peaks");
                Assert.True(GamePrefs.IsVexlingFilterWindowExpanded.Value);
                player.Click("Cancel");
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
            },
            CollectionScreens
        );

    [Fact]
    public void The_energy_dialog_lists_its_card_details_in_one_column_and_a_box_hints_its_tick_under_the_pointer() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Energy");
                player.WaitUntil(() => tab(CollectionDataType.Energy) is { IsSelected: true, Shown.Count: > 0 });
                player.Click("Not yet owned");
                player.WaitUntil(() => tab(CollectionDataType.Energy)!.Shown.Any(card => card.IsSpecialEnergy()));
                var before = tab(CollectionDataType.Energy)!.Shown.Count;
                var model = tab(CollectionDataType.Energy)!.CardFilterData!;
                var foil = model.attributeFilters[CollectionFilterModel.FilterAttributes.FOIL];

                player.Click("Filters");
                player.WaitUntilShown("Filter energy");
                player.WaitUntilShown("Shimmering print");

                // Under the pointer an unticked box shows its tick faintly, in blue, and takes it away again.
                var special = World.FindComponents<FilterHoverMonitor>().Single(box => box.SceneObject.Name == "EnergySpecial");
                player.Hover(special);
                player.Wait(0.3f);
                Assert.True(special.checkBox.CheckMark!.Enabled);
                Assert.Equal(special.hoverColor, special.checkBox.CheckMark.Color);

                // A detail ticks at once in the dialog, and leaves the count that the number search once followed alone.
                player.Click("Shimmering print");
                Assert.True(foil.FilterState);
                Assert.Equal(0, model.selectedCount);
                Assert.Equal(before, tab(CollectionDataType.Energy)!.Shown.Count);
                player.Hover(special);
                player.Wait(0.3f);
                player.Screenshot("energy-filters");
                player.Hover("Filter energy");
                player.Wait(0.3f);
                Assert.Equal(0f, special.checkBox.CheckMark.Alpha, 2);

                player.Click("Apply");
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                player.WaitUntil(() => tab(CollectionDataType.Energy)!.Shown.Count < before);
                Assert.All(tab(CollectionDataType.Energy)!.Shown, card => Assert.True(foil.Filter(card)));

                // Reopened, the dialog shows the detail still ticked; cancelled after unticking, it stays ticked.
                player.Click("Filters");
                player.WaitUntilShown("Shimmering print");
                player.Click("Shimmering print");
                Assert.False(foil.FilterState);
                player.Click("Cancel");
                player.WaitUntil(() => World.FindComponent<CardFilterController>() is null);
                Assert.True(foil.FilterState);
            },
            CollectionScreens
        );
}
