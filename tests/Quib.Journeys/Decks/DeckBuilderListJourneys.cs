using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// The deck builder's list view: its headings over their columns, its energy lines, and a Russian player's lists at their size.
/// </summary>
public sealed class DeckBuilderListJourneys
{
    /// <summary>Signs in, opens a new deck on its energies in the list view, and waits for the list's first lines.</summary>
    private static QuibDeckBuilderCollectionDataSource OpenTheEnergyList(Player player)
    {
        player.SignIn("Wren");
        openNewDeck(player);
        player.Click("Energy");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
        player.Click("List");
        var rows = World.FindComponents<QuibDeckBuilderCollectionDataSource>().Single();
        player.WaitUntil(() => EnergyLines(rows).Length > 0);
        return rows;
    }

    private static QuibDeckBuilderListItemRenderer_Energy[] EnergyLines(QuibDeckBuilderCollectionDataSource rows) =>
        [.. rows.uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Energy>()];

    /// <summary>
    /// In the list view each column's heading stands over its column: its caption begins where the texts, ticks and symbols of the
    /// rows under it begin, for the creatures, the trainers and the energies alike.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_list_heading_begins_where_the_column_under_it_begins(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                player.Click("List");
                var rows = World.FindComponents<QuibDeckBuilderCollectionDataSource>().Single();
                foreach (
                    var (tab, filter, type) in new[]
                    {
                        ("Vexlings", DeckBuilderTabs.Vexling, CollectionDataType.Vexling),
                        ("Trainers", DeckBuilderTabs.Trainer, CollectionDataType.Trainer),
                        ("Energy", DeckBuilderTabs.Energy, CollectionDataType.Energy),
                    }
                )
                {
                    player.Click(tab);
                    player.WaitUntil(() => collection().currentFilter == filter && rows.uiList.VisibleCells.Count > 2);
                    player.Wait(0.5f);
                    var cells = rows.uiList.VisibleCells.Where(cell => cell.Row is >= 0 and < 3).ToArray();
                    var headings = World.Find("Header" + type)!.GetComponentsInChildren<DeckBuilderHeaderSort>();
                    Assert.NotEmpty(headings);
                    foreach (var heading in headings)
                    {
                        var column = heading.Transform.Parent!.SceneObject.Name;
                        var caption = RayUtil.WidgetScreenRect(heading.GetComponentInChildren<JuxFTPTextArea>()!.Transform);
                        foreach (var cell in cells)
                        {
                            var shown = RayUtil.WidgetScreenRect(
                                cell.GetComponentsInChildren<Transform>().First(each => each.SceneObject.Name == column)
                            );
                            Assert.True(
                                MathF.Abs(shown.XMin - caption.XMin) <= 1f,
                                $"on {tab} the {column} heading begins at {caption.XMin}, its column in a row at {shown.XMin}"
                            );
                        }
                    }
                    player.Screenshot($"list-headings-{tab}-{width}x{height}");
                    if (type == CollectionDataType.Vexling && creatureTextsSqueezed(rows) is { Length: > 0 } squeezed)
                        Assert.Fail(string.Join("; ", squeezed));
                }

                // The longest names, of cards not owned yet, shown whole.
                player.Click("Vexlings");
                player.Click("Not owned");
                search(player, "Lampwraith");
                player.WaitUntil(() =>
                    rows
                        .uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Vexling>()
                        .Any(line => line.cardName.Text == "Lampwraith BROLM")
                );
                player.Wait(0.5f);
                player.Screenshot($"list-long-names-{width}x{height}");

                // A creature restored from a fossil says so at its size.
                search(player, "Ammonook");
                player.WaitUntil(() =>
                    rows
                        .uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Vexling>()
                        .Any(line => line.cardStage.Text == L.LT("deckbuilder.list.stage.restored"))
                );
                player.Wait(0.5f);
                player.Screenshot($"list-restored-{width}x{height}");
            },
            (DeckScreens with { TextsAtTheirOwnSize = true }).Sized(width, height)
        );

    [Fact]
    public void A_Russian_players_list_of_creatures_draws_every_name_and_heading_at_its_size() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                openNewDeck(player);
                player.Click("List");
                var rows = World.FindComponents<QuibDeckBuilderCollectionDataSource>().Single();
                player.WaitUntil(() =>
                    collection().currentFilter == DeckBuilderTabs.Vexling
                    && rows.uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Vexling>().Count() > 2
                );
                player.Wait(0.5f);
                player.Screenshot("list-russian");
                if (creatureTextsSqueezed(rows) is { Length: > 0 } squeezed)
                    Assert.Fail(string.Join("; ", squeezed));

                // A name longer than its line, and a fossil's name that a restored creature comes from, each on two lines of its row.
                player.Click("Нет у вас");
                foreach (var (typed, shown) in new[] { ("глубоугорь", "Руха Глубоугорь ИЗ"), ("аммонок", "Спиральная окаменелость") })
                {
                    search(player, typed);
                    player.WaitUntil(() =>
                        rows
                            .uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Vexling>()
                            .Any(line => line.cardName.Text == shown || line.cardBaseEvolution.Text == shown)
                    );
                    player.Wait(0.5f);
                    player.Screenshot($"list-russian-{typed}");
                }
            },
            (DeckScreens with { TextsAtTheirOwnSize = true }).Sized(1280, 720)
        );

    /// <summary>The energies' list says at its size, in its first column, that a basic energy is free, in Russian as in English.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_Russian_players_list_of_energies_draws_the_free_energies_mark_at_its_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                openNewDeck(player);
                player.Click("Energy");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
                player.Click("List");
                var rows = World.FindComponents<QuibDeckBuilderCollectionDataSource>().Single();
                var free = L.LT(QuibDeckBuilderListItemRenderer.FreeEnergyKey);
                player.WaitUntil(() => EnergyLines(rows).Any(line => line.cardQuantity.Text == free));
                player.Wait(0.5f);
                player.Screenshot($"energy-list-russian-{width}x{height}");
            },
            (DeckScreens with { TextsAtTheirOwnSize = true }).Sized(width, height)
        );

    /// <summary>
    /// The names of all the creatures, the cards they evolve from and their stages that a creature's line would draw smaller than
    /// their size, with the room that each needs: the shown lines hold only a few of them.
    /// </summary>
    private static string[] creatureTextsSqueezed(QuibDeckBuilderCollectionDataSource rows)
    {
        var line = rows.uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Vexling>().First();
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var creatures = util.CardTypeCache[CardTypes.Vexling].Select(id => util.GetArchetype(id)!).ToArray();
        Assert.True(creatures.Length > 100);
        var texts = creatures
            .Select(card => (label: line.cardName, text: card.TryGetOne<NameLookup>()!.Name ?? ""))
            .Concat(
                creatures
                    .Select(card => card.TryGetOne<EvolutionData>()?.EvolvesFromName)
                    .OfType<string>()
                    .Where(from => from.Length > 0)
                    .Select(from => (label: line.cardBaseEvolution, text: from))
            )
            .Concat(creatures.Select(card => (label: line.cardStage, text: QuibDeckBuilderListItemRenderer_Vexling.StageText(card))))
            .Distinct();
        return
        [
            .. texts
                .Where(each => each.label.GetTextWillOverflow(each.text))
                .Select(each =>
                    $"'{each.text}' needs {each.label.GetTextSizeWithin(each.text, 0f)} "
                    + $"but has {each.label.MaxWidth} x {each.label.MaxHeight}"
                ),
        ];
    }

    /// <summary>
    /// The list of energies keeps its headers under the search on every window, and Control+A in the search field, on the system's
    /// own keyboard, types nothing into it: the field has no selection, and the search stays as typed.
    /// </summary>
    [RealEventsTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_energy_list_shows_each_type_and_Control_A_leaves_the_search_as_typed(int width, int height) =>
        Journey.Play(
            player =>
            {
                var rows = OpenTheEnergyList(player);
                QuibDeckBuilderListItemRenderer_Energy[] lines() => EnergyLines(rows);
                player.Wait(0.5f);
                // The headers stand close under the search on every window, however much taller than wide it is: less than two rows apart.
                var (first, second) = (lines().Single(line => line.Row == 0), lines().Single(line => line.Row == 1));
                var row = first.Transform.Position.Y - second.Transform.Position.Y;
                var gap = World.Find("Search")!.Transform.Position.Y - World.Find("HeaderEnergy")!.Transform.Position.Y;
                Assert.True(gap < 2f * row, $"The headers stand {gap / row:0.0} rows under the search at {width}x{height}.");
                player.Screenshot($"energy-list-{width}x{height}");

                var every = rows.uiList.RowCount;
                search(player, "Ember");
                var field = World.FindComponents<QuibDeckBuilderSearchBehaviour>().Single().input;
                player.WaitUntil(() => rows.uiList.RowCount > 0 && rows.uiList.RowCount < every);
                var found = rows.uiList.RowCount;
                player.Press(Key.LeftControl, Key.A);
                player.Wait(0.5f);
                Assert.Equal("Ember", field.Typed);
                Assert.Equal(found, rows.uiList.RowCount);
                player.Screenshot($"search-after-control-a-{width}x{height}");
            },
            (DeckScreens with { RealEvents = true }).Sized(width, height)
        );

    [Fact]
    public void The_lists_energy_lines_show_the_symbols_of_the_energy_that_each_card_provides() =>
        Journey.Play(
            player =>
            {
                var rows = OpenTheEnergyList(player);
                QuibDeckBuilderListItemRenderer_Energy[] lines() => EnergyLines(rows);

                // A basic energy shows the symbol of the type that it provides; a special one a picture of its own, or its type's.
                Assert.All(
                    lines(),
                    line =>
                    {
                        var type = line.cardStackData!.TryGetOne<CardTypeData>()!.PrimaryEnergyType;
                        var symbol = line.cardEnergy.GetResourcesIconTexture(
                            string.Format(CardNaming.EnergySymbol, type.ToString().ToLowerInvariant())
                        );
                        Assert.NotNull(line.cardEnergy.iconTexture.Texture);
                        if (line.cardStackData!.IsBasicEnergy())
                            Assert.Same(symbol, line.cardEnergy.iconTexture.Texture);
                    }
                );
                Assert.Contains(lines(), line => line.cardStackData!.IsBasicEnergy());
                player.Wait(0.5f);
                player.Screenshot("energy-list");
            },
            DeckScreens
        );
}
