/*
 * Wraps a move command in the visible attachment of one card, played as a coroutine.
 * executeRequester starts the shifts of the other attachments, the card's flight and the landing
 * effect, then steps the wrapped move and waits on the effect's blocker. It also fills the card,
 * ghost and anchor fields, from which UpdateCards decides what to show, so UpdateCards changes
 * nothing until a run has looked up the card. Motions are described by tags on the sequence stack,
 * pushed before a motion command is built and popped before the coroutine next yields.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// An energy or a tool lands on a creature: it flies as a whole card, turns into the pip that attached cards show, and the creature's
/// other attachments make room. An opponent's tool is first shown to the player in the present area.
/// </summary>
public sealed class AttachCardCommand : RendererRequestCommand, ISequenceStackHolder
{
    private const float PresentedSeconds = 1f;

    private readonly EntityMovedCommand move;
    private readonly PlaymatProvider provider = PlaymatProvider.Find();
    private EntityComponent? card;
    private EntityComponent? ghost;
    private SceneObject? ghostAnchor;
    private SceneObject? cardAnchor;

    public AttachCardCommand(EntityMovedCommand move)
    {
        this.move = move;
        move.primaryMotionHandled = true;
    }

    public EntityMovedCommand Move => move;

    public Stack<string>? SequenceStack { get; set; }

    public override int Layer => (int)jux.playmat.Layer.Pipification;

    public override void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (card?.Composition is not { } shown)
            return;
        // Without an anchor, Show keeps the value it came with; with one, the effect shows and
        // hides the card by switching the anchor on and off.
        if (cardAnchor is not null)
            getConfig(cards, shown).Show = cardAnchor.ActiveInHierarchy;
        if (ghost?.Composition is not { } copy)
            return;

        // The copy lies exactly where the real card is, or keeps its own transform if the real
        // card has no entry.
        var config = getConfig(cards, copy);
        config.Transform = cards.TryGetValue(shown, out var real) ? real.Transform : config.Transform;
        if (ghostAnchor is not null)
            config.Show = ghostAnchor.ActiveInHierarchy;
    }

    protected override IEnumerator executeRequester()
    {
        var model = provider.model ?? throw new InvalidOperationException("A card is attached outside a match.");
        var entities = model.matchEntities!;
        var attached = card = entities[move.EntityID];
        var destination = entities[move.DestinationID];
        var stack = SequenceStack ??= new();
        var tool = EntityUtil.IsVexlingTool(attached) || EntityUtil.IsVexlingToolF(attached);
        var presented = tool && attached.OwningPlayerID != model.localAccount;
        // Beyond this branch the flag means that the card sets out from the present area, which
        // also holds for a card already lying there.
        if (presented)
        {
            stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(attached));
            stack.Push(AttachTags.PresentTag);
            var toPresent = new EntityCurveMotionCommand(attached, stack);
            stack.Pop();
            stack.Pop();
            toPresent.Play().Execute();
            provider.multiPresentArea.AddEntity(attached);
            while (!toPresent.Completed)
                yield return null;
            // The pause starts only when the motion has completed, so the card rests for the full
            // second.
            yield return new WaitForSeconds(PresentedSeconds);
        }
        else
            presented = provider.multiPresentArea.AllEntities.Contains(attached);

        // The clone has a composition of its own, which gives the copy a separate entry in
        // UpdateCards.
        ghost = attached.Composition?.Clone().TryGetOne<EntityComponent>();

        foreach (var other in destination.Children)
        {
            if (EntityUtil.IsVexling(other) || EntityUtil.IsTessilHalf(other))
                continue;
            stack.Push(AttachTags.MakeRoomTag);
            new EntityCurveMotionCommand(other, stack, isAttachment: true).Play();
            stack.Pop();
        }

        // Counts the three unconditional pushes; each matching condition adds one. Energy for a
        // creature that is Asleep and Confused makes five, and the loop below pops five, leaving
        // the stack as it was found.
        var pushed = 3;
        stack.Push(tool ? AttachTags.ToolTag : AttachTags.EnergyTag);
        stack.Push(presented ? AttachTags.PresentOriginTag : PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(attached));
        stack.Push(PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(destination));
        if (EntityUtil.IsEnergy(attached) && PlaymatUtil.GetRootEntity(destination) is { } root && EntityUtil.IsVexling(root))
        {
            foreach (var condition in root.Composition?.TryGetOne<SpecialConditionsData>()?.ConditionSet ?? [])
            {
                if (condition is not (SpecialConditions.Asleep or SpecialConditions.Confused or SpecialConditions.Paralyzed))
                    continue;
                stack.Push(string.Format(CultureInfo.InvariantCulture, AttachTags.ConditionTagFormat, condition));
                pushed++;
            }
        }
        var flight = new EntityCurveMotionCommand(attached, stack, isAttachment: true).Play();
        var effect = new EntityEffectCommand(
            attached,
            tool ? AttachTags.ToolAttachEffect : AttachTags.EnergyAttachEffect,
            followRotation: true,
            UseMinSpecEffect.FALSE
        ).Play();
        for (; pushed > 0; pushed--)
            stack.Pop();

        if (presented)
            provider.multiPresentArea.RemoveEntity(attached);

        // Without an effect object the anchors stay null and no blocker is waited for, but the
        // move still runs.
        var effectObject = effect.Effect;
        if (effectObject?.GetComponentInChildren<Animator>() is { } animator)
            animator.SetTrigger(landingTrigger(attached, destination, model));
        ghostAnchor = effectObject?.FindChild(AttachTags.GhostAnchor);
        cardAnchor = effectObject?.FindChild(AttachTags.CardAnchor);

        foreach (var step in move)
            yield return step;
        // Looked up only after the move has run; the wait also ends if the blocker is destroyed.
        var blocker = effectObject?.GetComponentInChildren<Blocker>(includeInactive: true);
        while (blocker.StillExists() && blocker!.Blocking)
            yield return null;

        // The local player's own card does not hold up the sequence until its flight ends; another
        // player's does.
        if (attached.OwningPlayerID == model.localAccount)
            yield break;
        foreach (var step in flight)
            yield return step;
    }

    /// <summary>
    /// The side comes from the card's owner and the place from the destination: player 1's card on
    /// a benched creature gives Player1Bench.
    /// </summary>
    private static string landingTrigger(EntityComponent card, EntityComponent destination, PlaymatGameModel model)
    {
        var active = EntityUtil.IsActiveVexlingPile(destination.Parent) || EntityUtil.IsActiveVexling(destination);
        return card.OwningPlayerID == model.player1Account
            ? active
                ? AttachTags.Player1ActiveTrigger
                : AttachTags.Player1BenchTrigger
            : active
                ? AttachTags.Player2ActiveTrigger
                : AttachTags.Player2BenchTrigger;
    }
}
