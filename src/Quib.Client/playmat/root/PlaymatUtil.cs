using System.Globalization;
using jux.challenge;

namespace jux.playmat;

/// <summary>Operations of the match scene on the entities that the server adds and introduces.</summary>
public static class PlaymatUtil
{
    /// <summary>
    /// Merges an introduced entity into the node that was registered for it, records players and the playmat, binds the entity to its
    /// anchor on the board, loads the players' coins and sets the first music.
    /// </summary>
    public static void IntroduceEntity(
        EntityNode entity,
        EntityComponent entityComponent,
        PlaymatGameModel model,
        MatchSetupModel? matchModel
    )
    {
        var registry = model.nodeRegistry;
        if (!registry.nodes.TryGetValue(entity.GetGuid(), out var registered))
            throw new InvalidOperationException($"Entity {displayName(entity, model)} introduced before it was added.");

        entity.SetOwnerId(registered.GetOwnerId());
        var owner = entity.GetOwnerId();
        var isPlayer = EntityUtil.IsPlayer(entity.GetName());
        if (owner != Guid.Empty)
        {
            if (!ownedBy(owner, model.player1Account) && !ownedBy(owner, model.player2Account))
                throw new InvalidOperationException("Unexpected owning player");
            if (isPlayer)
                (ownedBy(owner, model.player1Account) ? registry.Player1 : registry.Player2).Player = registered;
        }
        else if (EntityUtil.IsPlaymat(entityComponent))
            registry.playmatNode = entity;
        registered.Introduce(entity);

        var provider = Finder.FindOrThrow<PlaymatProvider>();
        var manager = Finder.FindOrThrow<PlaymatManager>();
        if (isPlayer)
            introducePlayer(entityComponent, owner, model, matchModel, provider, manager);
        else if (EntityUtil.IsPlayArea(entityComponent) && !EntityUtil.IsPlaymat(entityComponent))
            introduceArea(entityComponent, owner, model, matchModel, provider, manager);
    }

    /// <summary>The cards that a zoom shows together with this one: the whole hand, or a card with all that is attached to it.</summary>
    public static EntityComponent[] CollectCardsForZoom(EntityComponent? entity) =>
        entity switch
        {
            null => [],
            { Parent: null } => [entity],
            _ when EntityUtil.IsHand(entity.Parent) => [.. entity.Parent!.Children],
            _ => [GetRootEntity(entity), .. getChildrenEntities(GetRootEntity(entity))],
        };

    /// <summary>The card that lies directly in its zone, under any that are stacked or attached on it.</summary>
    public static EntityComponent GetRootEntity(EntityComponent entity)
    {
        var root = entity;
        while (root.Parent is { } parent && EntityUtil.IsCard(parent))
            root = parent;
        return root;
    }

    /// <summary>All descendants, each followed by its own.</summary>
    public static EntityComponent[] getChildrenEntities(EntityComponent entity) =>
        [.. entity.Children.SelectMany(child => (EntityComponent[])[child, .. getChildrenEntities(child)])];

    /// <summary>The built-in list of the computer trainers, as key=value lines.</summary>
    public const string AITrainersResource = "aiTrainers";

    private const string TrainersKey = "trainers";
    private const string TrainerKeyPattern = "trainer.{0}";

    /// <summary>
    /// A computer trainer drawn from the built-in list. The last one listed is kept out of the draw, so that a trainer can be listed
    /// for reconnects and scripted games without being met at random.
    /// </summary>
    public static TrainerOpponent RandomAITrainer()
    {
        var names = new ConfigFile(Resources.Load<TextAsset>(AITrainersResource)).Get(TrainersKey)?.Split(',') ?? [""];
        return GetAITrainerByName(names[RandomSource.Shared.Range(0, names.Length - 1)]);
    }

    /// <summary>The computer trainer of that name; one without a listing has no name and the default picture.</summary>
    public static TrainerOpponent GetAITrainerByName(string name)
    {
        var config = new ConfigFile(Resources.Load<TextAsset>(AITrainersResource));
        var listing = config.Get(string.Format(CultureInfo.InvariantCulture, TrainerKeyPattern, name)) ?? "";
        var trainer = listing.Length == 0 ? null : JSON.Deserialize<TrainerInfo>(listing);
        return new TrainerOpponent(trainer, new ScenarioID(Guid.Empty));
    }

    /// <summary>The sleeve that a player's extras name, when this client knows its picture.</summary>
    public static void getSleevePaths(PlayerGameExtras? extras, out string sleevePath)
    {
        sleevePath = BundleNames.DefaultSleeve;
        if (extras?.Sleeve is { } sleeve && Finder.TryFind<Archetypes>()?.All.TryGetValue(sleeve, out var archetype) == true)
            sleevePath = archetype.Composition?.TryGetOne<ImageLookup>()?.ImageName ?? sleevePath;
    }

    public static void updateCardSleeve(EntityComponent entity, MatchSetupModel? matchModel, PlaymatGameModel playmatModel)
    {
        var extras = entity.OwningPlayerID == playmatModel.player1Account ? matchModel?.PlayerExtras : matchModel?.OpponentExtras;
        getSleevePaths(extras, out var sleeve);
        entity.Composition?.TryGetOne<SleeveData>()?.SetSleeve(sleeve);
    }

    /// <summary>A click or a drag on the board closes the open dialog of ready-made chat lines.</summary>
    public static void CloseCannedChat(PlaymatProvider provider)
    {
        if (provider.playerCannedChat is { } chat && chat.SceneObject.ActiveInHierarchy)
            chat.CloseChat();
    }

    /// <summary>Closes the game log, which stands along the right edge over a window's Done button, as a window opens.</summary>
    public static void CloseGameLog(PlaymatProvider provider) => provider.gameLog.Show = false;

    /// <summary>Names the source of a prompt in the title of the info panel.</summary>
    public static void UpdatePromptSourceEntity(EntityID entityID, PlaymatGameModel model)
    {
        var guid = (Guid)entityID;
        if (guid == Guid.Empty)
        {
            model.infoPanel.Title = TradeUtil.UserScreenName;
            return;
        }
        if (!model.nodeRegistry.nodes.TryGetValue(guid, out var node))
        {
            Log.Error($"Could not look up entity for sourceEntity ID {guid}");
            return;
        }
        if (node == model.nodeRegistry.playmatNode)
            return;

        model.infoPanel.Title = EntityUtil.IsPlayer(node.GetName()) ? TradeUtil.UserScreenName : nameOf(model, entityID) ?? "";
    }

    private static void introducePlayer(
        EntityComponent player,
        Guid owner,
        PlaymatGameModel model,
        MatchSetupModel? matchModel,
        PlaymatProvider provider,
        PlaymatManager manager
    )
    {
        var player1 = ownedBy(owner, model.player1Account);
        var piles = manager.PilesOf(player1);
        if (player.Composition is { } data)
            piles.Hud.GetComponent<SubscriptionProvider>()?.SetData(data);
        piles.Hud.initialize(player);
        if (matchModel is null)
            return;

        (player1 ? provider.player1Coin : provider.player2Coin).LoadFromArchetypeID(CoinFaces.OfPlayer(matchModel, player1));
        if (!player1 && player.GetAttribute(GameAttributes.IsNPC).Value == true)
            matchModel.AiOpponent = true;
    }

    private static void introduceArea(
        EntityComponent area,
        Guid owner,
        PlaymatGameModel model,
        MatchSetupModel? matchModel,
        PlaymatProvider provider,
        PlaymatManager manager
    )
    {
        PlayerPiles piles;
        bool player1;
        if (model.player1Account is { } first && owner == (Guid)first)
            (piles, player1) = (manager.player1Piles, true);
        else if (model.player2Account is { } second && owner == (Guid)second)
            (piles, player1) = (manager.player2Piles, false);
        else
        {
            bindShared(area, manager);
            return;
        }

        if (EntityUtil.IsActiveArea(area))
        {
            piles.Active.Entity = area;
            if (player1)
                provider.playmatPlayAudio.CheckActiveForConditions(area);
        }
        else if (EntityUtil.IsLostZone(area))
            piles.LostZone.Entity = area;
        else if (EntityUtil.IsDeck(area))
        {
            piles.Deck.Entity = area;
            if (matchModel is not { TrainerChallenge: true })
                updateCardSleeve(area, matchModel, model);
        }
        else if (EntityUtil.IsDiscard(area))
            piles.Discard.Entity = area;
        else if (EntityUtil.IsHand(area))
            piles.Hand.Entity = area;
        else if (EntityUtil.IsBench(area))
            piles.Bench.Entity = area;
        else if (EntityUtil.IsPrizePile(area))
        {
            piles.Prize.Entity = area;
            // A pile that holds no cards has not been dealt yet, and says nothing of how close a side is to winning.
            if (area.Children.Count > 0)
            {
                if (player1)
                    provider.playmatPlayAudio.SetPlayerPrizeCardAmount(area.Children.Count);
                else
                    provider.playmatPlayAudio.SetOpponentPrizeCardAmount(area.Children.Count);
            }
        }
        else if (EntityUtil.IsActiveTrainer(area))
            piles.ActiveTrainer.Entity = area;
    }

    private static void bindShared(EntityComponent area, PlaymatManager manager)
    {
        if (EntityUtil.IsOutOfPlay(area))
            manager.OutOfPlayLayout.Entity = area;
        else if (EntityUtil.IsActiveStadium(area))
            manager.StadiumLayout.Entity = area;
        else if (EntityUtil.IsActiveTrainer(area))
            manager.ActiveTrainerLayout.Entity = area;
        else
            throw new InvalidOperationException("Unexpected owning player");
    }

    private static bool ownedBy(Guid owner, AccountID? account) => account is not null && owner == (Guid)account;

    private static string displayName(EntityNode entity, PlaymatGameModel model) => nameOf(model, new EntityID(entity.GetGuid())) ?? "";

    private static string? nameOf(PlaymatGameModel model, EntityID id) =>
        model.matchEntities is { } entities && entities.EntityExists(id) ? entities[id].Composition?.TryGetOne<NameLookup>()?.Name : null;
}
