namespace jux.playmat;

/// <summary>
/// Energy cards attached to one creature that share a pip: same energy, same card name, same kind of energy. The pips are grouped anew
/// in every frame, so a group is emptied and used again rather than made again.
/// </summary>
public sealed class AttachmentGroup
{
    private string? cardName;
    private bool isSpecialEnergy;

    public AttachmentGroup(EnergyTypeCounts types, bool isSingleton) => Reset(types, isSingleton);

    public List<EntityComponent> Entities { get; } = [];

    public EnergyTypeCounts Types { get; private set; }

    /// <summary>A card that another view shows, and that no other card joins.</summary>
    public bool IsSingleton { get; private set; }

    /// <summary>Empties the group for cards of these energies.</summary>
    public void Reset(EnergyTypeCounts types, bool isSingleton)
    {
        (Types, IsSingleton, cardName, isSpecialEnergy) = (types, isSingleton, null, false);
        Entities.Clear();
    }

    public void AddEntity(EntityComponent entity)
    {
        if (Entities.Count == 0)
            (cardName, isSpecialEnergy) = (nameOf(entity), specialEnergy(entity));
        Entities.Add(entity);
    }

    public bool IsMatchingGroup(EntityComponent entity) =>
        string.Equals(nameOf(entity), cardName, StringComparison.Ordinal) && specialEnergy(entity) == isSpecialEnergy;

    private static string? nameOf(EntityComponent entity) => entity.Composition?.TryGetOne<EntityNameData>()?.CardName;

    private static bool specialEnergy(EntityComponent entity) => entity.Composition?.TryGetOne<CardKindLookup>()?.IsSpecialEnergy ?? false;
}
