using System.Globalization;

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
/// the last attack's banner goes, the banner of the side whose turn begins plays, and cards still held in the knockout area fly on.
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

/// <summary>
/// The playmat's change of one attribute: the entity and its node both take it, and a player's clock follows. Among grouped moves it
/// waits behind a held introduction of the same entity, which would otherwise overwrite it.
/// </summary>
public sealed class PlaymatAttributeModifiedCommand : Command, IShouldDelay
{
    /// <summary>The info panel's line for a lasting effect: what it does, then where it comes from.</summary>
    public const string VisualizationInfoPattern = "{0} ({1})";

    private readonly AttributeModified message;
    private readonly PlaymatGameModel? model;
    private readonly PlaymatProvider? provider;

    [MessageCommandConstructor(isOverride: true)]
    public PlaymatAttributeModifiedCommand(AttributeModified message)
    {
        this.message = message;
        provider = Finder.TryFind<PlaymatProvider>();
        model = provider?.model;
    }

    public EntityID ModifiedEntityID => message.EntityID;

    public BaseAttribute Attribute => message.Attribute;

    public EntityComponent? ModifiedEntityComponent => entities?.All.TryGetValue(message.EntityID, out var entity) == true ? entity : null;

    public bool ShouldDelay(IEnumerable<Command> delayedCommands) =>
        delayedCommands.Any(held => held is EntityIntroducedCommand introduced && introduced.EntityID == message.EntityID);

    protected override IEnumerator execute()
    {
        var attribute = message.Attribute;
        if (AttributeDefinitions.Definitions?[attribute.Name] is null)
            yield break;

        if (ModifiedEntityComponent is { } entity)
        {
            if (
                model is not null
                && attribute.Name == GameAttributes.Visualizations.Key
                && attribute.ObjectValue is SpecialVisualization[] { Length: > 0 } shown
                && shown[0] is { DisplayType: not null, SourceName.DisplayText: { Length: > 0 } source }
            )
                model.infoPanel.Text = string.Format(
                    CultureInfo.CurrentCulture,
                    VisualizationInfoPattern,
                    shown[0].CardText?.DisplayText,
                    source
                );
            // Positions taken before the bench widens or narrows: its cards slide from there to their new places.
            var benchBefore =
                EntityUtil.IsBench(entity) && attribute.Name == GameAttributes.PileSlot.Key && provider is not null
                    ? RendererManager.Get().GetCards((int)Layer.MAX)
                    : null;
            entity.ModifyAttribute(attribute);
            if (benchBefore is not null)
                slideToNewSlots(entity, benchBefore);
            var isClock = attribute.Name == GameAttributes.Clock.Key || attribute.Name == GameAttributes.ClockRate.Key;
            if (isClock && provider is not null && model is not null && entity.EntityName == EntityNames.Player)
                setClock(entity, attribute.Name, entity.OwningPlayerID == model.player1Account);
        }
        if (model?.nodeRegistry.nodes.GetValueOrDefault((Guid)message.EntityID) is { } node)
            node.GetAttributes().SetAttribute(attribute);
    }

    private Entities? entities =>
        (Entities?)model?.matchEntities ?? (Finder.TryFind<EntitiesProvider>() is { Initialized: true } found ? found.Entities : null);

    /// <summary>
    /// A bench that changes its number of slots lays its cards out anew, closer together or further apart: each card that lies there
    /// slides from where it is drawn to its new place, setting off gently. One already in flight flies on.
    /// </summary>
    private static void slideToNewSlots(EntityComponent bench, Dictionary<DataComposition, VisibilityConfiguration> before)
    {
        foreach (var card in bench.Children.ToList())
        {
            if (
                card.Composition is not { } shown
                || !before.TryGetValue(shown, out var config)
                || !config.Show
                || shown.TryGetOne<InMotionData>() is { Moving: true }
            )
                continue;
            new EntityCurveMotionCommand(card, before, new Stack<string>([CardPaths.BenchResizeTag]), isAttachment: false)
            {
                IsSecondary = true,
            }.Play();
        }
    }

    private void setClock(EntityComponent player, int attribute, bool isPlayer1)
    {
        var clock = provider!.view.chessClock;
        if (attribute == GameAttributes.Clock.Key)
        {
            if (isPlayer1)
                clock.SetPlayer1Clock(player.GetAttribute(GameAttributes.Clock));
            else
                clock.SetPlayer2Clock(player.GetAttribute(GameAttributes.Clock));
        }
        else if (attribute == GameAttributes.ClockRate.Key)
        {
            if (isPlayer1)
                clock.SetPlayer1ClockRate(player.GetAttribute(GameAttributes.ClockRate));
            else
                clock.SetPlayer2ClockRate(player.GetAttribute(GameAttributes.ClockRate));
        }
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
