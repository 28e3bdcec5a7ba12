/*
 * Compares what a new guest's client holds after sign-in with the server's own catalogue and
 * starting gifts. The base fixture has already loaded the cards, collection, decks and wallet
 * before a test body runs, so most tests only read the client's models. The last test instead
 * builds a second set of data sources on the same message centre, loads them, feeds them messages
 * and disconnects. It therefore checks both that they agree with the models and that they let go
 * of their data.
 */
using jux.challenge;
using static jux.decks.DeckDefinitions;
using static jux.decks.DeckValidationFormats;

namespace Quib.Client.Tests.features;

public sealed class PlayerDataLoadTests : SignedInFixture
{
    [Fact]
    public void Every_set_card_and_product_arrives_with_its_legality()
    {
        Assert.Equal(Server.Catalog.Sets.Select(set => set.Code).Order(), CardConstants.SetInfo.SetsByCode.Keys.Order());
        Assert.All(
            Server.Catalog.Cards,
            card =>
            {
                // Cards are looked up by the server's id, so a card that did not arrive fails here
                // and not only in a comparison of counts.
                var loaded = Cards.GetArchetype(card.Id)!;
                Assert.Equal((card.Name, card.Set.Code), (loaded.Attributes.Peek(GameAttributes.CardName), loaded.Set()));
                Assert.Equal(card.Set.Formats.Contains("Modified"), Legality.IsModifiedLegal(loaded.ArchetypeID));
                // The same legality is asked for by a second route, the list of formats used to
                // validate decks, so that the two cannot drift apart unnoticed.
                Assert.Equal(
                    card.Set.Formats.Contains("Modified"),
                    loaded.GetValidFormatsForArchetype().Contains(DeckValidationTypes.Modified)
                );
            }
        );
        // Makes sure that the catalogue holds a card legal in Expanded but not in Modified.
        // Otherwise the loop above might never have met the negative case.
        Assert.Contains(Server.Catalog.Cards, card => !Legality.IsModifiedLegal(new(card.Id)) && Legality.IsExpandedLegal(new(card.Id)));

        // The products are grouped by type and flattened here. The query is lazy and runs again
        // for each assertion below.
        var products = Finder.FindOrThrow<ProductProvider>().Products.Values.SelectMany(ofType => ofType);
        // Currency and avatar items are left out on both sides because each is compared by itself
        // further down. Ids are sorted since the order of arrival does not matter.
        Assert.Equal(
            Server
                .Catalog.Products.Where(product => product is not Quib.Content.Products.CurrencyItem)
                .Select(product => product.Id)
                .Order(),
            products
                .Where(product => product.ProductType is not (ProductTypes.Currency or ProductTypes.AvatarItems))
                .Select(product => (Guid)product.ArchetypeID)
                .Order()
        );
        // The currency that comes out of a treasure box arrives as currency.
        Assert.All(
            Server.Catalog.Products.OfType<Quib.Content.Products.CurrencyItem>(),
            currency =>
                Assert.Contains(
                    products,
                    product => (Guid)product.ArchetypeID == currency.Id && product.ProductType == ProductTypes.Currency
                )
        );

        // Avatar items come in a list of their own.
        Assert.Equal(
            Quib.Content.Avatars.Wardrobe.Items.Select(item => item.Id).Order(),
            products.Where(product => product.ProductType == ProductTypes.AvatarItems).Select(product => (Guid)product.ArchetypeID).Order()
        );
    }

    [Fact]
    public void A_new_player_has_four_playable_theme_decks_an_avatar_packs_and_currency()
    {
        var decks = DeckValidityUtil.GetValidDecks(OwnDecks, DeckType.ThemeDeck);
        Assert.Equal(4, decks.Count);
        Assert.All(
            decks,
            deck =>
            {
                // A stack stands for several copies of one card, so the counts are added up;
                // counting stacks would give less than 60.
                Assert.Equal(60, deck.ToCardStacks().Sum(stack => stack.CardCount));
                Assert.True(DeckValidityUtil.AllCardsOwned(deck));
                var item = new DeckListItem(deck, selected: false, index: 0);
                Assert.True(item.ValidTheme);
                Assert.StartsWith("pcdBoxes/", item.DeckImage, StringComparison.Ordinal);
                Assert.StartsWith("<img=" + TextIcons.Folder, item.Colors, StringComparison.Ordinal);
                Assert.Equal("_default_sleeve", item.SleeveImage);
            }
        );
        Assert.True(OwnDecks.DefaultAvatarDeck.IsDefaultAvatar());
        // Two of each set's largest booster, and a five- and a ten-card booster to trade; and the welcome chest, which is a pack too.
        var packs = CollectionModel.Instance.ArchetypesOwned.Where(owned => Cards.GetArchetype(owned.Key).IsBoosterPack()).ToList();
        // The chest also passes the booster test, so it is taken out here and counted separately
        // below. The sum is over owned copies, not over kinds of pack.
        Assert.Equal(8, packs.Where(owned => !CollectionAndProductsUtil.IsTreasureBox(owned.Key)).Sum(owned => owned.Value));
        Assert.Equal(
            1,
            packs.Where(owned => CollectionAndProductsUtil.IsRareHoloTreasureBox(Cards.GetArchetype(owned.Key))).Sum(owned => owned.Value)
        );

        var wallet = User.CurrencyModel;
        // The last figure is the most tokens the wallet may hold, not a balance.
        Assert.Equal(
            (1500, 12, 25_000),
            (wallet.CurrencyValue(AttributeIds.Tokens), wallet.CurrencyValue(AttributeIds.Tickets), wallet.Caps[AttributeIds.Tokens])
        );
    }

    [Fact]
    public void The_leagues_and_time_locks_arrive()
    {
        // Compared in order, so this checks the sequence as well as that only the first league is
        // open to a new player.
        Assert.Equal(
            [(1, true), (2, false), (3, false)],
            PlayScreenModel.Find()!.RootScenarios.Select(league => (league.Order, league.Available))
        );

        Finish(new GetTimeLockedArchetypesCommand());
        // The command may end before the answer is in, so the test waits for the list itself. An
        // empty list is enough, since only null means that nothing has come.
        PumpUntil(() => Finder.FindOrThrow<TimeLockedArchetypesProvider>().TimeLockedArchetypesList is not null);
    }

    [Fact]
    public void The_framework_sources_load_the_same_data()
    {
        var factory = new Factory();
        var decks = new KeshDecksSource(Center, factory);
        var wallet = new fhw.core.commerce.kesh.KeshWalletSource(Center);
        var counts = new fhw.core.collection.KeshCollectionSource(Center);
        var scenarios = new fhw.core.scenarios.KeshScenariosSource(Center, factory);

        // The four sources load together and the call returns once all are done, so the counts
        // below need no further waiting.
        Finish(new LoadAsyncData(decks, wallet, counts, scenarios));

        Assert.Equal((4, 3), (decks.All.Count, scenarios.Roots.Count));
        Assert.Equal(60, decks.All[ThemeDeck.DeckID!].Piles[DeckWire.MainPile].Values.Sum());
        // The expected number comes from the model that the fixture has filled, which makes this a
        // comparison of two loaders over one collection.
        Assert.Equal(CollectionModel.Instance.ArchetypesOwned.Count, counts.CardCounts.Count);
        // Kept in a variable on purpose: the same object is read again after the wallet message,
        // which shows that a balance is updated in place.
        var tokens = wallet.Get(AttributeIds.Tokens);
        Assert.Equal(1500, tokens.GetValue());

        // The message is dispatched locally, as if the server had sent it, so the deck goes from
        // the client's lists while the server keeps it.
        Receive(new DeckDeleted { DeckID = ThemeDeck.DeckID! });
        // A wallet without currencies sets the known ones to zero: the tokens held above read 0
        // instead of 1500.
        Receive(new CurrentWallet { Currencies = [] });
        Assert.Equal((3, 0), (decks.All.Count, tokens.GetValue()));

        Center.Disconnect();
        // The disconnect takes effect over some frames. Once the decks are reset, the other three
        // sources must be reset as well, as they are checked without another wait.
        PumpUntil(() => !decks.Initialized);
        Assert.Empty(decks.All);
        Assert.False(wallet.Initialized || counts.Initialized || scenarios.Initialized);
    }

    /// <summary>
    /// One object serves as factory for both the deck source and the scenario source, building the
    /// plain framework components without any game types.
    /// </summary>
    private sealed class Factory : IDeckFactory, fhw.core.scenarios.IScenarioFactory
    {
        public DeckComponent Create(SerializableDeck deck) => new(deck);

        public fhw.core.scenarios.ScenarioComponent Create(SerializableScenario scenario) =>
            new(scenario.ScenarioID, scenario.ChildrenIDs, new(), null, null);
    }
}
