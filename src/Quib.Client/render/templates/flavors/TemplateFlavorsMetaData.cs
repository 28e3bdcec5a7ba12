namespace jux.render.templates;

/// <summary>The flavours that a template requires or forbids. Case matters.</summary>
public readonly struct TemplateFlavorsMetaData(params IEnumerable<string> flavors)
{
    private readonly string[]? flavors = [.. flavors];

    public int FlavorCount => flavors?.Length ?? 0;

    public bool IsMatch(IEnumerable<string> otherFlavors) => FlavorRules.AreMet(flavors ?? [], otherFlavors, StringComparer.Ordinal);

    public override string ToString() => string.Join(FlavorRules.Separator, flavors ?? []);
}
