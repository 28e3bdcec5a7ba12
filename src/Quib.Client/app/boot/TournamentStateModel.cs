/*
 * Keeps a tournament flag, starting from the constructor's value, and marks the model dirty only
 * when a set changes it.
 */
namespace jux.app;

/// <summary>Whether the player is in a tournament.</summary>
public sealed class TournamentStateModel(bool enabled) : VersionedModel, INamedModel
{
    public const string Name = "TournamentState";

    public string? ModelName { get; set; } = Name;

    public bool Enabled
    {
        get;
        set
        {
            // Setting the same value again leaves the model clean.
            if (field != value)
                markDirty();
            field = value;
        }
    } = enabled;
}
