namespace jux.render.templates;

/// <summary>A row of a template table.</summary>
public abstract class TemplateLookupEntry(string resourcePath)
{
    public string ResourcePath { get; } = resourcePath;
}

/// <summary>A template's path with a copy of its metadata.</summary>
public sealed class TemplateLookupEntry<T>(T metadata, string resourcePath) : TemplateLookupEntry(resourcePath)
{
    public T Metadata { get; } = metadata;
}
