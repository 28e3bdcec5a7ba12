namespace fhw.core.util;

/// <summary>Reads identifiers from text.</summary>
public static class GuidUtil
{
    private const int DigitsOnly = 32;
    private const int WithHyphens = 36;

    /// <summary>Accepts 32 digits with or without hyphens, and no braces.</summary>
    public static bool TryParse(string? id, out Guid guid)
    {
        guid = Guid.Empty;
        return id is { Length: DigitsOnly or WithHyphens } && Guid.TryParse(id, out guid);
    }
}
