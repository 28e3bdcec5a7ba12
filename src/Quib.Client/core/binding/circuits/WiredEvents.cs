namespace fhw.core.events;

/// <summary>A wired event that carries a flag.</summary>
public sealed class BoolEvent : WiredEvent<bool>;

/// <summary>A wired event that carries an integer.</summary>
public sealed class IntEvent : WiredEvent<int>;

/// <summary>A wired event that carries a data composition.</summary>
public sealed class DataCompositionEvent : WiredEvent<DataComposition?>;
