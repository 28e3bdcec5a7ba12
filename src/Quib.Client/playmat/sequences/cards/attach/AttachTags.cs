namespace jux.playmat;

/// <summary>
/// The tags, effects and parts of the effects by which energy and tools attach to creatures, come off them and move between them.
/// </summary>
public static class AttachTags
{
    public const string MakeRoomTag = "MakeRoom";
    public const string PresentTag = "Present";
    public const string PresentOriginTag = "FromPresent";
    public const string ToolTag = "Tool";
    public const string EnergyTag = "Energy";
    public const string DetachTag = "Detach";
    public const string TransferTag = "Transfer";

    /// <summary>The name of a special condition follows.</summary>
    public const string ConditionTagFormat = "Attach{0}";

    public const string ToolAttachEffect = "playmat/effects/attach/ToolAttach";
    public const string EnergyAttachEffect = "playmat/effects/attach/EnergyAttach";
    public const string ToolDetachEffect = "playmat/effects/attach/ToolDetach";
    public const string EnergyDetachEffect = "playmat/effects/attach/EnergyDetach";
    public const string ToolTransferEffect = "playmat/effects/attach/ToolTransfer";
    public const string EnergyTransferEffect = "playmat/effects/attach/EnergyTransfer";

    /// <summary>The children of an attach effect that show the flying copy and the card itself while they are active.</summary>
    public const string GhostAnchor = "GhostAnchor";
    public const string CardAnchor = "CardAnchor";

    /// <summary>The triggers of an attach effect's state machine: whose card lands, and where.</summary>
    public const string Player1ActiveTrigger = "Player1Active";
    public const string Player1BenchTrigger = "Player1Bench";
    public const string Player2ActiveTrigger = "Player2Active";
    public const string Player2BenchTrigger = "Player2Bench";
}
