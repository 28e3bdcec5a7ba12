/*
 * Selects a usable control below a versioned parent when a wired event asks for it, then reports
 * whether that worked. Both selecting methods filter the cached candidates by isValid at the time
 * of the call and pass their choice to select. While reuseLastSelected is set, OnFrame remembers
 * the last candidate seen selected, which Event_SelectInHierarchy prefers to the first usable one.
 */
namespace fhw.core.input;

/// <summary>Lets a wired event select one of the usable controls below a parent.</summary>
public sealed class SelectInHierarchy : Behaviour
{
    /// <summary>Unless set, the one on this object.</summary>
    [Authored(Optional = true)]
    public VersionedParentTransform? hierarchyParent;

    [Authored]
    public bool reuseLastSelected;

    [Authored]
    public WiredEvent onSelectionSucceeded = new();

    [Authored]
    public WiredEvent onSelectionFailed = new();

    private Selectable[]? cachedCandidateSelectables;
    private ulong cachedVersion;
    private Selectable? candidateLastSeenSelected;

    private Selectable[] candidates
    {
        get
        {
            hierarchyParent ??= this.GetComponentOrThrow<VersionedParentTransform>();
            // The cache is rebuilt only when the parent's version changes. It includes inactive
            // controls, so one that is activated later can be chosen without a rebuild.
            if (cachedCandidateSelectables is null || cachedVersion != hierarchyParent.Version)
                (cachedCandidateSelectables, cachedVersion) = (
                    [.. hierarchyParent.GetComponentsInChildren<Selectable>(includeInactive: true)],
                    hierarchyParent.Version
                );
            return cachedCandidateSelectables;
        }
    }

    /// <summary>Clears the selection when no control is usable.</summary>
    public void Event_SelectInHierarchy()
    {
        if (EventSystem.Current is { } system)
            select(
                system,
                reuseLastSelected && isValid(candidateLastSeenSelected) ? candidateLastSeenSelected : candidates.FirstOrDefault(isValid)
            );
    }

    /// <summary>Counts only the usable controls.</summary>
    public void Event_SelectIndexInHierarchy(int index)
    {
        if (EventSystem.Current is not { } system)
            return;

        // If A is disabled and B and C are usable, index 1 gives C. An index that is negative or
        // too large gives null, which raises the failure event and leaves the selection alone.
        if (candidates.Where(isValid).ElementAtOrDefault(index) is { } choice)
            select(system, choice);
        else
            onSelectionFailed.Invoke();
    }

    public void Event_ResetLastSelected() => candidateLastSeenSelected = null;

    protected override void OnFrame()
    {
        if (reuseLastSelected && EventSystem.Current?.Selected?.GetComponent<Selectable>() is { } selected && candidates.Contains(selected))
            candidateLastSeenSelected = selected;
    }

    private static bool isValid(Selectable? candidate) => candidate is { Exists: true, IsActiveAndEnabled: true, IsInteractable: true };

    private void select(EventSystem system, Selectable? choice)
    {
        // The call may refuse the choice, so success is judged by what is selected afterwards. A
        // null choice counts as failure.
        system.SelectIfAllowed(choice);
        (choice is not null && system.Selected == choice.SceneObject ? onSelectionSucceeded : onSelectionFailed).Invoke();
    }
}
