using System.Globalization;
using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>How much poison and burn damage a card or a player takes between turns.</summary>
public sealed class SpecialConditionAmountsData(
    Attribute<int?> poisonAmount,
    Attribute<int?> poisonBonusAmount,
    Attribute<int?> burnAmount,
    Attribute<int?> burnBonusAmount
) : DataComponent, IVersionedModel
{
    public SpecialConditionAmountsData(ReadOnlyAttributes attributes)
        : this(
            attributes.GetAttribute(A.PoisonAmount),
            attributes.GetAttribute(A.PoisonBonusAmount),
            attributes.GetAttribute(A.BurnAmount),
            attributes.GetAttribute(A.BurnBonusAmount)
        ) { }

    public int PoisonAmount => poisonAmount.Value ?? 0;
    public int PoisonBonusAmount => poisonBonusAmount.Value ?? 0;
    public int BurnAmount => burnAmount.Value ?? 0;
    public int BurnBonusAmount => burnBonusAmount.Value ?? 0;

    public ulong Version => poisonAmount.Version + poisonBonusAmount.Version + burnAmount.Version + burnBonusAmount.Version;
}

/// <summary>Damage that is shown on a card before its hit points change.</summary>
public sealed class PendingDamageData : VersionedDataComponent
{
    public int PendingDamage { get; private set; }

    public void SetPendingDamage(int damage)
    {
        PendingDamage = damage;
        markDirty();
    }

    public override string ToString() => $"{base.ToString()}: {PendingDamage.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>Whether a card is flying along a curve right now. A curve motion adds it to what it moves.</summary>
public sealed class InMotionData : DataComponent
{
    public bool Moving { get; set; }

    public override string ToString() => $"InMotion({Moving})";
}

/// <summary>
/// A card made known only so that a window can show its copy, as the hands shuffled back for want of a basic creature are: while this is
/// on, the board draws the card itself face down where it lies, so that it does not turn over there and back when the window closes.
/// </summary>
public sealed class ShownInWindowOnlyData : DataComponent
{
    public bool On { get; set; }

    public override string ToString() => $"ShownInWindowOnly({On})";
}

/// <summary>The entity on which a card lies, as the playmat draws it.</summary>
public sealed class ParentEntityData : DataComponent, IVersionedModel
{
    public EntityComponent? Parent { get; private set; }

    public ulong Version { get; private set; } = 1;

    public void SetParent(EntityComponent? parent)
    {
        if (parent == Parent)
            return;

        Parent = parent;
        Version++;
    }

    public void MarkDirty() => Version++;
}

/// <summary>How many cards a card's stack stands for. Every setting counts as a change, so that views refresh.</summary>
public sealed class CardCountData : DataComponent, IVersionedModel
{
    public int Count { get; private set; }

    public ulong Version { get; private set; }

    public void SetCount(int count)
    {
        Count = count;
        Version++;
    }

    public override string ToString() => $"{base.ToString()}: {Count.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>When a card last moved, in seconds of game time.</summary>
public sealed class LastMovedData : DataComponent
{
    public float LastMoved { get; private set; } = Clock.Time;

    public void Reset() => LastMoved = Clock.Time;
}

/// <summary>The slot that a card takes in a slotted area: the server's, or until it names one, the playmat's own.</summary>
public sealed class SlotIndexData(Attribute<int?> slot) : DataComponent, IVersionedModel
{
    public int? SlotIndex => slot.Value ?? LocalSlotIndex;

    public int? ServerSlotIndex => slot.Value;

    public int? LocalSlotIndex { get; private set; }

    /// <summary>Follows the server's slot only: the playmat's own choice is no change of the card.</summary>
    public ulong Version => slot.Version;

    public void SetLocalSlotIndex(int? index) => LocalSlotIndex = index;
}

/// <summary>
/// The loaded picture of a card's face, kept with the card so that its views need not load it again. It holds only while the card is
/// the printed card that it was loaded for: a card hidden and shown again under the same id may be another card, as a shuffled deck's
/// ids stay with its places, and the picture of the card that had the id before is no face of this one.
/// </summary>
public sealed class CardImageTextureData(ReadOnlyAttributes attributes) : DataComponent
{
    private readonly Attribute<ArchetypeID> archetype = attributes.GetAttribute(A.ArchetypeID);
    private readonly Attribute<string> set = attributes.GetAttribute(A.Set);
    private readonly Attribute<int?> number = attributes.GetAttribute(A.CollectionNumber);
    private readonly Attribute<string> image = attributes.GetAttribute(A.CardImage);
    private (ArchetypeID?, string?, int?, string?) keptFor;
    private Texture? kept;

    public Texture? CardImage
    {
        get => kept is not null && keptFor == Printed ? kept : null;
        set => (kept, keptFor) = (value, Printed);
    }

    /// <summary>What names the printed card that the entity is now, which its picture shows; nothing while it lies face down.</summary>
    public (ArchetypeID?, string?, int?, string?) Printed => (archetype.Value, set.Value, number.Value, image.Value);
}
