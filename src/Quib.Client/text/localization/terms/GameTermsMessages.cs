namespace fhw.core.gameTerms;

/// <summary>Asks for the terms of every context.</summary>
[FhwJsonMessage]
public sealed class GetGameTerms;

/// <summary>The terms of each context, in the server's order.</summary>
public sealed class GameTermsAsDict : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, List<string>?>? Dict;
}
