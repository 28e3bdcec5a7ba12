using System.Diagnostics;
using Quib.Engine.Windowing;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace Quib.Benchmarks;

/// <summary>
/// How long a collection of 20,000 cards takes to follow a filter change, a sort change and a text search, against a plain
/// filter and sort of as many records by name; the time ends when the collection's tile view has laid out its first page of the new
/// list. Then what a scrolling frame of the tile view costs with 20,000 cards against 300, and the memory of the client after its
/// tiles have shown 2,000 different cards.
/// </summary>
public sealed class CollectionBenchmark : IBenchmark
{
    private const int Cards = 20_000;
    private const int FewCards = 300;
    private const int Rounds = 5;
    private const int FacesShown = 2_000;
    private const float ScrollStep = 17f;

    public string Prefix => "collection";

    public IEnumerable<Figure> Run()
    {
        EngineHost.Start(stepped: true);
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var managers = new SceneObject("Managers")
            .Tagged(Finder.TAG)
            .With<CommandExecutor>()
            .With<EventDispatcher>()
            .With(out CardsBenchmark.QuietSession session)
            .With(out Archetypes store)
            .With(out ArchetypesUtil util)
            .With(out AttributeDB db)
            .With<ProductProvider>()
            .With<NewCollectionItems>()
            .With<TimeLockedArchetypesProvider>()
            .With<FoilReferenceManager>()
            .With<MinSpecUtil>()
            .With<FHWDataManager>()
            .With<MessageCenterBehaviour>()
            .WithContentManagers()
            .Spawn();
        using var context = GlContext.Use();
        // The cards take the sets and numbers of the content's creatures in turn, and so their printed pictures.
        var prints = CardArt.Creatures();
        var withArt = CardArt.Preload([.. prints.Select(print => print.Set).Distinct()]);
        var bytes = CardsBenchmark.Encode(Cards, withArt ? prints : null);
        CardsBenchmark.AskForTheList(util, store, session);
        CardsBenchmark.Receive(session, bytes);

        VersionedList<ArchetypeComponent> cards =
        [
            .. store.All.Keys.Select(id => util.GetCardStack(id, 1, 1)!.Archetype).Where(card => card.IsCard()),
        ];
        // The player owns one copy of each, so that the tiles show counts as in a real collection.
        CollectionModel.Instance.ItemsMap.Set(
            cards.ToDictionary(card => card.ArchetypeID, card => new CollectionCount { ArchetypeID = card.ArchetypeID, Tradable = 1 })
        );
        var queries = new SearchQuerySet();
        queries.AddQuery(
            new VersionedSubQuery(
                string.Format(UpdateStringSearchQuery.searchLikeQuerySingleTerm, ""),
                UpdateStringSearchQuery.textSearchQueryName,
                "AttributeCache",
                "SearchTextLookup"
            )
        );
        queries.AddQuery(
            new VersionedSubQuery("AttributeCache.key=SearchTextLookup.archKey", "Join", "AttributeCache", "SearchTextLookup")
        );
        var query = new VersionedQueryFilter<ArchetypeComponent>(
            cards,
            db,
            new(SqlBaseQuery.QueryType.SELECTDISTINCT, "AttributeCache.key"),
            queries,
            (card, found) => db.IntToArchetype.TryGetValue((Guid)card.ArchetypeID, out var key) && found.Contains(key)
        );
        var model = new CollectionFilterModel(CollectionFilterModel.Filters.Vexling);
        var byName = QuibSortUtil.GetComparer(Sort.AlphabeticalAZAndNewestToOldest);
        var byQuantity = QuibSortUtil.GetComparer(Sort.LowestQuantityFirst);
        var shown = new FilteredVersionedList<ArchetypeComponent>(query)
        {
            Sort = byName.Compare,
            Filter = model.Filter,
            PreFilter = model.UpdateFilter,
        };
        var typing = managers.AddComponent<UpdateStringSearchQuery>();
        var tiles = CollectionScene.tileList(out var tileView);
        var view = new CollectionTileViewDataSource { uiList = tileView };
        var screen = Ui.Screen("Collection", background: null, tiles.With(view)).Spawn();
        FrameLoop.Step(0.02f);

        // The tab hands the new list to its view, which lays out the cells of its first page in the next frame.
        void ready()
        {
            view.setData(CollectionDataTabButton.CardsViewKind, [.. shown], resetScroll: true);
            FrameLoop.Step(0.02f);
        }
        ready();

        var fire = model.colorFilters[VexlingTypes.Fire];
        var filterChange = Measure.Typical(() =>
        {
            // The filter dialog's apply step has the tab filter its list again, in the order it has.
            fire.SetFilterState(!fire.FilterState);
            shown.Refilter();
            ready();
        });
        var sorts = 0;
        var sortChange = Measure.Typical(() =>
        {
            shown.Sort = sorts++ % 2 == 0 ? byQuantity.Compare : byName.Compare;
            ready();
        });
        var searches = 0;
        var textSearch = Measure.Typical(() =>
        {
            // As the tab does, which tells its list that a search changes only which cards it holds.
            typing.UpdateQuery(searches++ % 2 == 0 ? "creature 1" : "creature 2", query);
            shown.Refilter();
            ready();
        });

        var records = Enumerable.Range(0, Cards).Select(i => (Name: $"Creature {Guid.NewGuid()}", Id: Guid.NewGuid())).ToList();
        var plain = Measure.Typical(() =>
            _ = records.Where(record => record.Name.Contains('1')).OrderBy(record => record.Name, StringComparer.Ordinal).ToList()
        );

        // In turns, and the best of each, so that other work on the machine does not pass for growth.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Few: scrollingFrame(view, tileView, cards.Take(FewCards).ToList()), Many: scrollingFrame(view, tileView, cards)))
            .ToList();
        var (few, many) = (rounds.Min(round => round.Few), rounds.Min(round => round.Many));

        // Down the list a page at a time, until the tiles have shown so many different cards.
        view.setData(CollectionDataTabButton.CardsViewKind, cards, resetScroll: true);
        FrameLoop.Step(0.02f);
        var seen = new HashSet<int>();
        var page = CollectionScene.ViewHeight / travel(tileView, cards.Count);
        for (var step = 0; seen.Count < FacesShown && step * page <= 1f; step++)
        {
            tileView.Position = step * page;
            FrameLoop.Step(0.02f);
            Graphics.Return(Graphics.RecordFrame());
            seen.UnionWith(tileView.VisibleCells.Select(cell => cell.Row));
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var resident = process.WorkingSet64 / (1024.0 * 1024.0);

        screen.DestroyNow();
        managers.DestroyNow();
        var slowest = new[] { filterChange, sortChange, textSearch }.Max();
        yield return new("filter_change_ms", filterChange.TotalMilliseconds, "ms");
        yield return new("sort_change_ms", sortChange.TotalMilliseconds, "ms");
        yield return new("text_search_ms", textSearch.TotalMilliseconds, "ms");
        yield return new("plain_linq_ms", plain.TotalMilliseconds, "ms");
        yield return new("filter_ratio", slowest / plain, "x");
        yield return new("scroll_frame_us", many, "us");
        yield return new("scroll_growth", many / few, "x");
        yield return new("faces_shown", seen.Count, "cards");
        yield return new("rss_mb", resident, "MB");
        yield return new("real_art", withArt ? 1 : 0, "bool");
    }

    /// <summary>
    /// A frame of the tile view while it swings over the same distance around the middle of the list, without the graphics card's part.
    /// </summary>
    private static double scrollingFrame(CollectionTileViewDataSource view, ListView list, IReadOnlyList<ArchetypeComponent> shown)
    {
        view.setData(CollectionDataTabButton.CardsViewKind, shown, resetScroll: true);
        FrameLoop.Step(0.02f);
        var (frame, length) = (0, travel(list, shown.Count));
        return Measure.Microseconds(() =>
        {
            list.Position = 0.5f + (Scalar.PingPong(frame++ % 200 * ScrollStep, 100 * ScrollStep) - 50 * ScrollStep) / length;
            FrameLoop.Step(0.02f);
            Graphics.Return(Graphics.RecordFrame());
        });
    }

    /// <summary>How far the tiles of so many cards scroll from top to bottom.</summary>
    private static float travel(ListView list, int count) =>
        (float)Math.Ceiling(count / (double)CollectionScene.TileColumns) * (list.CellSize.Y + list.Spacing.Y) - CollectionScene.ViewHeight;
}
