/*
 * Reads a card's foil settings live from five attribute handles taken once in the constructor, and
 * caches only the ordered effect list, keyed by the summed version.
 */
using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>The foil of a card in a match, read from the entity's attributes as they change.</summary>
public sealed class FoilData : FoilLookup
{
    private readonly Attribute<FoilMasks?> mask;
    private readonly Attribute<FoilEffects?> effect;
    private readonly Attribute<FoilEffects[]> effects;
    private readonly Attribute<int?> intensity;
    private readonly Attribute<bool?> fullArt;
    private FoilEffects[]? cachedEffects;
    private ulong cachedVersion;

    /// <summary>Keeps the attribute handles, which outlive a reset of the entity.</summary>
    public FoilData(IHasAttributes attributes)
    {
        mask = attributes.GetAttribute(A.FoilMask);
        effect = attributes.GetAttribute(A.FoilEffect);
        effects = attributes.GetAttribute(A.FoilEffects);
        intensity = attributes.GetAttribute(A.FoilIntensity);
        fullArt = attributes.GetAttribute(A.IsFullArt);
    }

    /// <summary>
    /// Counts all five attributes, because the effect cache compares this sum: without effect or
    /// effects in it, the cached list would go stale.
    /// </summary>
    public override ulong Version => base.Version + mask.Version + effect.Version + fullArt.Version + intensity.Version + effects.Version;

    public override FoilMasks FoilMask => mask.Value ?? FoilMasks.None;

    public override FoilEffects[] FoilEffects
    {
        get
        {
            var version = Version;
            // Rebuilds on the first read and after any version step, even one of the mask;
            // otherwise callers share the same array.
            if (cachedEffects is null || cachedVersion != version)
                (cachedEffects, cachedVersion) = (orderEffects(effect.Value, effects.Value), version);
            return cachedEffects;
        }
    }

    public override int? FoilIntensity => intensity.Value;

    public override bool IsFullArt => fullArt.Value ?? false;

    /// <summary>
    /// A mask alone is enough. Without one the first ordered effect decides, so an empty list, or
    /// one that starts with None, is not foil.
    /// </summary>
    public override bool IsFoil => FoilMask != FoilMasks.None || FoilEffects is [not Quib.enums.FoilEffects.None, ..];
}
