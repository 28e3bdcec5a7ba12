/*
 * Holds a prompt's state as values that callers push in through the setters; none is derived from
 * another here. Activity and the two permissions announce a change by event, and only when the
 * value differs, while the ID lists and the terminated and forced flags change silently, so their
 * readers must look again themselves.
 */
namespace jux.playmat;

/// <summary>
/// The state of one prompt: the cards it hints and the ones chosen, whether it is over, forced or active, and what it permits.
/// </summary>
public class PromptStateModel(ISelectionPromptModel prompt)
{
    private readonly List<Guid> hintedEntityIDs = [];
    private readonly List<Guid> selectedEntityIDs = [];

    public ISelectionPromptModel Prompt => prompt;

    /// <summary>
    /// A live view, not a copy: the next set call changes what an earlier caller still holds.
    /// </summary>
    public IReadOnlyList<Guid> HintedEntityIDs => hintedEntityIDs;

    public IReadOnlyList<Guid> SelectedEntityIDs => selectedEntityIDs;

    public virtual bool Terminated { get; private set; }

    public virtual bool Forced { get; private set; }

    public virtual bool IsActive { get; private set; }

    public virtual bool CanContinue { get; private set; }

    public virtual bool CanCancel { get; private set; }

    public virtual void SetHintedEntityIDs(IEnumerable<Guid>? ids)
    {
        hintedEntityIDs.Clear();
        if (ids is null)
            return;
        hintedEntityIDs.AddRange(ids);
        // Sorted by Guid, so the order in which the IDs arrived is lost; duplicates stay.
        hintedEntityIDs.Sort();
    }

    public virtual void SetSelectedEntityIDs(IEnumerable<Guid>? ids)
    {
        selectedEntityIDs.Clear();
        if (ids is null)
            return;
        selectedEntityIDs.AddRange(ids);
        selectedEntityIDs.Sort();
    }

    public virtual void SetTerminated(bool value) => Terminated = value;

    public virtual void SetForced(bool value) => Forced = value;

    public virtual void SetIsActive(bool value)
    {
        if (value == IsActive)
            return;
        IsActive = value;
        // Dispatched after the value is stored, so a handler that reads IsActive gets the new one.
        this.DispatchEvent(new IsActiveChanged());
    }

    public virtual void SetCanContinue(bool value)
    {
        if (value == CanContinue)
            return;
        CanContinue = value;
        this.DispatchEvent(new PermissionsChanged());
    }

    public virtual void SetCanCancel(bool value)
    {
        if (value == CanCancel)
            return;
        CanCancel = value;
        this.DispatchEvent(new PermissionsChanged());
    }

    public class Changed : FHWEvent;

    public sealed class IsActiveChanged : Changed;

    /// <summary>
    /// Raised for either permission and carries no value, so a handler reads both CanContinue and
    /// CanCancel.
    /// </summary>
    public sealed class PermissionsChanged : Changed;
}
