using System.Security.Cryptography;

namespace Quib.LocalServer.DataCache;

/// <summary>Answers for data that a client keeps by checksum, with only the groups that it lacks.</summary>
public static class ChecksummedData
{
    public static string ChecksumOf(object value) => Convert.ToHexStringLower(SHA256.HashData(Json.ToBytes(value)));

    public static void Answer(Request request, string dataType, IReadOnlyDictionary<string, Message> groups)
    {
        var held = request.Find<Dictionary<string, string>>("optionalChecksums") ?? [];
        Group[] changes =
        [
            .. groups
                .Select(group => new Group(group.Key, ChecksumOf(group.Value), group.Value))
                .Where(group => held.GetValueOrDefault(group.GroupKey) != group.CkSum),
            .. held.Keys.Except(groups.Keys).Select(key => new Group(key, DataCacheWire.RemovalMarker, null)),
        ];
        if (changes.Length == 0)
            request.Reply("ChecksumMatch", new { dataType });
        else
            request.Reply("ChecksumDiff", new { dataType, ckSumDiff = changes });
    }

    /// <summary>The refusal of a request for data of this type that the server failed to make.</summary>
    public static Refusal Failed(string dataType) =>
        new("GetChecksummedDataError", new { dataType, reason = "The server failed to make the data." });

    private sealed record Group(string GroupKey, string CkSum, Message? NewData);
}
