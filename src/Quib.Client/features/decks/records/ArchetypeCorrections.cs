namespace jux.src.data.message.deck;

/// <summary>The replacement for each card that has been withdrawn.</summary>
public sealed class ArchetypeCorrections : NetworkMessageEvent
{
    [JsonName("correctionMap")]
    public Dictionary<ArchetypeID, ArchetypeID>? Corrections = [];

    public Dictionary<Guid, Guid> CorrectionMap =>
        field ??= Corrections?.ToDictionary(pair => (Guid)pair.Key, pair => (Guid)pair.Value) ?? [];
}
