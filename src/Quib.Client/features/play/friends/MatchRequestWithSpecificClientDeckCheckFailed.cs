namespace jux.play;

/// <summary>A challenged player's deck does not suit the format of the challenge.</summary>
public sealed class MatchRequestWithSpecificClientDeckCheckFailed : NetworkMessageEvent
{
    /// <summary>Takes the player's name and the format's name.</summary>
    [JsonName]
    public LocalizableText? FailureType;

    /// <summary>The challenger.</summary>
    [JsonName("challenger")]
    public Guid AccountID;

    [JsonName]
    public string? Format;
}
