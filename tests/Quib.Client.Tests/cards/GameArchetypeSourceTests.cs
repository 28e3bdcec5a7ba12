/*
 * Tests how card archetypes are loaded, cached, patched, numbered and searched, with a
 * RecordingSession in place of a server. Tests pass messages in through DispatchOfflineMessage and
 * can read the client's requests from Sent. Requesting brings a store to the point where it waits
 * for card lists, Card builds an entry for them, and the inherited Arrive delivers the entries.
 * Messages take effect as the managers are stepped, so Step or StepUntil stands between a message
 * and the checks on it.
 */
using jux.shop;
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.cards;

public sealed class GameArchetypeSourceTests : ArchetypeFixture
{
    [Fact]
    public void Lists_become_sorted_searchable_cards_and_a_disconnect_forgets_them()
    {
        // The accent and the apostrophe both matter: Ánt's must sort before Burrow, and the search
        // below must find it by the plain spelling with the quote inside the pattern.
        AddTexts(("name.b", "Burrow"), ("name.a", "Ánt's"), ("cards.search.foil", "Foil"), ("cards.search.morix", "Morix"));
        var (session, store, util) = Requesting("A");
        Step();

        Arrive(session, store, Card("name.b", "A"), Card("name.a", "Hidden_A"));

        var cards = store.GetArchetypesWithAttributes(GameAttributes.Set).ToList();
        // Places start at 1 and follow the displayed names, not the order of arrival: Burrow came
        // first and gets 2.
        Assert.Equal([2, 1], cards.Select(card => card.GetOne<PresortedNameData>().PresortedIndex));
        // The card of the set Hidden_A is listed as hidden but stays in the store, where the query
        // above still finds it.
        Assert.Equal([cards[1].ArchetypeID], util.HiddenOnClient);
        // Two cards arrived, so the store holds three archetypes besides them; the query by Set
        // does not return those.
        Assert.Equal(5, store.All.Count);

        Managers.With(out AttributeDB db);
        // The text cache is set up once the cards are in the store and before the query on
        // SearchTextLookup.
        Run(CardTextCache.SetUpCache());
        var search = new VersionedSubQuery("", "text", "SearchTextLookup");
        search.Update("searchText LIKE '%{0}%'", "ant's");
        List<int> found = [];
        db.RunQuery(SqlQueryBuilder.GetFullQuery(new(SqlBaseQuery.QueryType.SELECT, "archKey"), [search]), found);
        // Whatever its name suggests, IntToArchetype is indexed by the card's Guid here and gives
        // the integer key that the query returns.
        Assert.Equal([db.IntToArchetype[(Guid)cards[1].ArchetypeID]], found);

        session.DispatchOfflineMessage(new SessionProvider.Disconnected(default, default, null, [], 0));
        StepUntil(() => !store.Initialized);
        Assert.Empty(util.SetCache);
    }

    [Fact]
    public void A_cached_list_is_offered_by_its_checksum_used_on_a_match_and_fetched_again_when_damaged()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.With(out RecordingSession session).With<ArchetypesUtil>().With<ProductProvider>();
        var path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "cards.bin");
        var list = new Protobuf.Collection.AllArchetypesFound { Checksum = "c1" };
        list.Archetypes.Add(Card("name.a", "A"));
        Step();

        // The rounds share one cache file. The first finds none and gets the full list, the second
        // offers the stored checksum and is told that it matches, and the third finds the file cut
        // short and needs the full list again.
        foreach (
            var (answer, damaged) in new (NetworkMessageEvent, bool)[]
            {
                (new ProtoAllArchetypesFound(list), false),
                (new AllArchetypesChecksumMatch(), false),
                (new ProtoAllArchetypesFound(list), true),
            }
        )
        {
            if (damaged)
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^8]);
            // A new source in each round keeps nothing in memory from the last one. In the second
            // round the answer carries no cards, so the one found must come from the file.
            var source = new KeshProtoCacheArchetypeSource(session, new ArchetypeFactory(), path);
            source.Request();
            session.DispatchOfflineMessage(answer);
            StepUntil(() => source.Initialized);
            Assert.Single(source.GetArchetypesWithMatchingAttribute(GameAttributes.Set, "A"));
        }
        // Null is a request without a checksum, made when there is no usable file: before the
        // first list is stored and after the damage.
        Assert.Equal([null, "c1", null], session.Sent.OfType<GetProtobufAllArchetypesList>().Select(request => request.Checksum));
        TakeErrors();
    }

    [Fact]
    public void The_cached_list_keys_each_archetype_by_the_identifier_of_the_component_its_factory_made()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.With(out RecordingSession session);
        var list = new Protobuf.Collection.AllArchetypesFound { Checksum = "c1" };
        list.Archetypes.Add(Card("name.a", "A"));
        // This identifier differs from the one in the list, so the store's keys show which of the
        // two was used.
        var renamed = new ArchetypeID(Guid.NewGuid());
        var source = new KeshProtoCacheArchetypeSource(
            session,
            new RenamingFactory(renamed),
            Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "renamed.bin")
        );
        Step();
        // Read before the request, because the first load must leave Version as it was.
        var version = source.Version;

        source.Request();
        session.DispatchOfflineMessage(new ProtoAllArchetypesFound(list));
        StepUntil(() => source.Initialized);

        Assert.Equal([renamed], source.All.Keys);
        Assert.Equal(version, source.Version);
    }

    /// <summary>
    /// Ignores the identifier it is given and puts every component under the fixed one, so it suits
    /// only a list of a single card.
    /// </summary>
    private sealed class RenamingFactory(ArchetypeID renamed) : IArchetypeFactory
    {
        public ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes) => new(renamed, attributes);
    }

    [Fact]
    public void A_reward_stacks_a_copy_of_its_product_or_the_fixed_archetype_that_its_name_chooses()
    {
        var (session, store, util) = Requesting("A");
        var card = Card("name.a", "A");
        Arrive(session, store, card);
        var product = util.GetArchetype(card.Guid!.ToGuid())!;

        // A RewardProductID names a product in the store. The stack carries its identifier and the
        // amount as card count, but holds a component of its own.
        var stack = util.GetRewardCardStack(new() { RewardProductID = product.ArchetypeID, RewardAmount = 3 })!;
        Assert.Equal((product.ArchetypeID, 3), (stack.ArchID, stack.CardCount));
        Assert.NotSame(product, stack.Archetype);

        // Without a product identifier the name decides. Token gives the currency archetype with
        // the amount 50 as its price, Reward gives a stack without a currency, and a name that is
        // not known gives null, which callers have to expect.
        var tokens = util.GetRewardCardStack(
            new()
            {
                Name = "Token",
                RewardType = "Token",
                RewardAmount = 50,
            }
        )!;
        Assert.Equal(CardConstants.CurrencyArchetypeID1, tokens.ArchID);
        Assert.Equal(50, tokens.Archetype.GetAttribute(GameAttributes.VirtualCurrencyPrice).Value);
        Assert.Equal(ProductPriceKey.CurrencyTypes.VirtualCurrency, tokens.Currency);
        Assert.Equal(ProductPriceKey.CurrencyTypes.None, util.GetRewardCardStack(new() { Name = "Reward" })!.Currency);
        Assert.Null(util.GetRewardCardStack(new() { Name = "Mystery" }));
    }

    /// <summary>
    /// The first three find the card by rule text in another case, by the energy name that replaces
    /// {W}, and by the name without its accent. The last would match every row if its quote ended
    /// the SQL string; finding nothing shows that the quote is searched for as text.
    /// </summary>
    [Theory]
    [InlineData("attach", true)]
    [InlineData("Wasser", true)]
    [InlineData("brule", true)]
    [InlineData("x' OR '1'='1", false)]
    public void The_collection_search_finds_rule_text_energy_names_and_unaccented_spellings(string words, bool found)
    {
        AddTexts(
            ("name.c", "Brûle"),
            ("text.c", "Attach a {W} Energy card."),
            (SymbolTextUtil.EnergyNameKeys["{W}"], "Wasser"),
            ("cards.search.foil", "Foil"),
            ("cards.search.morix", "Morix")
        );
        var (session, store, util) = Requesting("A");
        var card = Card("name.c", "A");
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.GameText.Factory(new LocalizableText("text.c"))));
        Arrive(session, store, card);
        Managers.With(out AttributeDB db);
        Run(CardTextCache.SetUpCache());

        var search = new VersionedSubQuery("", "text", "SearchTextLookup");
        search.Update("searchText LIKE '%{0}%'", words);
        List<int> keys = [];
        db.RunQuery(SqlQueryBuilder.GetFullQuery(new(SqlBaseQuery.QueryType.SELECT, "archKey"), [search]), keys);

        Assert.Equal(found ? [db.IntToArchetype[card.Guid!.ToGuid()]] : [], keys);
    }

    [Fact]
    public void A_content_patch_replaces_a_card_and_after_a_disconnect_the_next_load_fills_the_store_again()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        AddTexts(("name.old", "Old"), ("name.new", "New"));
        Managers.With(out RecordingSession session).With(out Archetypes store).With(out ArchetypesUtil util).With<ProductProvider>();
        Step();
        // This runs once for both loads. The loop repeats only the request and its answers, which
        // is why Requesting, which would run it too, is not used here.
        util.InitArchetypes();
        var card = Card("name.old", "A");
        var id = new ArchetypeID(card.Guid!.ToGuid());

        // The first round loads, patches and disconnects; the second only loads. Finding Old again
        // in the second shows that the patched card did not outlive the disconnect.
        foreach (var round in new[] { 1, 2 })
        {
            store.Request();
            session.DispatchOfflineMessage(new ArchetypeKeys { Keys = ["A"] });
            Step();
            Arrive(session, store, card);
            Assert.Equal("Old", store.All[id].GetOne<NameData>().Name);

            if (round == 2)
                break;
            var patched = new MutableAttributes([
                GameAttributes.Name.Factory(new LocalizableText("name.new")),
                GameAttributes.Set.Factory("A"),
            ]);
            // A patch puts a new component under the same identifier, so a reference taken earlier
            // is no longer the one in the store.
            var held = store.All[id];
            session.DispatchOfflineMessage(new ArchetypeContentData { UpdatedArchetypes = [new Archetype(id, patched.AsReadOnly)] });
            Step();
            Assert.NotSame(held, store.All[id]);
            Assert.Equal("New", store.All[id].GetOne<NameData>().Name);

            session.DispatchOfflineMessage(new SessionProvider.Disconnected(default, default, null, [], 0));
            StepUntil(() => !store.Initialized);
            // Between a disconnect and the end of the next load, reading All throws instead of
            // giving an empty collection, so Initialized has to be checked first.
            Assert.Throws<InvalidOperationException>(() => store.All);
        }
    }

    [Fact]
    public void An_id_that_comes_twice_is_reported_and_the_card_loaded_first_stays_once_in_its_set()
    {
        AddTexts(("name.first", "First"), ("name.again", "Again"));
        var (session, store, util) = Requesting("A", "B");

        var first = Card("name.first", "A");
        var again = Card("name.again", "B");
        again.Guid = first.Guid;
        // This card takes the identifier of a fixed archetype. The outcome is the reverse of that
        // for two loaded cards: the name found there later is the arriving card's, though the
        // clash is reported as well.
        var fixedId = Card("name.again", "A");
        fixedId.Guid = ((Guid)CardConstants.RewardArchetypeID).ToProtoGuid();
        var lists = new[] { new Protobuf.Collection.ArchetypesFound(), new Protobuf.Collection.ArchetypesFound() };
        lists[0].Archetypes.AddRange([first, Card("name.first", "A")]);
        lists[1].Archetypes.AddRange([again, fixedId]);
        // The lists are sent by hand and not through Arrive, so that it is certain which of the
        // two cards with one identifier comes first.
        foreach (var list in lists)
            session.DispatchOfflineMessage(new ArchetypesFound(list));
        session.DispatchOfflineMessage(new AllAvatarArchetypesChecksumMatch());
        StepUntil(() => store.Initialized);

        var id = new ArchetypeID(first.Guid!.ToGuid());
        Assert.Equal("First", store.All[id].GetOne<NameData>().Name);
        Assert.Equal("Again", store.All[CardConstants.RewardArchetypeID].GetOne<NameData>().Name);
        // Of four cards one is dropped as a repeat and one falls on a fixed identifier, so only
        // two add to the three archetypes that are there anyway.
        Assert.Equal(5, store.All.Count);
        // The dropped card was the only one of set B; the other card in the second list belongs to
        // A. A set left without cards gets no entry.
        Assert.DoesNotContain("B", util.SetCache.Keys);
        // Each error is traced to the one stored identifier that its message contains. Single
        // fails if a message names none or several, and the list also fixes the number and order
        // of the errors.
        Assert.Equal(
            [id, CardConstants.RewardArchetypeID],
            TakeErrors().Select(error => store.All.Keys.Single(key => error.Message.Contains(key.ToString(), StringComparison.Ordinal)))
        );
    }

    [Fact]
    public void Prints_of_one_name_are_numbered_by_set_then_number_with_the_plain_print_before_the_foil()
    {
        AddTexts(("name.a", "Pipwort"), ("name.b", "Acorn"), ("cards.search.foil", "Foil"), ("cards.search.morix", "Morix"));
        var (session, store, util) = Requesting("A");
        Step();

        // Name, set number, collection number and foil are the values that the expected order
        // depends on; the set code is the same for each print.
        Protobuf.Archetype print(string name, int setNumber, int number, bool foil)
        {
            var card = Card(name, "A");
            BaseAttribute[] attributes =
            [
                GameAttributes.CardType.Factory(CardTypes.Vexling),
                GameAttributes.SetNumber.Factory(setNumber),
                GameAttributes.CollectionNumber.Factory(number),
                GameAttributes.FoilMask.Factory(foil ? FoilMasks.Reverse : FoilMasks.None),
            ];
            card.Attributes.AddRange(attributes.Select(ProtobufExtensions.FromIAttribute));
            return card;
        }
        Protobuf.Archetype[] prints =
        [
            print("name.a", 2, 1, foil: false),
            print("name.a", 1, 5, foil: true),
            print("name.b", 3, 9, foil: false),
            print("name.a", 1, 5, foil: false),
            print("name.a", 1, 7, foil: false),
        ];
        Arrive(session, store, prints);

        var order = prints.Select(card => store.All[new ArchetypeID(card.Guid!.ToGuid())].GetOne<PresortedNameData>().PresortedIndex);
        // Acorn comes first despite its high numbers, because the name decides before them. The
        // Pipworts follow as set 1 number 5 plain (2), the same in foil (3), set 1 number 7 (4)
        // and set 2 number 1 (5).
        Assert.Equal([5, 3, 1, 2, 4], order);
    }

    [Fact]
    public void Products_that_the_shop_brings_again_keep_their_place_in_the_alphabet_among_the_loaded_cards()
    {
        AddTexts(("name.c", "Clogs"), ("name.a", "Acorn"), ("name.h", "Hat"), ("name.b", "Boots"));
        var (session, store, _) = Requesting("A");
        Protobuf.Archetype[] loaded = [Card("name.c", "A"), Card("name.a", "A"), Card("name.h", "A")];
        Arrive(session, store, loaded);

        // The shop lists its wares with their attributes again; one of them is new to the store.
        var boots = new ArchetypeID(Guid.NewGuid());
        // A product carries only a name and no set, so its place in the order can come from the
        // name alone.
        Archetype product(ArchetypeID id, string name) =>
            new(id, new MutableAttributes([GameAttributes.Name.Factory(new LocalizableText(name))]).AsReadOnly);
        var hat = new ArchetypeID(loaded[2].Guid!.ToGuid());
        session.DispatchOfflineMessage(
            new AvailableProducts { Products = [hat, boots], NewArchetypes = [product(hat, "name.h"), product(boots, "name.b")] }
        );
        Step();

        // The identifiers stand in the order of their names: Acorn, Boots, Clogs, Hat. Boots,
        // which only the shop brought, has to fall between two loaded cards.
        ArchetypeID[] ids = [new(loaded[1].Guid!.ToGuid()), boots, new(loaded[0].Guid!.ToGuid()), hat];
        var places = ids.Select(id => store.All[id].GetOne<PresortedNameData>().PresortedIndex).ToList();
        // Only the order is compared, not exact numbers. A 0 on Acorn would still pass as sorted,
        // so it is ruled out separately.
        Assert.Equal(places.Order(), places);
        Assert.DoesNotContain(0, places);
    }

    /// <summary>A store that has asked for the card lists of the given sets and waits for them.</summary>
    private (RecordingSession Session, Archetypes Store, ArchetypesUtil Util) Requesting(params string[] sets)
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        // The managers are created and stepped once before they are used. The set keys are sent
        // only after Request, as the answer to it, and the last Step lets the store act on them,
        // so callers can deliver cards at once.
        Managers.With(out RecordingSession session).With(out Archetypes store).With(out ArchetypesUtil util).With<ProductProvider>();
        Step();
        util.InitArchetypes();
        store.Request();
        session.DispatchOfflineMessage(new ArchetypeKeys { Keys = [.. sets] });
        Step();
        return (session, store, util);
    }

    /// <summary>
    /// The name is a text key such as name.a, which AddTexts maps to the displayed name. Each call
    /// makes a new Guid, so equal arguments still give different cards; a test that needs a clash
    /// sets the Guid afterwards.
    /// </summary>
    private static Protobuf.Archetype Card(string name, string set)
    {
        var card = new Protobuf.Archetype { Guid = Guid.NewGuid().ToProtoGuid() };
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.Name.Factory(new LocalizableText(name))));
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.Set.Factory(set)));
        return card;
    }
}
