namespace fhw.core.util;

/// <summary>The server's word that a piece of content has a new revision.</summary>
public sealed class StringPairCountRecord
{
    [JsonName]
    public string? Msg;

    [JsonName]
    public string? Content;

    [JsonName]
    public int Revision;
}
