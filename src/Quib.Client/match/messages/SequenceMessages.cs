namespace fhw.core.match;

/// <summary>One game message and the sequence that it belongs to: the empty id for none.</summary>
public sealed class SequenceMessage : NetworkMessageEvent, IGameMessage
{
    public SequenceMessage() { }

    public SequenceMessage(SequenceID sequenceID, IGameMessage msg) => (SequenceID, Msg) = (sequenceID, msg);

    /// <summary>Stands for outside any sequence.</summary>
    public static SequenceID None { get; } = new(Guid.Empty);

    [JsonName]
    public SequenceID SequenceID { get; set; } = None;

    [JsonName]
    public IGameMessage? Msg { get; set; }

    public GameID GameID => Msg?.GameID ?? throw new InvalidOperationException("An empty sequence message belongs to no game.");

    public override string ToString() => $"[SequenceMessage {SequenceID}: {Msg}]";
}

/// <summary>Opens a sequence, whose name chooses the command that plays it.</summary>
public sealed class StartSequence : GameMessage
{
    [JsonName]
    public SequenceID SequenceID { get; set; } = SequenceMessage.None;

    [JsonName]
    public string Name { get; set; } = "";

    [JsonName]
    public ReadOnlyAttributes? Attributes { get; set; }

    public override string ToString() => $"[StartSequence {Name} {SequenceID}]";
}

/// <summary>Closes the sequence that is open.</summary>
public sealed class StopSequence : GameMessage
{
    [JsonName]
    public SequenceID SequenceID { get; set; } = SequenceMessage.None;

    [JsonName]
    public string Name { get; set; } = "";

    public override string ToString() => $"[StopSequence {Name} {SequenceID}]";
}
