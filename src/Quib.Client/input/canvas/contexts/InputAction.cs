namespace fhw.core.input;

/// <summary>Binds one or more of the input detector's ids to an event.</summary>
public sealed class InputAction
{
    [Authored]
    public string InputId = "";

    [Authored]
    public List<string> AdditionalInputIds = [];

    [Authored]
    public WiredEvent Action = new();

    public IEnumerable<string> InputIds => AdditionalInputIds.Prepend(InputId);
}
