namespace fhw.core.cache;

/// <summary>The groups of a data set that differ from the client's copy, or one part of them.</summary>
public sealed class ChecksumDiff : NetworkMessageEvent
{
    [JsonName]
    public string DataType;

    [JsonName("ckSumDiff")]
    public List<ChecksumDiffInfo> ChecksumDiffs = [];

    /// <summary>The index of this part and of the last one.</summary>
    [JsonName("xOfY")]
    public int[]? XOfY;
}

/// <summary>One group of a data set.</summary>
public sealed class ChecksumDiffInfo
{
    [JsonName("groupKey")]
    public string Group;

    [JsonName("ckSum")]
    public string Checksum;

    [JsonName("newData")]
    public NetworkMessageEvent? Data;
}

/// <summary>The client's copy of a data set is current.</summary>
public sealed class ChecksumMatch : NetworkMessageEvent
{
    [JsonName]
    public string DataType;
}

/// <summary>The server could not deliver a data set.</summary>
public sealed class GetChecksummedDataError : NetworkMessageEvent
{
    [JsonName]
    public string DataType;

    [JsonName]
    public string Reason;
}

/// <summary>Asks for a data set by name.</summary>
[FhwJsonMessage]
public sealed class GetDataTable(string dataType, IDictionary<string, string> checksums)
{
    [JsonName]
    public string DataType = dataType;

    [JsonName]
    public Dictionary<string, string> Checksums = new(checksums);
}

/// <summary>Asks for the whole of a data set by name.</summary>
[FhwJsonMessage]
public sealed class GetDataTableNoChecksum(string dataType)
{
    [JsonName]
    public string DataType = dataType;
}

/// <summary>A message whose content may arrive in several groups.</summary>
public interface IMergeableMessage
{
    NetworkMessageEvent MergeMessages(IEnumerable<NetworkMessageEvent> messages);
}
