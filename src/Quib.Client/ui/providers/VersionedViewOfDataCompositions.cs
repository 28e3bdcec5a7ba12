namespace fhw.core.ui;

/// <summary>A view of a list of data compositions.</summary>
public abstract class VersionedViewOfDataCompositions : VersionedView<IVersionedList<DataComposition>>;
