namespace fhw.core.match.selection;

/// <summary>An action of a card whose targets the playmat may foresee: the steps of its chain by index.</summary>
public sealed record PredictiveTargetInfo(EntityID Source, AbilityID AbilityID, int[]? TargetIndices);
