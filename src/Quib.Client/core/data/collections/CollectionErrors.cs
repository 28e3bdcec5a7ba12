namespace fhw.core.data;

/// <summary>The errors that the framework's collections have in common.</summary>
internal static class CollectionErrors
{
    public static NotSupportedException ReadOnly() => new("The collection is read-only.");

    public static InvalidOperationException Changed() => new("The collection was changed during its enumeration.");
}
