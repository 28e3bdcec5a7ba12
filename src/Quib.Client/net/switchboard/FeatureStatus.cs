namespace fhw.core.switchboard;

/// <summary>Whether a feature that the server can switch is open, and if not, why.</summary>
public sealed record FeatureStatus(bool IsOpen, string FeatureName, string Reason, string? Treatment);
