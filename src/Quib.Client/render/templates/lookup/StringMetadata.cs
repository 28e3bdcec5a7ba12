namespace jux.render.templates;

/// <summary>A name, which matches the template of the same name.</summary>
public readonly record struct StringMetadata(string? Value) : IMetadataMatcher<StringMetadata>
{
    public static implicit operator StringMetadata(string? value) => new(value);

    public static implicit operator string?(StringMetadata metadata) => metadata.Value;

    public bool Match(StringMetadata metadata) => Value == metadata.Value;

    public override string ToString() => Value ?? "";
}
