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

/// <summary>Whether a card's attachments are laid out as pips around it, and where its pips hang.</summary>
public sealed class PipDisplayData : VersionedDataComponent
{
    private ulong changes;

    /// <summary>Cleared on the copies that zoom views draw, whose attachments are fanned out instead.</summary>
    public bool Display { get; set; } = true;

    public bool DisplayPipTexture { get; private set; } = true;

    public Transform? EnergyPipAnchor { get; set; }

    public Transform? ToolPipAnchor { get; set; }

    public override ulong Version => changes + base.Version;

    public void SetDisplayPipTexture(bool display)
    {
        if (display == DisplayPipTexture)
            return;

        DisplayPipTexture = display;
        changes++;
    }

    public override string ToString() => $"PipDisplay(display: {Display}, texture: {DisplayPipTexture})";
}

/// <summary>How a card in a match shimmers, as its attributes say now.</summary>
public sealed class FoilData(ReadOnlyAttributes attributes) : FoilLookup
{
    private readonly Attribute<FoilMasks?> mask = attributes.GetAttribute(A.FoilMask);
    private readonly Attribute<FoilEffects?> effect = attributes.GetAttribute(A.FoilEffect);
    private readonly Attribute<FoilEffects[]> effects = attributes.GetAttribute(A.FoilEffects);
    private readonly Attribute<int?> intensity = attributes.GetAttribute(A.FoilIntensity);
    private readonly Attribute<bool?> fullArt = attributes.GetAttribute(A.IsFullArt);
    private FoilEffects[]? orderedEffects;
    private ulong orderedFor;

    public override ulong Version => base.Version + mask.Version + effect.Version + fullArt.Version + intensity.Version + effects.Version;

    public override FoilMasks FoilMask => mask.Value ?? FoilMasks.None;

    public override FoilEffects[] FoilEffects
    {
        get
        {
            if (orderedEffects is null || orderedFor != Version)
                (orderedEffects, orderedFor) = (orderEffects(effect.Value, effects.Value), Version);
            return orderedEffects;
        }
    }

    public override int? FoilIntensity => intensity.Value;

    public override bool IsFullArt => fullArt.Value ?? false;

    public override bool IsFoil => FoilMask != FoilMasks.None || (FoilEffects.Length > 0 && FoilEffects[0] != Quib.enums.FoilEffects.None);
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
        $"Slots({Slots.ToString(CultureInfo.InvariantCulture)}, empty: {string.Join(",", EmptySlots.Select(slot => slot.ToString(CultureInfo.InvariantCulture)))})";
}
