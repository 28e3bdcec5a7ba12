using System.Globalization;

namespace fhw.core.match;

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
