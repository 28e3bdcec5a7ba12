namespace jux.content;

/// <summary>The flavours that one of the game's templates requires or forbids. Case is ignored.</summary>
public readonly struct FlavorListMetadata(params IEnumerable<string> flavors)
{
    private readonly string[]? flavors = [.. flavors];

    public int FlavorCount => flavors?.Length ?? 0;

    public bool IsMatch(IEnumerable<string> otherFlavors) =>
        FlavorRules.AreMet(flavors ?? [], otherFlavors, StringComparer.OrdinalIgnoreCase);

    public override string ToString() => string.Join(FlavorRules.Separator, flavors ?? []);
}
