namespace fhw.core.abilities;

/// <summary>Fronts one ability source, so that views find the abilities through the <see cref="Finder"/> and poll their version.</summary>
public sealed class AbilitiesProvider : DataProvider, IAsyncData
{
    private IAbilityData? source;

    public static AbilitiesProvider Find() => Finder.FindOrThrow<AbilitiesProvider>();

    /// <summary>Takes the source once; the object must also be the ability data, a factory and a versioned model.</summary>
    public void SetSource(IAbilitySource source)
    {
        if (this.source is not null)
            throw new InvalidOperationException("The abilities provider already has a source.");
        this.source =
            source as IAbilityData
            ?? throw new ArgumentException($"A {source.GetType().Name} is not ability data with a factory.", nameof(source));
    }

    public override ulong Version => base.Version + Source.Version;

    public override bool Initialized
    {
        get => Source.Initialized;
        protected set => throw new NotSupportedException("The abilities provider reports its source's state.");
    }

    public ReadOnlyVersionedMap<AbilityID, AbilityComponent> Data => Source.Data;

    public ReadOnlyVersionedMap<AbilityID, AbilityComponent> All => Source.Data;

    public void Request() => Source.Request();

    public AbilityComponent Create(AbilityID abilityID, ReadOnlyAttributes attributes) => Source.Create(abilityID, attributes);

    private IAbilityData Source => source ?? throw new InvalidOperationException("The abilities provider has no source yet.");
}
