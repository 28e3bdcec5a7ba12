namespace fhw.core.match;

/// <summary>Files a new entity node of the match under its parent, and learns the players from the owners it meets.</summary>
public sealed class AddEntityNodeCommand(EntityNode node, EntityID? parentID, PlaymatGameModel model) : Command
{
    protected override IEnumerator execute()
    {
        var registry = model.nodeRegistry.nodes;
        if (registry.ContainsKey(node.GetId()))
            yield break;

        learnPlayer(new AccountID(node.GetOwnerId()));
        if (parentID is not null && (Guid)parentID != Guid.Empty)
        {
            var parent =
                registry.GetValueOrDefault((Guid)parentID)
                ?? throw new InvalidOperationException($"The parent {parentID} of a new entity node is unknown.");
            parent.AddChild(node);
        }
        registry.Add(node.GetId(), node);
    }

    private void learnPlayer(AccountID owner)
    {
        if ((Guid)owner == Guid.Empty || owner == model.player1Account || owner == model.player2Account)
            return;

        // This client's own account is the active one until the first turn is set, and it plays at the bottom.
        if (owner == model.activePlayerAccount)
            model.player1Account = owner;
        else if (model.player2Account is null)
            model.player2Account = owner;
        else if (model.player1Account is null)
            model.player1Account = owner;
        else
            throw new InvalidOperationException($"A third player {owner} owns an entity of the match.");
    }
}

/// <summary>
/// The turn passes: the model and both players' turn flags follow, a choice still open for this player ends, the log starts the turn,
/// the last attack's banner goes, the banner of the side whose turn begins plays once the last hit's number is gone, and cards still
/// held in the knockout area fly on.
/// </summary>
[method: MessageCommandConstructor]
public sealed class ActivePlayerSetCommand(ActivePlayerSet message) : Command, ISequenceStackHolder
{
    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public AccountID AccountID { get; } = message.AccountID;

    /// <summary>The turn's number as the server gives it, or 0.</summary>
    public int Turn { get; } = message.Turn;
    public Stack<string>? SequenceStack { get; set; }

    protected override IEnumerator execute()
    {
        var model = provider.model ?? throw new InvalidOperationException("The playmat has no match whose turn could pass.");
        model.activePlayerAccount = AccountID;
        setActive(model.ActivePlayerEntity, true);
        setActive(model.InactivePlayerEntity, false);
        if (model.InactivePlayerEntity is { } inactive && inactive.EntityID == model.Player1EntityID)
            Finder.TryFind<Selection>()?.EndOffer();
        // The server's number holds where it gives one: a board that joined a game under way began its own count at none.
        model.turnCount = Turn > 0 ? Turn : model.turnCount + 1;
        model.revealOpen = false;
        yield return null;

        // The first turn after the opening toss opens the game, and its line tells why the player who goes first has no attack.
        // A board that joined a game under way saw no toss and says nothing of it.
        var opensGame = model.openingTossPlayed;
        model.openingTossPlayed = false;
        if (model.ActivePlayerEntity is { } active)
            provider.gameLog.StartTurn(active, model.turnCount).OpensGame = opensGame;
        provider.AbilityPopin.OrNull()?.Dismiss();
        // An attack that ends the turn leaves its number flying over the creature it hit, in the middle of the board where the banner
        // stands: the banner waits until the number has been read.
        while (World.FindComponents<NumericFlyText>().Any())
            yield return null;
        var indicator =
            model.activePlayerAccount == model.player1Account ? provider.view.PlayerTurnIndicator : provider.view.OpponentTurnIndicator;
        indicator.SetActive(true);
        var animation = indicator.GetComponentOrThrow<ClipPlayer>();
        animation.Play();
        yield return new WaitForSeconds(animation.DefaultClip?.Length ?? 0f);

        indicator.SetActive(false);
        foreach (var held in provider.knockoutPile.Contents.ToList())
            new EntityCurveMotionCommand(held, SequenceStack ?? new()).Play();
        provider.knockoutPile.Clear();
    }

    private static void setActive(EntityComponent? player, bool active)
    {
        if (player?.Composition?.TryGetOne<ActiveTurnData>() is { } turn)
            turn.IsActive.Value = active;
    }
}

/// <summary>The playmat's removal of one attribute, from the entity node and from the entity that the views read.</summary>
[method: MessageCommandConstructor(isOverride: true)]
public sealed class PlaymatAttributeRemovedCommand(AttributeRemoved message) : Command
{
    private readonly PlaymatGameModel? model = Finder.TryFind<PlaymatProvider>()?.model;

    public EntityID EntityID { get; } = message.EntityID;
    public AttributeDefinition? AttributeName { get; } = message.AttributeName;

    protected override IEnumerator execute()
    {
        var match = model ?? throw new InvalidOperationException("There is no match whose attribute could be removed.");
        var node =
            match.nodeRegistry.nodes.GetValueOrDefault((Guid)EntityID)
            ?? throw new InvalidOperationException($"The entity {EntityID} has no node among the {match.nodeRegistry.nodes.Count} known.");
        if (AttributeName is null)
            yield break;

        node.GetAttributes().ClearAttribute(AttributeName);

        // The views read the entity, so it must lose the value too.
        match.matchEntities?.RemoveAttribute(EntityID, AttributeName);
    }
}

/// <summary>
/// The playmat's hiding of an entity again: its node forgets it, its attributes go, and it shows its sleeve. Among grouped moves it
/// waits for the held flights, so that a card keeps its face until it has arrived.
/// </summary>
public sealed class PlaymatAttributesResetCommand : Command, IShouldDelay
{
    private readonly PlaymatProvider? provider;

    [MessageCommandConstructor(isOverride: true)]
    public PlaymatAttributesResetCommand(AttributesReset message)
        : this(message.EntityID) { }

    public PlaymatAttributesResetCommand(EntityID entityID)
    {
        EntityID = entityID;
        provider = Finder.TryFind<PlaymatProvider>();
    }

    public EntityID EntityID { get; }

    public bool ShouldDelay(IEnumerable<Command> delayedCommands) => true;

    protected override IEnumerator execute()
    {
        var model = provider?.model ?? throw new InvalidOperationException("There is no match whose entity could be hidden.");
        var node =
            model.nodeRegistry.nodes.GetValueOrDefault((Guid)EntityID)
            ?? throw new InvalidOperationException($"The entity {EntityID} has no node.");
        node.Unintroduce();
        var entity = model.matchEntities![EntityID];
        entity.ResetAttributes();
        if (provider!.view.matchModel is { } setup && !setup.IsTrainerChallengeMatch)
            PlaymatUtil.updateCardSleeve(entity, setup, model);
        yield break;
    }
}

/// <summary>A card's ability was chosen; the presentation sequences read the message, and the command itself changes nothing.</summary>
[method: MessageCommandConstructor]
public sealed class AbilitySelectedCommand(QuibAbilitySelectedEffect message) : Command
{
    public EntityID? EntityID { get; } = message.EntityID;
    public string? AbilityName { get; } = message.AbilityName;

    protected override IEnumerator execute()
    {
        yield break;
    }
}

/// <summary>Tells the presentation sequences which player is choosing; the command itself changes nothing.</summary>
[method: MessageCommandConstructor]
public sealed class ObserverCustomChoiceOfferCommand(ObserverCustomChoiceOfferMessage message) : Command
{
    public AccountID? SelectingPlayer { get; } = message.SelectingPlayer;

    protected override IEnumerator execute()
    {
        yield break;
    }
}

/// <summary>An ability begins: a played trainer and a creature's ability go into the game log.</summary>
[method: MessageCommandConstructor]
public sealed class AbilityPlayedCommand(AbilityPlayedEffect message) : Command
{
    public EntityID EntityID { get; } = message.EntityID;

    public string AbilityName => message.AbilityTitle?.DisplayText ?? "";

    public AbilityType abilityType => message.AbilityType;

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        if (provider.model?.matchEntities?.All.TryGetValue(EntityID, out var entity) != true)
            yield break;
        if (abilityType is AbilityType.Attack or AbilityType.ZamoAbility && AbilityName.Length > 0)
            provider.model.abilityInPlay = (EntityID, abilityType, AbilityName);
        if (entity!.Composition?.TryGetOne<CardKindLookup>() is { IsTrainer: true, TrainerType: not TrainerTypes.VexlingTool })
        {
            provider.gameLog.PlayTrainer(entity);
            Sounds.Play(SoundIds.Place);
        }
        if (abilityType != AbilityType.ZamoAbility)
            yield break;
        provider.gameLog.VexlingAbility(entity, message.AbilityTitle?.ID ?? "");
        if (AbilityName.Length == 0 || entity.OwningPlayerID != provider.model!.player1Account)
            yield break;

        var sprite = AbilityPopinRenderer.SpriteFor(entity);
        var selection = SelectionUtils.Find();
        if (selection.AbilitySelectionEnded)
            provider.StartRoutine(popInAfterSelection(provider.AbilityPopin, selection, sprite));
        else
            provider.AbilityPopin.PopIn(sprite, AbilityName, false);
    }

    /// <summary>The banner waits for the selection that used the ability to end, and shows only if that selection asks for it.</summary>
    private IEnumerator popInAfterSelection(AbilityPopinRenderer banner, SelectionUtils selection, string sprite)
    {
        while (selection.AbilitySelectionEnded)
            yield return null;
        if (!selection.AbilityShowPromptAfterSelection)
            yield break;
        banner.PopIn(sprite, AbilityName, false);
        selection.AbilityShowPromptAfterSelection = false;
    }
}
