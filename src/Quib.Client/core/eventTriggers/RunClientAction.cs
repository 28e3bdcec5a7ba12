namespace fhw.core.eventTriggers;

/// <summary>The server runs one client action at once; installing and removing responses travel so.</summary>
public sealed class RunClientAction : GameMessage
{
    [JsonName("clientAction")]
    public ClientAction? ClientAction;
}
