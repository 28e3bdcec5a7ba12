namespace fhw.core.events;

/// <summary>A wired event that carries a flag.</summary>
public sealed class BoolEvent : WiredEvent<bool>;

/// <summary>A wired event that carries an integer.</summary>
public sealed class IntEvent : WiredEvent<int>;

/// <summary>A wired event that carries a data composition.</summary>
public sealed class DataCompositionEvent : WiredEvent<DataComposition?>;

/// <summary>A wired event that carries a card definition's id.</summary>
public sealed class ArchetypeIDEvent : WiredEvent<ArchetypeID>;

/// <summary>A wired event that carries an entity of a match.</summary>
public sealed class EntityComponentEvent : WiredEvent<EntityComponent>;

/// <summary>A wired event that carries a prompt.</summary>
public sealed class PromptEvent : WiredEvent<IPrompt>;

/// <summary>A wired event that carries a choice among entities of a match.</summary>
public sealed class EntityListSelectionEvent : WiredEvent<IEntityListSelection>;
