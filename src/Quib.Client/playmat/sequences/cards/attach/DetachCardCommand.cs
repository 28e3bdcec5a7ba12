/*
 * Takes an attached card off its creature, running the entity move it wraps together with a curve
 * flight and a detach effect. executeRequester fills the shared fields: the card, a clone of it as
 * ghost, the pip mode and the effect's two anchors. UpdateCards turns those fields into render
 * settings for both.
 */
namespace jux.playmat;

/// <summary>
/// An energy or a tool leaves its creature for a pile or the hand: the pip
/// lifts off and flies, and the card becomes whole again where it lands.
/// </summary>
public sealed class DetachCardCommand : RendererRequestCommand, ISequenceStackHolder
{
    private readonly EntityMovedCommand move;
    private readonly PlaymatProvider provider = PlaymatProvider.Find();
    private EntityComponent? card;
    private EntityComponent? ghost;
    private SceneObject? ghostAnchor;
    private SceneObject? cardAnchor;
    private RenderModeConfig.RenderModes pipMode;

    public DetachCardCommand(EntityMovedCommand move, CardMovementContext context)
    {
        this.move = move;
        Context = context;
        // Set at construction, so the flag is on before executeRequester steps through the move;
        // the flight supplies the motion instead.
        move.primaryMotionHandled = true;
    }

    public enum CardMovementContext
    {
        IsEnergy = 0,
        IsTool = 1,
    }

    public EntityMovedCommand Move => move;

    public CardMovementContext Context { get; }

    public Stack<string>? SequenceStack { get; set; }

    public override int Layer => (int)jux.playmat.Layer.Pipification;

    public override void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        // Does nothing until executeRequester has set both fields, or when the card has no
        // composition to clone.
        if (card?.Composition is not { } shown || ghost?.Composition is not { } copy)
            return;

        var config = getConfig(cards, copy);
        // The ghost takes over the card's transform, so the two coincide whichever of them is
        // shown.
        if (cards.TryGetValue(shown, out var real))
            config.Transform = real.Transform;
        config.Setting<RenderModeConfig>()?.RenderMode = pipMode;
        // The effect's clip switches the anchors on and off, and visibility follows them; without
        // an anchor, Show is left alone.
        if (ghostAnchor is not null)
            config.Show = ghostAnchor.ActiveInHierarchy;
        if (cardAnchor is null)
            return;
        var cardConfig = getConfig(cards, shown);
        cardConfig.Show = cardAnchor.ActiveInHierarchy;
        cardConfig.Setting<RenderModeConfig>()?.RenderMode = pipMode;
    }

    protected override IEnumerator executeRequester()
    {
        var entities = provider.model?.matchEntities ?? throw new InvalidOperationException("A card is detached outside a match.");
        var detached = card = entities[move.EntityID];
        var destination = entities[move.DestinationID];
        ghost = detached.Composition?.Clone().TryGetOne<EntityComponent>();
        // Any one test makes it a tool, so a card that EntityUtil calls a tool gets ToolPip even
        // with Context IsEnergy.
        var tool = EntityUtil.IsVexlingTool(detached) || EntityUtil.IsVexlingToolF(detached) || Context == CardMovementContext.IsTool;
        pipMode = tool ? RenderModeConfig.RenderModes.ToolPip : RenderModeConfig.RenderModes.EnergyPip;

        var stack = SequenceStack ??= new();
        stack.Push(AttachTags.DetachTag);
        // The source name is read before the move runs, while the card is still at its old place.
        stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(detached));
        stack.Push(PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(destination));
        var flight = new EntityCurveMotionCommand(detached, stack, isAttachment: true).Play();
        var effect = new EntityEffectCommand(
            detached,
            tool ? AttachTags.ToolDetachEffect : AttachTags.EnergyDetachEffect,
            followRotation: true,
            UseMinSpecEffect.FALSE
        ).Play();
        // Three pops match the three pushes, so a stack handed in through SequenceStack comes back
        // as it was.
        stack.Pop();
        stack.Pop();
        stack.Pop();

        ghostAnchor = effect.Effect?.FindChild(AttachTags.GhostAnchor);
        cardAnchor = effect.Effect?.FindChild(AttachTags.CardAnchor);
        provider.pipTray.RemoveWithoutAnimating(detached);

        foreach (var step in move)
            yield return step;
        foreach (var step in flight)
            yield return step;
    }
}
