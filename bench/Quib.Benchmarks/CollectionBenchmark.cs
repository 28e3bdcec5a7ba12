using System.Diagnostics;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace Quib.Benchmarks;

/// <summary>
/// How long a collection of 20,000 cards takes to follow a filter change, a sort change and a text search, against a plain
/// filter and sort of as many records by name. The time ends when the shown list is ready for the views, before their cells.
/// </summary>
public sealed class CollectionBenchmark : IBenchmark
{
    private const int Cards = 20_000;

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
            .Spawn();
        var bytes = CardsBenchmark.Encode(Cards);
        util.InitArchetypes();
        store.Request();
        session.DispatchOfflineMessage(new ArchetypeKeys { Keys = ["A"] });
        FrameLoop.Step(0.02f);
        FrameLoop.Step(0.02f);
        session.DispatchOfflineMessage(
            new ArchetypesFound(
                (Protobuf.Collection.ArchetypesFound)
                    ProtobufProcessor.Serializer.Deserialize(bytes, typeof(Protobuf.Collection.ArchetypesFound))
            )
        );
        session.DispatchOfflineMessage(new AllAvatarArchetypesChecksumMatch());
        var filling = CardTextCache.SetUpCache().Execute();
        while (!filling.IsDone)
            FrameLoop.Step(0.02f);

        VersionedList<ArchetypeComponent> cards = [.. store.All.Keys.Select(id => util.GetCardStack(id, 1, 1)!.Archetype)];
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
        void ready() => _ = shown.Version + (ulong)shown.Count;
        ready();

        var fire = model.colorFilters[VexlingTypes.Fire];
        var filterChange = Measure.Typical(() =>
        {
            // The filter dialog's apply step has the tab filter its list again.
            fire.SetFilterState(!fire.FilterState);
            shown.MarkDirty();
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
            typing.UpdateQuery(searches++ % 2 == 0 ? "creature 1" : "creature 2", query);
            ready();
        });

        var records = Enumerable.Range(0, Cards).Select(i => (Name: $"Creature {Guid.NewGuid()}", Id: Guid.NewGuid())).ToList();
        var plain = Measure.Typical(() =>
            _ = records.Where(record => record.Name.Contains('1')).OrderBy(record => record.Name, StringComparer.Ordinal).ToList()
        );

        managers.DestroyNow();
        var slowest = new[] { filterChange, sortChange, textSearch }.Max();
        yield return new("filter_change_ms", filterChange.TotalMilliseconds, "ms");
        yield return new("sort_change_ms", sortChange.TotalMilliseconds, "ms");
        yield return new("text_search_ms", textSearch.TotalMilliseconds, "ms");
        yield return new("plain_linq_ms", plain.TotalMilliseconds, "ms");
        yield return new("filter_list_ratio", slowest / plain, "x");
    }
}
