namespace jux.collection;

/// <summary>A filter with a checked state that the player toggles, and an applied state to which an abandoned edit returns.</summary>
public class FilterModel : VersionedModel, GenericIFilterModel
{
    public enum DisplayState
    {
        NORMAL,
        CHECKED_DISABLED,
        DISABLED,
        REMOVED,
    }

    public bool AppliedState { get; set; }

    public bool FilterState { get; private set; } = true;

    /// <summary>How the filter's control looks. It has no bearing on what passes.</summary>
    public DisplayState DisplayedState { get; set; }

    public virtual string ModelName { get; set; } = nameof(FilterModel);

    public virtual string Icon { get; set; } = "";

    /// <summary>A text key.</summary>
    public virtual string Label { get; set; } = "";

    /// <summary>A sprite name.</summary>
    public string IconName { get; set; } = "";

    /// <summary>The filters that a generic filter window lists for this one.</summary>
    public virtual FilterModel[] DisplayableFilterSet => [];

    protected ArchetypesUtil archUtil => field ??= Finder.FindOrThrow<ArchetypesUtil>();

    public void SetFilterState(bool value)
    {
        if (value == FilterState)
            return;

        FilterState = value;
        markDirty();
    }

    /// <summary>Sets the state for the length of one test, which the caller undoes at once: nothing is listed again for it.</summary>
    public void SetFilterStateQuietly(bool value) => FilterState = value;

    public virtual bool Filter(object? item) => true;

    public virtual void MarkDirty() => markDirty();

    public virtual void Clear() { }

    public virtual void Revert() => SetFilterState(AppliedState);
}
