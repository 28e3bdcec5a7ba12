/*
 * Checks how the collection model's counts follow messages about opened, locked, removed and
 * freshly loaded items. Most tests pass a message to Receive and compare counts taken before and
 * after, while one sends a real request through Center and waits for the answer. Loads finish over
 * several frames, so those tests pump until a count, the progress or the message's loading flag
 * shows the end. Cards are picked as unowned and packs as owned at run time, so the expected
 * values are differences rather than fixed totals.
 */
namespace Quib.Client.Tests.features.collection;

public sealed class CollectionModelTests : SignedInFixture
{
    private static CollectionModel Model => CollectionModel.Instance;

    [Fact]
    public void Counts_follow_openings_locks_and_removals_and_first_copies_are_new()
    {
        var pack = Model.ArchetypesOwned.Keys.First(id => Cards.GetArchetype(id).IsBoosterPack());
        var card = CardWhere(card => Model.OwnedCount(card.ArchetypeID) == 0).ArchetypeID;
        var news = Finder.FindOrThrow<NewCollectionItems>();
        var packs = Model.OwnedCount(pack);

        Receive(new ProductsOpened { Products = [Copy(pack)], Items = [Copy(card, tradable: true), Copy(card, tradable: true)] });
        // This second opening switches the decrement off, so two openings of the same pack lower
        // its count by one only.
        Receive(
            new ProductsOpened
            {
                Products = [Copy(pack)],
                AdditionalData = new() { [ShopWire.Keys.DecrementItemCount] = false },
            }
        );
        Assert.Equal((packs - 1, 2), (Model.OwnedCount(pack), Model.OwnedCount(card)));
        // The pack was owned before and is not news, while the card went from no copies to two.
        Assert.Equal((false, true), (news.IsNew(pack), news.IsNew(card)));

        var version = Model.Version;
        Receive(new ItemsLocked { ArchCounts = [new() { ArchetypeID = card, Tradable = 1 }] });
        Assert.True(Model.Version > version);
        // The two copies go one at a time. At none left the card's key has to leave
        // ArchetypesOwned, not stay there with a zero.
        Model.HandleItemsRemovedFromCollection([Copy(card, tradable: true, Guid.NewGuid())]);
        Assert.Equal((1, 0), (Model.ItemsMap[card].Tradable, Model.ItemsMap[card].Nontradable));
        Model.HandleItemsRemovedFromCollection([Copy(card, tradable: true)]);
        Assert.False(Model.ArchetypesOwned.ContainsKey(card));
    }

    [Fact]
    public void A_treasure_box_adds_its_card_to_the_collection_but_not_its_purse_of_tokens()
    {
        var box = Model.ArchetypesOwned.Keys.First(id => Cards.GetArchetype(id).IsBoosterPack());
        var card = CardWhere(card => Model.OwnedCount(card.ArchetypeID) == 0).ArchetypeID;
        var purse = Finder.FindOrThrow<ProductProvider>().Products[ProductTypes.Currency].First().ArchetypeID;
        var owned = Model.ArchetypesOwned.Values.Sum();

        Receive(new ProductsOpened { Products = [Copy(box)], Items = [Copy(purse), Copy(card)] });

        Assert.Equal((0, 1), (Model.OwnedCount(purse), Model.OwnedCount(card)));
        // The box takes one away and the card adds one, so the total stands still only if the
        // purse counts for nothing.
        Assert.Equal(owned, Model.ArchetypesOwned.Values.Sum());
    }

    [Fact]
    public void A_pack_opened_on_the_server_leaves_the_collection_as_its_cards_enter_it()
    {
        // Treasure boxes also count as booster packs, and are left out because the test expects
        // exactly ten cards.
        var pack = Model.ArchetypesOwned.Keys.First(id =>
            Cards.GetArchetype(id).IsBoosterPack() && !CollectionAndProductsUtil.IsTreasureBox(id)
        );
        var (packs, cards) = (Model.OwnedCount(pack), Model.ArchetypesOwned.Values.Sum());

        Center.SendMessage(OutgoingRequests.OpenProductsByArchetypeID([pack]));
        // The wait ends at the first change of the total, so the pack's removal and its ten cards
        // must arrive together: one less and ten more is a rise of 9.
        PumpUntil(() => Model.ArchetypesOwned.Values.Sum() != cards);

        Assert.Equal(packs - 1, Model.OwnedCount(pack));
        Assert.Equal(cards - 1 + 10, Model.ArchetypesOwned.Values.Sum());
    }

    [Fact]
    public void A_fresh_model_loads_even_when_a_reader_waits_for_it_first()
    {
        Model.Clear();
        var kinds = 0;

        // The reader is registered on an emptied model, and kinds rises above zero only when its
        // callback is given counts that are not empty.
        Model.Handle(counts => kinds = counts.Count);

        PumpUntil(() => kinds > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void A_collection_sent_item_by_item_is_counted_even_when_a_card_is_unknown(int copies)
    {
        var unknown = Guid.NewGuid();
        var body = new Protobuf.Collection.Collection();
        body.Items.AddRange(
            Enumerable
                .Range(0, copies)
                .Select(_ => new Protobuf.Collection.Item
                {
                    ArchetypeID = unknown.ToProtoGuid(),
                    ItemID = Guid.NewGuid().ToProtoGuid(),
                    OwnerID = unknown.ToProtoGuid(),
                })
        );

        // The load replaces what was held before, so the total equals the copies sent. With 0
        // copies the progress must still reach 1, or the wait below would not end.
        Receive(CollectionFound.ConvertFromProtobuf(new() { Collection = body }));

        PumpUntil(() => Model.ViewModel.Progress == 1);
        Assert.Equal(copies, Model.ArchetypesOwned.Values.Sum());
    }

    [Fact]
    public void A_collection_that_cannot_be_read_ends_its_load_and_keeps_the_counts_held()
    {
        var body = new Protobuf.Collection.Collection();
        // The item has an ItemID but no ArchetypeID, so it cannot be counted and the load fails on
        // it.
        body.Items.Add(new Protobuf.Collection.Item { ItemID = Guid.NewGuid().ToProtoGuid() });
        var message = CollectionFound.ConvertFromProtobuf(new() { Collection = body });
        var (version, owned) = (Model.Version, Model.ArchetypesOwned.Values.Sum());

        Receive(message);

        PumpUntil(() => !message.Loading);
        // The extra frames give a late change to the counts the chance to show before they are
        // compared.
        Step();
        Step();
        Assert.Single(TakeErrors());
        // A failed load ends the message's loading flag but leaves the progress short of 1, so
        // code that waits for full progress does not take it for a finished load.
        Assert.True(Model.ViewModel.Progress < 1);
        Assert.Equal((version, owned), (Model.Version, Model.ArchetypesOwned.Values.Sum()));
    }
}
