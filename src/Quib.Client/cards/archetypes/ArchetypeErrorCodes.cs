namespace fhw.core.archetypes;

/// <summary>Why the archetype cache could not be written.</summary>
public static class ArchetypeErrorCodes
{
    public const int SAVE_TO_DISK_FAILED_UNSPECIFIC = 2600000;
    public const int SAVE_TO_DISK_ACCESS_DENIED = 2600010;
    public const int SAVE_TO_DISK_INVALID_PATH = 2600020;
}
