/*
 * Checks how CardTextCache fills the search tables of AttributeDB from the cards in the store, and
 * what its accessors read from those cards. The constructor registers the texts and managers,
 * Receive plays the sign-in that brings cards into the store, and Load also fills the tables in
 * one go. The slice tests start SetUpCacheInSlices instead and step frame by frame, so that they
 * can look at a half-filled table. They follow its progress by counting rows and by asking which
 * cards still have deferred components, so the order of stepping, counting and querying matters.
 */
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.cards;

public sealed class CardTextCacheTests : ArchetypeFixture
{
    private readonly RecordingSession session;
    private readonly Archetypes store;

    public CardTextCacheTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        // The texts are chosen for their effects: accents to be stripped, a leading # that keeps a
        // name out of the search text, energy symbols inside a sentence, and a title whose ability
        // is to be ignored.
        AddTexts(
            ("name.burn", "Brûle"),
            ("name.hidden", "#Draft"),
            ("text.two", "Discard a {R} and a {W}, then a {R}."),
            ("text.none", "Nothing happens."),
            ("title.dash", "Ember Dash"),
            ("title.secret", "Quiet Step"),
            (SymbolTextUtil.EnergyNameKeys["{W}"], "Wässer"),
            (SymbolTextUtil.EnergyNameKeys["{R}"], "Feuer"),
            ("cards.search.foil", "Foil"),
            ("cards.search.morix", "Morix")
        );
        Managers.With(out session).With(out store).With(out ArchetypesUtil util).With<ProductProvider>().With<AttributeDB>();
        Step();
        util.InitArchetypes();
    }

    /// <summary>
    /// In the second row {R} occurs twice, but its word and symbol are added once, and those of {W}
    /// come first although the sentence names {R} first. In the third row the first ability adds
    /// its title, while the one with IgnoreInFiltering adds neither its title nor its game text.
    /// </summary>
    public static TheoryData<string, string?, JuxAbilityDescription[], string> Texts =>
        new()
        {
            { "name.hidden", null, [], "" },
            { "name.burn", "text.two", [], "brule discard a {r} and a {w}, then a {r}. wasser :water: feuer :fire:" },
            {
                "name.burn",
                null,
                [
                    new Attack { Title = new("title.dash"), AbilityID = new(Guid.NewGuid()) },
                    new Attack
                    {
                        Title = new("title.secret"),
                        GameText = new("text.none"),
                        AbilityID = new(Guid.NewGuid()),
                        IgnoreInFiltering = true,
                    },
                ],
                "brule ember dash "
            },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_search_text_joins_the_name_texts_and_abilities_in_lower_case_without_accents_then_each_energy_word_once_as_typed(
        string name,
        string? text,
        JuxAbilityDescription[] abilities,
        string expected
    )
    {
        var card = Card(name);
        if (text is not null)
            card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.GameText.Factory(new LocalizableText(text))));
        if (abilities.Length > 0)
            card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.AbilityDescriptions.Factory(abilities)));
        var db = Load(card);

        using var select = db.GetCommand("SELECT searchText FROM SearchTextLookup WHERE archKey = ?");
        // IntToArchetype is indexed by guid here and gives the integer key under which the card's
        // rows are stored.
        select.AddArgument(db.IntToArchetype[card.Guid!.ToGuid()]);
        select.ExecuteQuery(out string? searchText);
        Assert.Equal(expected, searchText);
    }

    [Fact]
    public void Ability_rows_read_back_as_the_descriptions_and_costs_that_were_written()
    {
        var card = Card("name.burn");
        Attack attack = new()
        {
            Title = new("title.dash"),
            GameText = new("text.two"),
            AbilityID = new(Guid.NewGuid()),
            AbilityType = CardConstants.AbilityTypes.NonDamagingAttack,
            Cost = new() { [VexlingTypes.Colorless] = 2, [VexlingTypes.Fire] = 1 },
            Damage = 30,
            AmountOperator = "+",
        };
        ZamoPower power = new()
        {
            Title = new("title.secret"),
            AbilityID = new(Guid.NewGuid()),
            AbilityType = CardConstants.AbilityTypes.ZamoPower,
            SortOrder = 2,
        };
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.AbilityDescriptions.Factory([attack, power])));
        var db = Load(card);
        // The extra row belongs to the same card and reuses the attack's ability key. Reading must
        // still return two abilities, so a row of this kind is passed over.
        using (var stray = db.GetCommand("INSERT INTO AbilityDescriptions VALUES (?, 'x', 'y', ?, 10, 0, 0, '')"))
        {
            stray.AddArgument(db.IntToArchetype[card.Guid!.ToGuid()]);
            stray.AddArgument(db.AbilityToInt[attack.AbilityID]);
            stray.ExecuteNonQuery();
        }

        var abilities = db.ReadAbilityDescriptions(card.Guid!.ToGuid());

        var (readAttack, readPower) = (Assert.IsType<Attack>(abilities[0]), Assert.IsType<ZamoPower>(abilities[1]));
        Assert.Equal(2, abilities.Count);
        // The attack was written as NonDamagingAttack and comes back as plain Attack, so that
        // distinction does not survive the database. Its sort order was never set and reads back
        // as 0.
        Assert.Equal(
            (CardConstants.AbilityTypes.Attack, "title.dash", "text.two", attack.AbilityID, 30, "+", 0),
            (
                readAttack.AbilityType,
                readAttack.Title!.ID,
                readAttack.GameText!.ID,
                readAttack.AbilityID,
                readAttack.Damage,
                readAttack.AmountOperator,
                readAttack.SortOrder
            )
        );
        Assert.Equal(new Dictionary<VexlingTypes, int> { [VexlingTypes.Colorless] = 2, [VexlingTypes.Fire] = 1 }, readAttack.Cost);
        Assert.Equal((power.AbilityID, 2), (readPower.AbilityID, readPower.SortOrder));
    }

    [Fact]
    public void A_card_s_abilities_are_numbered_in_the_order_that_it_shows_them()
    {
        var card = Card("name.burn");
        ZamoPower shownSecond = new() { AbilityID = new(Guid.NewGuid()), SortOrder = 2 };
        ZamoPower shownFirst = new() { AbilityID = new(Guid.NewGuid()), SortOrder = 1 };
        // The card lists the abilities against their sort order, so the numbers can rise from
        // shownFirst to shownSecond only if the abilities are sorted before they are numbered.
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.AbilityDescriptions.Factory([shownSecond, shownFirst])));

        var db = Load(card);

        Assert.True(db.AbilityToInt[shownFirst.AbilityID!] < db.AbilityToInt[shownSecond.AbilityID!]);
    }

    [Fact]
    public void A_filling_in_slices_takes_a_slice_a_frame_and_a_search_made_before_its_end_finds_every_card_and_ends_it()
    {
        var cards = Enumerable.Range(0, 600).Select(_ => Card("name.burn")).ToList();
        var db = Receive(cards);
        int written() => rowsIn(db, AttributeDB.SearchTextLookup);

        // A time budget of zero ends each slice as early as it can, which spreads the 600 cards
        // over several frames whatever the speed of the machine.
        var filling = CardTextCache.SetUpCacheInSlices(TimeSpan.Zero).Execute();
        // Cards that no collection has yet taken to the oldest generation are collected at the first rest, in a frame that writes
        // nothing, so that the collector's walk of them shares its frame with no slice.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        // An earlier collection may already have moved the cards to the oldest generation. Then
        // there is no such rest, and the next step is the one that writes.
        if (GC.GetGeneration(store.All.Values.First()) < GC.MaxGeneration)
        {
            Step();
            Assert.Equal((0, true), (written(), GC.CollectionCount(GC.MaxGeneration) > collections));
        }
        Step();
        // At least one row but not all of them: even with no time to spend a slice makes progress,
        // and it stops with cards left over.
        Assert.InRange(written(), 1, store.All.Count - 1);
        var found = new List<int>();
        // The query finishes the filling within this call, so it finds every card although only
        // one slice had run. Without that, a search made early would silently miss cards.
        db.RunQuery("SELECT archKey FROM SearchTextLookup WHERE searchText LIKE 'brule%'", found);

        // Both sides are sorted because the query asks for no order.
        Assert.Equal(cards.Select(card => db.IntToArchetype[card.Guid!.ToGuid()]).Order(), found.Order());
        // The rows are complete by now, but the running filling needs further steps to notice that
        // and end.
        StepUntil(() => filling.IsDone);
        // The collections after the filling leave the cards, which live as long as the session, in the oldest generation.
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(store.All.Values.First()));
        // Filling a table that is already full must leave one row for each card and not add a
        // second set.
        Run(CardTextCache.SetUpCache());
        found.Clear();
        db.RunQuery("SELECT archKey FROM SearchTextLookup", found);
        Assert.Equal(store.All.Count, found.Count);
    }

    [Fact]
    public void A_sign_in_leaves_each_card_to_make_its_components_in_the_slice_that_writes_its_texts()
    {
        var ids = Enumerable.Range(0, 600).Select(_ => Card("name.burn")).ToList();
        var db = Receive(ids);
        // Holds on to the card objects themselves, since it is these instances whose deferral ends
        // as the slices reach them.
        var cards = ids.Select(card => store.All[new ArchetypeID(card.Guid!.ToGuid())]).ToList();
        Assert.All(cards, card => Assert.True(card.Composition!.IsDeferred));

        var filling = CardTextCache.SetUpCacheInSlices(TimeSpan.Zero).Execute();
        StepUntil(() => rowsIn(db, AttributeDB.SearchTextLookup) > 0);

        // The key rows, which every card has, were written from the attributes, in a frame before the first slice.
        Assert.Equal(store.All.Count, rowsIn(db, AttributeDB.AttributeCache));
        Assert.InRange(rowsIn(db, AttributeDB.SearchTextLookup), 1, cards.Count - 1);
        // If 40 rows are written, for example, 560 of the 600 cards must still be deferred. A
        // slice that made components ahead of the texts it writes would break this sum.
        Assert.Equal(cards.Count - rowsIn(db, AttributeDB.SearchTextLookup), cards.Count(card => card.Composition!.IsDeferred));
        StepUntil(() => filling.IsDone);
        Assert.DoesNotContain(cards, card => card.Composition!.IsDeferred);
    }

    [Fact]
    public void A_new_player_s_cards_are_left_unmade_while_the_agreements_are_read_and_the_filling_begins_on_the_scene_after_them()
    {
        // Long enough to show real waiting: in the slice test above the first rows are there after
        // two steps at most.
        const int ReadingFrames = 240;
        var ids = Enumerable.Range(0, 600).Select(_ => Card("name.burn")).ToList();
        var db = Receive(ids);
        var cards = ids.Select(card => store.All[new ArchetypeID(card.Guid!.ToGuid())]).ToList();
        // The scenes are registered with no content, since only the name of the active scene
        // matters here.
        foreach (var scene in (string[])[SceneNames.EULAPage, SceneNames.LandingPage])
            SceneLoader.Register(scene, () => []);
        SceneLoader.Load(SceneNames.EULAPage);
        // The agreements scene must be active before the filling starts, or the filling would find
        // nothing to wait for.
        StepUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage);

        var filling = CardTextCache.SetUpCacheInSlices(TimeSpan.Zero).Execute();
        for (var frame = 0; frame < ReadingFrames; frame++)
            Step();
        Assert.Equal(0, rowsIn(db, AttributeDB.SearchTextLookup));
        Assert.All(cards, card => Assert.True(card.Composition!.IsDeferred));

        // Leaving the agreements scene is what lets the filling go on. All the rows and components
        // are then made without another call to start it.
        SceneLoader.Load(SceneNames.LandingPage);
        StepUntil(() => filling.IsDone);
        Assert.Equal(store.All.Count, rowsIn(db, AttributeDB.SearchTextLookup));
        Assert.DoesNotContain(cards, card => card.Composition!.IsDeferred);
    }

    [Fact]
    public void A_filling_begun_again_or_dropped_before_its_end_leaves_a_database_that_the_next_filling_fills_whole()
    {
        var db = Receive(Enumerable.Range(0, 600).Select(_ => Card("name.burn")));
        int written() => rowsIn(db, AttributeDB.SearchTextLookup);

        // A new sign-in while the last one's filling is under way.
        var first = CardTextCache.SetUpCacheInSlices(TimeSpan.Zero).Execute();
        Step();
        // The second filling starts while the first has written only part of the rows. Both have
        // to come to an end, and together they must leave exactly one row for each card.
        var second = CardTextCache.SetUpCacheInSlices(TimeSpan.Zero).Execute();
        StepUntil(() => first.IsDone && second.IsDone);
        Assert.Equal(store.All.Count, written());

        // A change of language, which empties the database until the next sign-in fills it.
        CardTextCache.SetUpCacheInSlices(TimeSpan.Zero).Execute();
        Step();
        // The filling is dropped before the tables are emptied. If it were still under way, the
        // query below would finish it and put rows back into the cleared table.
        CardTextCache.AbandonFilling();
        db.Clear();
        var found = new List<int>();
        db.RunQuery("SELECT archKey FROM SearchTextLookup", found);
        // An empty result from a query shows that no filling is left to be finished by it.
        Assert.Empty(found);
        Run(CardTextCache.SetUpCache());
        Assert.Equal(store.All.Count, written());
    }

    [Fact]
    public void A_family_name_once_asked_for_stays_when_the_names_change()
    {
        var card = Card("name.burn");
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.VexlingFamily.Factory(7)));
        Load(card);
        var guid = card.Guid!.ToGuid();
        // Family 7 is given the text of name.burn. The answer keeps its capital and its accent,
        // unlike the search text made from the same words.
        CardConstants.FamilyNames = new() { [7] = new LocalizableText("name.burn") };

        Assert.Equal("Brûle", CardTextCache.VexlingFamilyString(guid));
        // With the names gone, the second answer can only come from what the first call remembered
        // for this guid.
        CardConstants.FamilyNames = [];
        Assert.Equal("Brûle", CardTextCache.VexlingFamilyString(guid));
    }

    [Fact]
    public void An_accessor_reads_by_id_or_guid_and_adds_the_attribute_that_the_card_lacked()
    {
        var card = Card("name.burn");
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.HitPoints.Factory(90)));
        Load(card);
        var guid = card.Guid!.ToGuid();
        var archetype = Archetypes.Find().All[new ArchetypeID(guid)];
        // This has to be checked before the accessor is used, because reading a missing attribute
        // adds it to the card.
        Assert.False(archetype.HasAttribute(GameAttributes.RetreatCost.Key));

        Assert.Equal(
            (90, 90, 0),
            (
                CardTextCache.HitPoints.ValueFor(guid),
                CardTextCache.HitPoints.ValueFor(new ArchetypeID(guid)),
                CardTextCache.RetreatCost.ValueFor(guid)
            )
        );
        // The read of RetreatCost above returned 0 and left the attribute on the card, so reading
        // through an accessor can change the archetype.
        Assert.True(archetype.HasAttribute(GameAttributes.RetreatCost.Key));
        // An unknown guid has no card to read from, and each accessor answers with a default of
        // its type instead of throwing.
        Assert.Equal(
            (0, "", false),
            (
                CardTextCache.HitPoints.ValueFor(Guid.NewGuid()),
                CardTextCache.Set.ValueFor(Guid.NewGuid()),
                CardTextCache.IsHidden.HasValue(Guid.NewGuid())
            )
        );
    }

    /// <summary>
    /// Counts through GetCommand, which leaves a filling under way as it is, whereas RunQuery on
    /// the search table finishes it. The slice tests depend on this to see partial counts. The
    /// table name is put into the SQL text because a parameter cannot stand for a table.
    /// </summary>
    private static int rowsIn(AttributeDB db, string table)
    {
        using var count = db.GetCommand($"SELECT COUNT(*) FROM {table}");
        count.ExecuteQuery(out int rows);
        return rows;
    }

    /// <summary>The cards as a sign-in receives them, after the keys of their list.</summary>
    private AttributeDB Receive(IEnumerable<Protobuf.Archetype> cards)
    {
        // The steps follow the exchange of a sign-in: the store asks, the keys arrive and get a
        // step to be handled, and only then do the cards come. Arrive returns once the store is
        // initialized, so callers can look up the cards at once.
        store.Request();
        session.DispatchOfflineMessage(new ArchetypeKeys { Keys = ["A"] });
        Step();
        Arrive(session, store, cards);
        return Finder.FindOrThrow<AttributeDB>();
    }

    /// <summary>
    /// Fills the tables to the end before it returns, so the tests that use it need no stepping of
    /// their own.
    /// </summary>
    private AttributeDB Load(Protobuf.Archetype card)
    {
        var db = Receive([card]);
        Run(CardTextCache.SetUpCache());
        return db;
    }

    /// <summary>
    /// Builds a card in wire form with a new guid and nothing but a name. Further attributes have
    /// to be added before it goes to Receive or Load, because the store takes in the card as it is
    /// when it arrives.
    /// </summary>
    private static Protobuf.Archetype Card(string name)
    {
        var card = new Protobuf.Archetype { Guid = Guid.NewGuid().ToProtoGuid() };
        card.Attributes.Add(ProtobufExtensions.FromIAttribute(GameAttributes.Name.Factory(new LocalizableText(name))));
        return card;
    }
}
