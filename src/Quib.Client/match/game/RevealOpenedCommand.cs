namespace jux.playmat;

/// <summary>
/// A reveal opens: its cards are held back from the board as soon as the command is made, and a frame after it starts the plain window
/// of revealed cards shows them with the reveal's title.
/// </summary>
public sealed class RevealOpenedCommand : Command, INonDamagingEffect
{
    private readonly QuibRevealOpened message;
    private readonly EntityID[] revealed;

    [MessageCommandConstructor]
    public RevealOpenedCommand(QuibRevealOpened message)
    {
        this.message = message;
        revealed = [.. message.EntityIDs.Keys.Select(id => new EntityID(id))];
        PlaymatProvider.Find().suppressedEntities = [.. revealed];
    }

    public IReadOnlyList<EntityID> Revealed => revealed;

    /// <summary>The card whose effect reveals the cards.</summary>
    public EntityID[]? GetNonDamagingEffectTargets() => message.RevealSource is { } source ? [source] : [];

    protected override IEnumerator execute()
    {
        yield return null;
        PlaymatProvider.Find().model?.currentRevealType = message.RevealTypes ?? "";
        RevealArea.Open(PlaymatProvider.Find(), message.RevealTitle?.DisplayText ?? "", message.RevealSource, revealed);
    }
}
