namespace jux.playmat;

/// <summary>
/// The whole state of a game, as a client joins or rejoins it: both mirrors of the match are built from it, the board binds its piles
/// and the clocks start. A second state is taken only after a sudden death.
/// </summary>
public sealed class SerializedGameStateCommand : Command
{
    private readonly SerializedGameState message;
    private readonly PlaymatProvider provider;
    private readonly PlaymatView view;
    private readonly PlaymatGameModel model;

    [MessageCommandConstructor]
    public SerializedGameStateCommand(SerializedGameState message)
    {
        this.message = message;
        provider = PlaymatProvider.Find();
        view = provider.view;
        model = provider.model ?? throw new InvalidOperationException("A game state arrives before the playmat has a match.");
        PlayerAccounts = [.. message.PlayerAccounts ?? []];
    }

    public AccountID[] PlayerAccounts { get; }

    protected override IEnumerator execute()
    {
        if (model.matchEntities is not null && !model.suddenDeathPending)
            throw new InvalidOperationException("A second game state arrived although no sudden death began a new game.");
        model.suddenDeathPending = false;

        var setup =
            Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel
            ?? throw new InvalidOperationException("A game state arrives for a match that was not set up.");
        var viewpoint =
            setup.PlayerAccount
            ?? setup.MatchInfo?.Players.FirstOrDefault()
            ?? throw new InvalidOperationException("The match has no players.");
        if (model.matchEntities is not null)
            model.nodeRegistry.nodes.Clear();
        var entities = MatchEntities.Create(viewpoint, message.Entities);
        model.matchEntities = entities;
        Finder.TryFind<EntitiesProvider>()?.Initialize(entities);
        model.initialized = true;
        // A board that comes back to the game has nothing of what happened in it but the log that it kept.
        if (setup.Reconnecting)
            provider.GetComponent<KeptGameLog>()?.Resume();

        AddOldStyleFromSerializedEntity(message.Entities, setup, entities);

        var timers = message.GameOptions?.GetValueOrDefault(GameOptionKeys.Timers);
        view.SetTimersStatus(bool.TryParse(timers, out var shown) && shown);
        if (entities.Player1Zones.Player is { } first)
            view.chessClock.SetPlayer1Clock(first.GetAttribute(GameAttributes.Clock));
        if (entities.Player2Zones.Player is { } second)
            view.chessClock.SetPlayer2Clock(second.GetAttribute(GameAttributes.Clock));
        // A board loaded in the middle of a game, its prizes already dealt, shows both counters at once: no deal will show them.
        if (entities.Player1Zones.PrizePile is { Children.Count: > 0 })
        {
            provider.player1PrizeCount.SetBool(PrizeTags.PrizeCountParameter, true);
            provider.player2PrizeCount.SetBool(PrizeTags.PrizeCountParameter, true);
        }
        yield return null;
    }

    /// <summary>Files the entity and all below it in the node registry and introduces what is shown; a failing entity is skipped.</summary>
    public void AddOldStyleFromSerializedEntity(SerializedEntity serialized, MatchSetupModel setup, MatchEntities entities)
    {
        var attributes = serialized.Attributes is { } given ? new MutableAttributes(given) : new MutableAttributes();
        var owner = serialized.OwningPlayerID is { } account ? (Guid)account : Guid.Empty;
        var node = new EntityNode((Guid)serialized.EntityID, serialized.EntityName, owner, attributes);
        var entity = entities[serialized.EntityID];
        PlaymatUtil.updateCardSleeve(entity, setup, model);
        node.SetGameId(setup.MatchInfo is { } match ? (Guid)match.GameID : Guid.Empty);
        try
        {
            new AddEntityNodeCommand(node, serialized.ParentID, model).MoveNext();
        }
        catch (Exception error)
        {
            Log.Warning($"The entity node {node} could not be filed.");
            Log.Exception(error);
        }

        if (serialized.EntityName is not null)
        {
            try
            {
                PlaymatUtil.IntroduceEntity(node, entity, model, setup);
            }
            catch (Exception error)
            {
                Log.Warning($"The entity node {node} could not be introduced.");
                Log.Exception(error);
            }
        }

        foreach (var child in serialized.Children ?? [])
            AddOldStyleFromSerializedEntity(child, setup, entities);
    }
}
