namespace jux.playmat;

/// <summary>
/// Nudges one card while the player does nothing: the card is drawn offset by a transform that an animation moves, for as long as
/// the command runs. It changes only how the card is drawn, never the match.
/// </summary>
public sealed class InactiveReminderCommand(EntityID entityID, Transform offset) : Command, IRequesterRequester
{
    /// <summary>Cards of reveal windows are laid out by their windows, which a nudge would fight.</summary>
    private static readonly HashSet<RenderModeConfig.RenderModes> Unnudged =
    [
        RenderModeConfig.RenderModes.SelectionRevealCard,
        RenderModeConfig.RenderModes.RevealAssociatedEntityCard,
        RenderModeConfig.RenderModes.RevealAssociatedEntityPip,
    ];

    private EntityID? entity = entityID;
    private bool running = true;

    public EntityID? EntityID => entity;

    public void Stop()
    {
        (running, entity) = (false, null);
        MarkCompleted();
    }

    public void UpdateCards(LayerRenderRequester requester, Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (entity is not { } id)
            return;
        if (Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not { } entities || !entities.EntityExists(id))
        {
            Stop();
            return;
        }

        var card = entities[id];
        if (EntityUtil.IsDiscard(card.Parent) || card.Composition is not { } composition)
            return;
        var config = requester.GetConfig(cards, composition);
        if (config.Setting<RenderModeConfig>() is not { } mode || Unnudged.Contains(mode.RenderMode))
            return;
        config.Transform = config.Transform with
        {
            Position = config.Transform.Position + offset.Position,
            Rotation = config.Transform.Rotation * offset.Rotation,
        };
    }

    protected override IEnumerator execute()
    {
        using var requester = new LayerRenderRequester(this, (int)Layer.GameplayAnimation);
        while (running)
            yield return null;
    }
}
