using Quib.Content;
using Quib.Content.Texts;

namespace Quib.Client.Tests.features.collection;

public sealed class CardSearchTests : SignedInFixture
{
    private const string JoinQueryName = "SearchJoin";
    private const string Join = "AttributeCache.key=SearchTextLookup.archKey";

    private readonly AttributeDB db;
    private readonly Counting counted;
    private readonly VersionedList<ArchetypeComponent> cards;
    private readonly VersionedQueryFilter<ArchetypeComponent> filter;
    private readonly UpdateStringSearchQuery typing;

    public CardSearchTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.With(out db);
        Run(CardTextCache.SetUpCache());
        counted = new(db);
        cards = [.. Archetypes.Find().All.Values.Where(card => card.IsCard())];
        var queries = new SearchQuerySet();
        queries.AddQuery(
            new VersionedSubQuery(
                string.Format(UpdateStringSearchQuery.searchLikeQuerySingleTerm, ""),
                UpdateStringSearchQuery.textSearchQueryName,
                "AttributeCache",
                "SearchTextLookup"
            )
        );
        queries.AddQuery(new VersionedSubQuery(Join, JoinQueryName, "AttributeCache", "SearchTextLookup"));
        filter = new(cards, counted, new(SqlBaseQuery.QueryType.SELECTDISTINCT, "AttributeCache.key"), queries, matches);
        typing = Managers.AddComponent<UpdateStringSearchQuery>();
    }

    private sealed class Counting(ISearchDatabase db) : ISearchDatabase
    {
        public int Runs { get; private set; }

        public void RunQuery(string query, ICollection<int> results) => RunQuery(query, results, []);

        public void RunQuery(string query, ICollection<int> results, IEnumerable<string> data)
        {
            Runs++;
            db.RunQuery(query, results, data);
        }
    }

    private bool matches(ArchetypeComponent card, HashSet<int> found) =>
        db.IntToArchetype.TryGetValue((Guid)card.ArchetypeID, out var key) && found.Contains(key);

    private string[] search(string text)
    {
        typing.UpdateQuery(text, filter);
        _ = filter.Version;
        return [.. filter.Select(card => card.TryGetOne<NameData>()!.Name!).Distinct().Order()];
    }

    [Theory]
    [InlineData("folded map", new[] { "Folded Map" })]
    [InlineData("\"sketch map\"", new[] { "Worn Sketch Map" })]
    [InlineData("MAP  worn", new[] { "Worn Sketch Map" })]
    [InlineData("fold'", new string[0])]
    public void Typed_text_narrows_the_cards_by_their_search_text(string typed, string[] names) => Assert.Equal(names, search(typed));

    // Estuary Energy counts as {G} or {W}. Its {G} word is given a letter ё here, as Грёза and Уголёк have.
    [Theory]
    [InlineData("прилив", ":water:")]
    [InlineData("ПРИЛИВ", ":water:")]
    [InlineData("Прилив", ":water:")]
    [InlineData("папоротёк", ":grass:")]
    [InlineData("папоротек", ":grass:")]
    public void A_russian_energy_word_finds_the_cards_that_show_its_symbol_in_any_case(string typed, string alias)
    {
        AddTexts((SymbolTextUtil.EnergyNameKeys["{W}"], "Прилив"), (SymbolTextUtil.EnergyNameKeys["{G}"], "Папоротёк"));
        Run(CardTextCache.SetUpCache());

        Assert.Contains("Estuary Energy", search(typed));
        Assert.Equal(search(alias), search(typed));
    }

    // Russian names and texts begin with capitals and hold letters such as й, which a typed search loses to lower case and to the
    // removal of marks, and the database's LIKE folds case only in ASCII. Brinechime and Folded Map stand for every card here.
    [Theory]
    [InlineData("солеколок", "Солеколок")]
    [InlineData("Солеколок", "Солеколок")]
    [InlineData("ОТБОЙНОЕ", "Солеколок")]
    [InlineData("верхней", "Сложенная карта")]
    [InlineData("\"сложенная карта\"", "Сложенная карта")]
    [InlineData("сложенная угадайте", "Сложенная карта")]
    [InlineData("с", "Сложенная карта")]
    public void A_Russian_game_finds_a_card_by_its_Russian_name_and_text(string typed, string name)
    {
        // As a game signed in in Russian has them: the cards' names were read in English when the fixture filled the search.
        AddTexts([.. TextLibrary.Load(Catalog.Load()).In(Languages.Russian).Select(text => (text.Key, text.Value))]);
        foreach (var card in cards)
            card.TryGetOne<NameData>()?.ClearCache();
        Run(CardTextCache.SetUpCache());

        Assert.Contains(name, search(typed));
    }

    // Every creature can retreat, so the retreat's title would make the word find them all; a card is found by it only where its
    // own texts speak of retreating.
    [Theory]
    [InlineData("en_US", "retreat", "Brinechime")]
    [InlineData("ru_RU", "отступ", "Солеколок")]
    public void The_retreat_every_creature_has_does_not_make_its_word_find_them_all(string locale, string typed, string creature)
    {
        if (locale == "ru_RU")
        {
            AddTexts([.. TextLibrary.Load(Catalog.Load()).In(Languages.Russian).Select(text => (text.Key, text.Value))]);
            foreach (var card in cards)
                card.TryGetOne<NameData>()?.ClearCache();
            Run(CardTextCache.SetUpCache());
        }
        var creatures = cards.Count(card => card.TryGetOne<CardTypeData>()?.CardType == CardTypes.Vexling);

        var found = search(typed);

        Assert.True(creatures > 10);
        Assert.DoesNotContain(creature, found);
        Assert.InRange(found.Length, 1, creatures / 4);
    }

    [Fact]
    public void The_filter_shows_everything_until_it_first_updates_and_runs_the_statement_only_when_it_changed()
    {
        Assert.Equal(cards.Count, filter.Count);

        search("");
        Assert.Equal(cards.Count, filter.Count);
        Assert.Equal(1, counted.Runs);

        search("map");
        Assert.Equal(2, counted.Runs);

        // A change of the source alone tests the kept rows again, unless the filter was told that the rows are stale.
        cards.RemoveAt(0);
        _ = filter.Version;
        Assert.Equal(2, counted.Runs);
        filter.MarkDirty();
        cards.RemoveAt(0);
        _ = filter.Version;
        Assert.Equal(3, counted.Runs);

        cards.Clear();
        search("fern");
        Assert.Equal((3, 0), (counted.Runs, filter.Count));
    }

    [Fact]
    public void A_single_letter_finds_the_cards_whose_search_text_starts_with_it()
    {
        Assert.All(search("f"), name => Assert.StartsWith("f", name, StringComparison.OrdinalIgnoreCase));
        Assert.NotEmpty(search("f"));
    }

    [Fact]
    public void The_filter_refuses_writes()
    {
        Assert.Throws<NotSupportedException>(() => filter.Add(cards[0]));
        Assert.Throws<NotSupportedException>(() => filter.Clear());
    }

    [Fact]
    public void A_query_of_a_name_already_in_the_set_is_not_added()
    {
        var set = new SearchQuerySet();
        var first = new VersionedSubQuery("a", "same", "T");

        set.AddQuery(first);
        set.AddQuery(new VersionedSubQuery("b", "same", "T"));

        Assert.Equal([first], set.Queries);
    }
}
