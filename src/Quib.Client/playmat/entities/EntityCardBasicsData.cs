/*
 * Answers what kind of card an entity is by reading attribute handles taken once in the
 * constructor, so values that come later show without rebuilding it. Plain answers read their
 * handle at each call; some derived ones are kept beside the version they were computed at and
 * recomputed on the next read after that version moves. EnergyFulfilled and EnergyProvidedCount
 * summarise the same alternatives differently: by type, or as one maximum.
 */
using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>The kind of a card in a match, read from attributes that may change or arrive later.</summary>
public sealed class EntityCardBasicsData(ReadOnlyAttributes attributes) : CardKindLookup
{
    private readonly Attribute<CardTypes?> cardType = attributes.GetAttribute(A.CardType);
    private readonly Attribute<VexlingTypes[]> energyTypes = attributes.GetAttribute(A.Types);
    private readonly Attribute<ProvidedEnergyTypes> providedEnergy = attributes.GetAttribute(A.EnergyProvided);
    private readonly Attribute<ArchetypeID> archetypeID = attributes.GetAttribute(A.ArchetypeID);
    private readonly Attribute<string> cardImage = attributes.GetAttribute(A.CardImage);
    private readonly Attribute<bool?> leagueOverlay = attributes.GetAttribute(A.ShowLeagueOverlay);
    private readonly Attribute<bool?> specialEnergy = attributes.GetAttribute(A.IsSpecialEnergy);
    private readonly Attribute<TrainerTypes?> trainerType = attributes.GetAttribute(A.TrainerType);

    private (ulong Version, ArchetypeID? Value) archID = (0, null);
    private (ulong Version, VexlingTypes? Value) energyType = (0, null);
    private (ulong Version, string Value) image = (0, "");
    private (ulong Version, int Value) providedCount = (0, 0);

    /// <summary>
    /// A sum moves when any part does, as long as versions only grow. An attribute that a value
    /// cached under Version depends on must be part of this sum, or the value goes stale.
    /// </summary>
    public override ulong Version =>
        cardType.Version
        + energyTypes.Version
        + providedEnergy.Version
        + cardImage.Version
        + leagueOverlay.Version
        + specialEnergy.Version
        + trainerType.Version;

    public override CardTypes? Type => cardType.Value;
    public override bool IsVexling => Type == CardTypes.Vexling;
    public override bool IsTrainer => Type == CardTypes.TrainerCard;
    public override bool IsEnergy => Type == CardTypes.Energy;
    /// <summary>
    /// A missing flag compares as false, so the card counts as not special until the attribute has
    /// a value.
    /// </summary>
    public override bool IsSpecialEnergy => specialEnergy.Value == true;
    public override bool ShowLeagueOverlay => leagueOverlay.Value == true;
    public override TrainerTypes? TrainerType => trainerType.Value;

    public override ArchetypeID? ArchID
    {
        get
        {
            // Cached by the archetype attribute's own version, which the sum in Version leaves
            // out.
            if (archID.Version != archetypeID.Version)
                archID = (archetypeID.Version, archetypeID.Value);
            return archID.Value;
        }
    }

    /// <summary>A creature or a half is drawn in the last of its types.</summary>
    public override VexlingTypes? EnergyType
    {
        get
        {
            // The result rests on both the card type and the type list, so it is keyed by the
            // summed version. Types [Colorless, Herbal] give Herbal; an empty or missing list
            // gives null.
            if (energyType.Version != Version)
                energyType = (
                    Version,
                    Type is CardTypes.Vexling or CardTypes.TessilHalf && energyTypes.Value is [.., var last] ? last : null
                );
            return energyType.Value;
        }
    }

    public override VexlingTypes[] EnergyProvided => providedEnergy.Value is { } provided ? AlgorithmUtil.Flatten(provided.Options) : [];

    public EnergyTypeCounts EnergyFulfilled => FastFlatten(providedEnergy.Value?.Options);

    /// <summary>The most energy that any one alternative provides.</summary>
    public int EnergyProvidedCount
    {
        get
        {
            // Alternatives of lengths 1 and 2 give 2, not 3. A null alternative counts 0, and
            // DefaultIfEmpty keeps Max from throwing when there are none.
            if (providedCount.Version != Version)
                providedCount = (
                    Version,
                    (providedEnergy.Value?.Options ?? []).Select(option => option?.Length ?? 0).DefaultIfEmpty(0).Max()
                );
            return providedCount.Value;
        }
    }

    public override string CardImage
    {
        get
        {
            if (image.Version != Version)
                image = (Version, cardImage.Value ?? "");
            return image.Value;
        }
    }

    public override VexlingTypes BundleEnergyType
    {
        get
        {
            // A value in lastLoadedFrom wins over the attributes, so the answer then holds even
            // when they change.
            if (lastLoadedFrom is { } loaded)
                return loaded;
            if (Type == CardTypes.Energy)
                return IsSpecialEnergy ? VexlingTypes.Colorless
                    : EnergyProvided is [var first, ..] ? first
                    : VexlingTypes.Colorless;
            // Takes the first type where EnergyType takes the last: [Colorless, Herbal] gives
            // Colorless here.
            return energyTypes.Value is [var primary, ..] ? primary : VexlingTypes.Colorless;
        }
    }

    /// <summary>Counts each alternative under its first type; a later alternative of the same first type replaces an earlier one.</summary>
    public static EnergyTypeCounts FastFlatten(VexlingTypes[][]? alternatives)
    {
        var counts = new EnergyTypeCounts();
        foreach (var alternative in alternatives ?? [])
        {
            // Null or empty alternatives are skipped. [[Herbal, Herbal], [Colorless]] gives Herbal
            // 2 and Colorless 1; a further [Herbal] would set Herbal to 1.
            if (alternative is [var first, ..])
                counts[first] = alternative.Length;
        }
        return counts;
    }
}
