namespace fhw.core.input;

/// <summary>Keeps the controls below its object out of the contexts above it.</summary>
public sealed class TerminateHeirarchicalContextTree : CanvasBehaviour;
