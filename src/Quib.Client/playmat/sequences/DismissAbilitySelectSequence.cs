/*
 * Flies the card displayed in the ability-select area back to its parent's zone and waits for it
 * before the children run through grouped moves; with nothing displayed, or no matching entity,
 * the children start at once.
 */
namespace jux.playmat;

/// <summary>Sends the card shown for its abilities back to its zone, then plays its children with grouped moves.</summary>
public sealed class DismissAbilitySelectSequence : PlaymatSequenceCommand
{
    public const string DismissPathKey = "DismissAbilitySelect";

    [SequenceCommandConstructor(SequenceNames.DismissAbilitySelect)]
    public DismissAbilitySelectSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        var area = provider.abilitySelectArea;
        // The area holds a composition, not an entity, so the match is searched for the entity
        // that carries it.
        if (area.DisplayedEntity is { } shown && matchEntities.All.Values.FirstOrDefault(entity => entity.Composition == shown) is { } card)
        {
            var zone = card.Parent?.Composition?.TryGetOne<NameData>()?.UnlocalizedName ?? "";
            var home = new Stack<string>([DismissPathKey, PathTags.DestinationPrefixText + zone]);
            var flight = new EntityCurveMotionCommand(card, home).Play();
            area.SetDisplayedEntity(null);
            while (flight.MoveNext())
                yield return null;
        }

        var grouped = runAllWithGroupedMoves(WrapSequence(sequence));
        while (grouped.MoveNext())
            yield return grouped.Current;
    }
}
