namespace jux.playmat;

/// <summary>Energy cards attached to one creature that share a pip: same energy, same card name, same kind of energy.</summary>
public sealed class AttachmentGroup(EnergyTypeCounts types, bool isSingleton)
{
    private string? cardName;
    private bool isSpecialEnergy;

    public List<EntityComponent> Entities { get; } = [];

    public EnergyTypeCounts Types => types;

    /// <summary>A card that another view shows, and that no other card joins.</summary>
    public bool IsSingleton => isSingleton;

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
