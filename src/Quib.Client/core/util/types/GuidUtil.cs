namespace fhw.core.util;

/// <summary>Reads identifiers from text.</summary>
public static class GuidUtil
{
    /// <summary>Accepts 32 digits with or without hyphens, and no braces.</summary>
    public static bool TryParse(string? id, out Guid guid)
    {
        guid = Guid.Empty;
        return id is { Length: 32 or 36 } && Guid.TryParse(id, out guid);
    }
}
