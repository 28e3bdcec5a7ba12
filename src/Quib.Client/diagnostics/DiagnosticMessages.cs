namespace jux.diagnostics;

/// <summary>Values that the server offers to the debug console.</summary>
public sealed class ConsoleLogData : NetworkMessageEvent
{
    [JsonName]
    public ConsoleLogDataElement[] Data;
}

/// <summary>One named group of values for the debug console.</summary>
public sealed class ConsoleLogDataElement
{
    [JsonName]
    public string Name;

    [JsonName]
    public string[] Strings;

    [JsonName]
    public float[] Floats;

    [JsonName]
    public bool[] Bools;
}

/// <summary>One purchase in an account's history.</summary>
public sealed class CommerceHistoryEntry
{
    [JsonName]
    public Guid AccountID;

    [JsonName]
    public long When;

    [JsonName]
    public string PurchaseInfo;

    [JsonName]
    public string Status;

    [JsonName]
    public string CurrencyType;

    [JsonName]
    public int Amount;
}
