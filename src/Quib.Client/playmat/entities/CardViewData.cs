using System.Globalization;
using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>The sleeve that a card's back shows.</summary>
public sealed class SleeveData : VersionedDataComponent
{
    public string Sleeve { get; private set; } = BundleNames.DefaultSleeve;

    public void SetSleeve(string sleeve)
    {
        Sleeve = sleeve;
        markDirty();
    }
}

/// <summary>Which way up a card lies: as the server says, unless the playmat forces it.</summary>
public sealed class OrientationData(Attribute<CardOrientations?> orientation) : VersionedDataComponent
{
    public CardOrientations? ForcedOrientation { get; private set; }

    public CardOrientations? Orientation => ForcedOrientation ?? orientation.Value;

    public override ulong Version => base.Version + orientation.Version;

    public void SetForcedOrientation(CardOrientations? forced)
    {
        ForcedOrientation = forced;
        markDirty();
    }
}

/// <summary>The slots of a bench or a prize pile, and which of them are empty (for prizes: already taken).</summary>
public sealed class SlotsData(Attribute<int[]> emptySlots, Attribute<int?> slots) : DataComponent, IVersionedModel
{
    public SlotsData(ReadOnlyAttributes attributes)
        : this(attributes.GetAttribute(A.EmptySlots), attributes.GetAttribute(A.PileSlot)) { }

    public int Slots => slots.Value ?? 0;

    public int[] EmptySlots => emptySlots.Value ?? [];

    public ulong Version => emptySlots.Version + slots.Version;

    public override string ToString() =>
        $"Slots({Slots.ToString(CultureInfo.InvariantCulture)}, empty: "
        + $"{string.Join(",", EmptySlots.Select(slot => slot.ToString(CultureInfo.InvariantCulture)))})";
}
