namespace jux.playmat;

/// <summary>What a playmat button showed before it was lent to another use, so that it can be given back as it was.</summary>
public sealed class SavedButtonState
{
    public string? labelText { get; set; }
    public string? message { get; set; }
    public bool enabled { get; set; }
}
