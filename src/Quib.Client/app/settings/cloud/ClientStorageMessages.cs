namespace fhw.core.settings.cloudPrefs.messages;

/// <summary>Replaces the text that the server keeps for the account.</summary>
[FhwJsonMessage]
public sealed class SetClientStorage(string data)
{
    [JsonName]
    public string Data = data;
}

/// <summary>The text that the server keeps for the account.</summary>
public sealed class ClientStorageRetrieved : NetworkMessageEvent
{
    [JsonName]
    public string Data;
}

/// <summary>The server could not store or fetch the text.</summary>
public sealed class ClientStorageError : NetworkMessageEvent
{
    [JsonName]
    public string Error;
}
