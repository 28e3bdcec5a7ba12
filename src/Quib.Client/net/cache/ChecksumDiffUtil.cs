/*
 * Holds the stateless steps shared by the provider and the repository: reading part numbers,
 * applying a difference and turning groups into one message.
 */
namespace fhw.core.cache;

/// <summary>The rules by which differences merge into a copy of a data set.</summary>
public static class ChecksumDiffUtil
{
    public static int MessageIndex(ChecksumDiff diff) => diff.XOfY is [var index, ..] ? index : 0;

    /// <summary>
    /// XOfY carries the last index, not a count, hence the added one: [0, 2] gives 3, and a missing
    /// array gives 1.
    /// </summary>
    public static int ExpectedMessages(ChecksumDiff diff) => diff.XOfY is [_, var last, ..] ? last + 1 : 1;

    public static bool IsRemoved(ChecksumDiffInfo entry) => entry.Checksum == DataCacheWire.RemovalMarker;

    public static void ApplyDiff(ChecksumDiff source, ChecksumDiff newPartials, bool keepRemovals = false)
    {
        foreach (var entry in newPartials.ChecksumDiffs)
        {
            // Removing first keeps one entry per group, which GetChecksums needs, since
            // ToDictionary throws on a repeated key.
            source.ChecksumDiffs.RemoveAll(held => held.Group == entry.Group);
            if (keepRemovals || !IsRemoved(entry))
                source.ChecksumDiffs.Add(entry);
        }
    }

    public static Dictionary<string, string> GetChecksums(ChecksumDiff diff) =>
        diff.ChecksumDiffs.ToDictionary(entry => entry.Group, entry => entry.Checksum);

    /// <summary>
    /// Two or more groups merge through the first one's message if it is mergeable; an empty list
    /// throws, so replay checks the count first.
    /// </summary>
    public static NetworkMessageEvent GetMergedMessage(ChecksumDiff diffs) =>
        diffs.ChecksumDiffs switch
        {
            [{ Data: IMergeableMessage first }, _, ..] => first.MergeMessages(diffs.ChecksumDiffs.Select(entry => entry.Data!)),
            [{ Data: { } only }, ..] => only,
            _ => throw new ArgumentException("The difference holds no data.", nameof(diffs)),
        };
}
