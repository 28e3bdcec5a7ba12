/*
 * Builds up the list of flavours that a template's metadata is matched against. Each With method
 * returns a new context with the flavour appended and leaves the old one as it was, so calls can
 * be chained.
 */
using fhw.core.platform;

namespace jux.content;

/// <summary>The flavours that describe what one of the game's templates is wanted for.</summary>
public readonly struct FlavorListContext(params IEnumerable<string> flavors) : IMetadataMatcher<FlavorListMetadata>
{
    /// <summary>
    /// Null in a default value of this struct, which skips the constructor; Flavors then gives an
    /// empty list.
    /// </summary>
    private readonly string[]? flavors = [.. flavors];

    public IReadOnlyList<string> Flavors => flavors ?? [];

    /// <summary>The flavour by which a template asks for one card or product.</summary>
    public static string ArchetypeFlavor(ArchetypeID archetypeID) => $"archetype:{archetypeID}";

    public static string ImageFlavor(string imageName) => $"image:{imageName}";

    public FlavorListContext WithFlavors(params IEnumerable<string> newFlavors) => new(Flavors.Concat(newFlavors));

    public FlavorListContext WithPlatformFlavor() => WithFlavors(PlatformUtil.CurrentPlatformAsString);

    public FlavorListContext WithOperatingSystemFlavor() => WithFlavors(Device.Platform.ToString());

    /// <summary>
    /// Without an ID the context comes back unchanged, so no archetype flavour takes part in the
    /// match.
    /// </summary>
    public FlavorListContext WithArchetypeIDFlavor(ArchetypeID? archetypeID) =>
        archetypeID is null ? this : WithFlavors(ArchetypeFlavor(archetypeID));

    /// <summary>
    /// A missing lookup, a null name and an empty name all add nothing.
    /// </summary>
    public FlavorListContext WithImageNameFlavor(DataComposition data) =>
        data.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 } name ? WithFlavors(ImageFlavor(name)) : this;

    public bool Match(FlavorListMetadata metadata) => metadata.IsMatch(Flavors);

    public override string ToString() => string.Join(FlavorRules.Separator, Flavors);
}
