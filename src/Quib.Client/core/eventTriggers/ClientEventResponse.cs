namespace fhw.core.eventTriggers;

/// <summary>A scripted answer to what the player does: when the event matches, its actions run in order.</summary>
public sealed class ClientEventResponse
{
    [JsonName("event")]
    public ClientEvent? Event;

    [JsonName("action")]
    public ClientAction[]? Action;

    [JsonName("handle")]
    public ClientEventResponseID? Handle;

    /// <summary>A response read without its action array answers with nothing.</summary>
    public IReadOnlyList<ClientAction> Actions => Action ?? [];

    public override string ToString() => $"Client event response {Handle}";
}

/// <summary>What a tutorial arrow shows and how long it waits before it appears.</summary>
public sealed class ArrowData(ArrowID arrowID, string? highlight, LocalizableText? label, long delayMilliseconds)
{
    private const float MillisecondsPerSecond = 1000f;

    public ArrowID ArrowID { get; } = arrowID;

    public string? Highlight { get; } = highlight;

    public LocalizableText? Label { get; } = label;

    public float Delay { get; } = delayMilliseconds / MillisecondsPerSecond;
}
