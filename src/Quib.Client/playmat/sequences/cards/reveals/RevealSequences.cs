namespace jux.playmat;

// Reveals that are not grouped: every child plays on its own, in order, so that each reveal is shown by its own command.

/// <summary>The hands shown after mulligans.</summary>
[method: SequenceCommandConstructor(SequenceNames.RevealMulligans)]
public sealed class RevealMulligansSequence(SequenceID id, string name, List<Command> sequence)
    : UnwrappedSerialSequence(id, name, sequence);

/// <summary>Cards that are shown even to the player who holds them.</summary>
public sealed class AlwaysRevealSequence : UnwrappedSerialSequence, INonDamagingEffect
{
    [SequenceCommandConstructor(SequenceNames.AlwaysReveal)]
    public AlwaysRevealSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => EntityID = sequence.OfType<RevealCardToAllCommand>().FirstOrDefault()?.EntityID;

    /// <summary>The first card that the sequence reveals, if any.</summary>
    public EntityID? EntityID { get; }

    public EntityID[]? GetNonDamagingEffectTargets() => EntityID is { } id ? [id] : null;

    protected override void preExecute()
    {
        foreach (var reveal in sequence.OfType<RevealCardToAllCommand>())
            reveal.alwaysReveal = true;
    }
}
