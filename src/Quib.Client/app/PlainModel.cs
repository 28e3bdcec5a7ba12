namespace jux.app;

/// <summary>The base of models that are plain records, with no name and no version.</summary>
public class PlainModel;
