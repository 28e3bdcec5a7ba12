using System.Text;

namespace jux.shop;

/// <summary>One card that came out of a product, described once from its archetype. Below rare it is shown face up at once.</summary>
public class OpenedCardInfo : VersionedDataComponent
{
    /// <summary>Collection numbers that hold the first marker, or the second or third, belong to a set's subset.</summary>
    public const string SubsetMarker = "SV";
    public const string SecondSubsetMarker = "TG";
    public const string ThirdSubsetMarker = "RC";
    public const string SubsetSetCode = "SUB";

    /// <param name="copiesOpened">How many copies of the card this opening brought; the collection already counts them.</param>
    /// <param name="firstOfThem">Whether this is the first of those copies, the one that a new card's badge goes on.</param>
    public OpenedCardInfo(ArchetypeComponent card, int copiesOpened = 1, bool firstOfThem = true)
    {
        Card = card;
        var rarities = card.TryGetOne<RarityData>();
        Rarity =
            rarities is null ? Rarities.UNSET
            : rarities.SecondaryRarity != Rarities.UNSET ? rarities.SecondaryRarity
            : rarities.Rarity;
        Revealed = Rarity < Rarities.Rare;
        IsRare = Rarity > Rarities.Uncommon;
        // New when every copy owned came with this opening, however many of them it brought; only the first of them is marked,
        // as the others are copies of a card that the opening has already shown as new.
        IsNew =
            firstOfThem
            && CollectionModel.Instance.ArchetypesOwned.TryGetValue(card.ArchetypeID, out var owned)
            && owned >= 1
            && owned <= copiesOpened;
        IsParallelFoil = card.TryGetOne<FoilLookup>()?.IsParallelFoil ?? false;
        IsSubset = GetIsSubset(card);
        IsDraskRare = Rarity == Rarities.DraskRare;
        IsBasicEnergy = card.IsBasicEnergy();
        HasPreRareTag = card.TryGetOne<CardTagData>()?.IsShinyVexling ?? false;
    }

    public ArchetypeComponent Card { get; }

    public bool Revealed
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            markDirty();
        }
    }

    public bool IsRare { get; }
    public bool IsNew { get; }
    public bool IsParallelFoil { get; }
    public bool IsSubset { get; }
    public bool IsDraskRare { get; }
    public Rarities Rarity { get; }
    public bool IsBasicEnergy { get; }
    public bool HasPreRareTag { get; }

    public static bool GetIsSubset(ArchetypeComponent card)
    {
        if (card.TryGetOne<CardSetData>() is not { } set)
            return false;

        var number = set.CollectionNumberAsString;
        return number.ToUpperInvariant().Contains(SubsetMarker, StringComparison.Ordinal)
            || set.Set.ToUpperInvariant() == SubsetSetCode
            || number.Contains(SecondSubsetMarker, StringComparison.Ordinal)
            || number.Contains(ThirdSubsetMarker, StringComparison.Ordinal);
    }

    public override string ToString() =>
        new StringBuilder(base.ToString())
            .AppendLine()
            .AppendLine("Opened card:")
            .AppendLine($"IsRare: {IsRare}")
            .AppendLine($"IsNew: {IsNew}")
            .AppendLine($"IsParallelFoil: {IsParallelFoil}")
            .AppendLine($"IsSubset: {IsSubset}")
            .AppendLine($"IsDraskRare: {IsDraskRare}")
            .AppendLine($"Rarity: {Rarity}")
            .AppendLine($"IsBasicEnergy: {IsBasicEnergy}")
            .AppendLine($"HasPreRareTag: {HasPreRareTag}")
            .ToString();
}

/// <summary>A card of a pack as the dealer places it: its slot, and whether the deal has come to rest.</summary>
public sealed class OpenedCardSlotData(ArchetypeComponent card, int copiesOpened = 1, bool firstOfThem = true)
    : OpenedCardInfo(card, copiesOpened, firstOfThem)
{
    public PackOpenSequenceCardSlot? ParentSlot
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    public bool Idle
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    public Transform? SlotTransform => ParentSlot?.Transform;
    public ClipPlayer? SlotAnimator => ParentSlot?.GetComponent<ClipPlayer>();
    public Transform? SlotMozTarget => ParentSlot?.MozAt;
    public string SlotAnimClip => Revealed ? ParentSlot?.NonRareAnimClip ?? "" : ParentSlot?.RareAnimClip ?? "";
    public bool IsMozable => Revealed && Idle;
}
