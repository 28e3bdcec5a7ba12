/*
 * Keeps the content versions as one named model in FHWDataManager, where Current looks it up. Both
 * update methods raise Version, by which a reader can tell that something changed.
 */
using System.Globalization;

namespace jux.app;

/// <summary>The versions of the content in use, and the announcement of newer ones that are being fetched.</summary>
public sealed class DynamicVersionsModel(DynamicVersions versions) : NamedModel(ModelNames.DynamicVersions), IVersionedModel
{
    public ulong Version { get; private set; }
    public DynamicVersions Versions { get; private set; } = versions;
    public ContentDataNotify? PendingNotification { get; set; }

    public static DynamicVersionsModel? Current =>
        Finder.TryFind<FHWDataManager>()?.Get(ModelNames.DynamicVersions) as DynamicVersionsModel;

    public void UpdateWith(DynamicVersions newer)
    {
        Version++;
        Versions = newer;
    }

    /// <summary>
    /// Writes the announced revisions into the present dictionary as culture-free text, 12 as "12".
    /// Kinds that are not announced keep their version, and PendingNotification stays set.
    /// </summary>
    public void UpdateFromNotification()
    {
        if (PendingNotification is null)
            return;

        foreach (var update in PendingNotification.ContentUpdates)
            Versions.VersionData[update.Content!] = update.Revision.ToString(CultureInfo.InvariantCulture);
        Version++;
    }
}
