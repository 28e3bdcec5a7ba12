/*
 * Holds one switch, off until something sets Enabled, and hands markDirty to that property so that
 * views of this model can follow a change.
 */
namespace jux.play;

/// <summary>Whether the server has the leaderboards switched on.</summary>
public sealed class LeaderboardsFeatureModel : VersionedModel, INamedModel
{
    public const string Name = "LeaderboardsFeatureModel";

    public LeaderboardsFeatureModel() => Enabled = new(markDirty, false);

    public string? ModelName { get; set; } = Name;
    public VersionedProperty<bool> Enabled { get; }

    public static LeaderboardsFeatureModel? Find() => Finder.FindOrThrow<FHWDataManager>().Get<LeaderboardsFeatureModel>(Name);
}
