namespace jux.playmat;

/// <summary>
/// An energy or a tool moves from one creature to another: it flies as an attachment with a transfer effect while the move re-parents it.
/// </summary>
public sealed class TransferAttachedCardCommand : Command, ISequenceStackHolder
{
    private readonly EntityMovedCommand move;

    public TransferAttachedCardCommand(EntityMovedCommand move)
    {
        this.move = move;
        move.primaryMotionHandled = true;
    }

    public EntityMovedCommand Move => move;

    public Stack<string>? SequenceStack { get; set; }

    /// <summary>The effect that the transfer plays; chosen when it runs.</summary>
    public string? EffectPath { get; private set; }

    protected override IEnumerator execute()
    {
        var entities =
            PlaymatProvider.Find().model?.matchEntities ?? throw new InvalidOperationException("A card is moved outside a match.");
        var card = entities[move.EntityID];
        var tool = EntityUtil.IsVexlingTool(card) || EntityUtil.IsVexlingToolF(card);
        EffectPath = tool ? AttachTags.ToolTransferEffect : AttachTags.EnergyTransferEffect;

        var stack = SequenceStack ??= new();
        stack.Push(AttachTags.TransferTag);
        stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(card));
        stack.Push(PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(entities[move.DestinationID]));
        var flight = new EntityCurveMotionCommand(card, stack, isAttachment: true).Play();
        new EntityEffectCommand(card, EffectPath, UseMinSpecEffect.FALSE).Play().Execute();
        stack.Pop();
        stack.Pop();
        stack.Pop();
        PlaymatProvider.Find().pipTray.RemoveWithoutAnimating(card);

        foreach (var step in move)
            yield return step;
        foreach (var step in flight)
            yield return step;
    }
}
