using fhw.core.client;

namespace Quib.Client.Tests.features;

/// <summary>A new guest whose sets, cards, collection, decks, balances and scenarios have come from the real server.</summary>
public abstract class SignedInFixture : ServerFixture
{
    // Only these reach their commands: the rest of a sign-in is the journeys' business.
    private static readonly string[] CommandNamespaces =
    [
        "jux.collection",
        "jux.shop",
        "jux.challenge",
        "jux.cards",
        "fhw.core.deck",
        "fhw.core.commerce",
    ];

    protected SignedInFixture()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(User);
        models.Add(new GlobalConfigModel(ConfigFile.FromFileContents(Host.ClientConfiguration)));
        Run(new CreateDeckModelCommand());
        Managers
            .With<MessageCenterBehaviour>()
            .With<RawJsonDataCacheRepository>()
            .With<CachedDataProvider>()
            .With<Archetypes>()
            .With<ArchetypesUtil>()
            .With<TimeLockedArchetypesProvider>()
            .With<ProductProvider>()
            .With<NewCollectionItems>()
            .With<FormatLegalityProvider>()
            .With<BannedItemManager>()
            .With<DeckValidationManager>();
        Cards.InitArchetypes();
        Center.MessageFactory = new MessageCommands(message => !HasCommand(message));
        SignInQuietly();

        Finish(new RequestSetDataCommand());
        Center.SendSimpleMessage(CollectionWire.GetWallet);
        DeckModel.Refresh();
        Center.SendSimpleMessage(ScenarioWire.GetAllScenarios);
        Finish(new LoadAsyncData(Archetypes.Find(), Cards, Legality));
        Finish(new LoadCollectionCommand());
        // The ban list may come before the collection, and the new-item baseline is taken in the frame after the collection.
        PumpUntil(() => Validation.DeckModels.Count > 0 && Bans.Version > 1 && CollectionModel.Instance.IsLoaded);
        Step();
    }

    protected UserModel User { get; } = new();

    /// <summary>The decks that the same device finds when it signs in again, once the server has been restarted.</summary>
    protected SerializableDeck[] DecksAfterNewSignIn()
    {
        Host.Restart();
        var session = SignIn(Connect());
        session.Write(SessionProvider.GenerateSimpleMessage(DeckWire.GetDeckList));
        return Await<OnlineDecksFound>(session).Decks;
    }

    protected static MessageCenterBehaviour Center => MessageCenterBehaviour.Find();
    protected static ArchetypesUtil Cards => Finder.FindOrThrow<ArchetypesUtil>();
    protected static FormatLegalityProvider Legality => Finder.FindOrThrow<FormatLegalityProvider>();
    protected static DeckValidationManager Validation => Finder.FindOrThrow<DeckValidationManager>();
    protected static BannedItemManager Bans => Finder.FindOrThrow<BannedItemManager>();
    protected static DeckModel OwnDecks => DeckModel.GetDeckModel()!;
    protected static DeckRecord ThemeDeck => DeckModel.Decks.First(deck => deck.IsThemeDeck());

    /// <summary>The card's name in the catalogue, or nothing for a card that has none.</summary>
    protected static string NameOf(ArchetypeComponent card) => card.TryGetOne<NameLookup>()?.Name ?? "";

    protected static ArchetypeComponent CardWhere(Func<ArchetypeComponent, bool> test) =>
        Archetypes.Find().All.Values.First(card => card.IsCard() && test(card));

    /// <summary>Rewards of so many loaded cards, then of so many loaded items that are not cards.</summary>
    protected static GameRewardDefinition[] ArchetypeRewards(int cards, int others)
    {
        var cardIds = Archetypes.Find().All.Values.Where(card => card.IsCard()).Take(cards).Select(card => card.ArchetypeID);
        var otherIds = Archetypes.Find().All.Values.Where(item => !item.IsCard()).Take(others).Select(item => item.ArchetypeID);
        return
        [
            .. cardIds
                .Concat(otherIds)
                .Select(id => new GameRewardDefinition { RewardType = EndOfGameWire.ArchetypeType, RewardProductID = id }),
        ];
    }

    protected static Item Copy(ArchetypeID id, bool tradable = false, Guid? lockID = null) =>
        new()
        {
            ArchetypeID = id,
            IsTradable = tradable,
            LockID = lockID,
        };

    protected void Finish(Command command)
    {
        var running = command.Execute();
        PumpUntil(() => running.IsDone);
    }

    protected void Receive(NetworkMessageEvent message)
    {
        Center.DispatchOfflineMessage(message);
        Step();
        Step();
    }

    /// <summary>A player's flags that say, by name, how they may trade with anyone and how with their friends.</summary>
    protected static UserFlags TradeFlags(string tradeMode, string friendTradeMode)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.TradeMode, tradeMode);
        attributes.SetAttribute(GameAttributes.FriendTradeMode, friendTradeMode);
        return new UserFlags(attributes.AsReadOnly);
    }

    /// <summary>Adds a deck of the player's own with the cards of a theme deck, as if the server had listed it.</summary>
    protected DeckRecord AddCustomDeck(string name, params string[] formats)
    {
        var deck = new DeckRecord(new(Guid.NewGuid()), name, null, null, ThemeDeck.Piles);
        deck.Attributes.SetAttribute(GameAttributes.DeckFormats, formats);
        Receive(new OnlineDecksFound { Decks = [deck] });
        return OwnDecks.AllDecks[deck.DeckID!];
    }

    private static bool HasCommand(object message) =>
        message
            is ItemsAddedToCollection
                or ItemsRemovedFromCollection
                or OnlineAvatarDecksFound
                or AllBannedCardsByFormat
                or BanArchetypeIDs
                or UnBanArchetypeIDForFormat
                or UnBanArchetypeIDs
        || message.GetType().Name.StartsWith("Checksum", StringComparison.Ordinal)
        || CommandNamespaces.Any(message.GetType().FullName!.StartsWith);
}
