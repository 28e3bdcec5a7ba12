namespace jux.decks;

/// <summary>The cards of one evolution line, by stage.</summary>
public sealed record EvolutionLineIDs(List<ArchetypeID> Basic, List<ArchetypeID> Stage1, List<ArchetypeID> Stage2, List<ArchetypeID> Drask);
