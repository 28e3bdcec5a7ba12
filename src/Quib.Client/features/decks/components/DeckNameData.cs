namespace fhw.core.deck;

/// <summary>Names the deck of its composition: by its localized default name if it uses one, otherwise as the player did.</summary>
public sealed class DeckNameData(Attribute<LocalizableText>? defaultName, Attribute<bool?>? useDefaultName) : NameLookup
{
    private DeckComponent? deck;
    private string? cachedName;
    private ulong cachedVersion;

    public override ulong Version => base.Version + (defaultName?.Version ?? 0) + (useDefaultName?.Version ?? 0) + (deck?.Version ?? 0);

    public override DeckNameData Clone() => new(defaultName, useDefaultName);

    protected override void attaching(DataComposition composition) => deck = composition.TryGetOne<DeckComponent>();

    protected override string? name()
    {
        if (cachedVersion == Version)
            return cachedName;

        cachedVersion = Version;
        return cachedName = useDefaultName?.Value == true && defaultName?.Value is { ID.Length: > 0 } text ? text.DisplayText : deck?.Name;
    }
}
