namespace jux.collection;

/// <summary>
/// The root of a filter dialog. It edits the model of the tab the dialog was opened from, and commits, discards or resets the
/// edit by telling every control below it.
/// </summary>
public sealed class CardFilterController : Behaviour
{
    public const string REFRESH_FILTER = "RefreshFilter";
    public const string APPLY_FILTER = "ApplyFilter";
    public const string CHECK_FILTER = "CheckFilter";

    [Authored]
    public CollectionFilterModel.Filters FilterType;

    public CollectionFilterModel? Model { get; private set; }

    /// <summary>Commits: every control's checked state becomes its saved one, and the screen behind refreshes.</summary>
    public void FilterUpdated()
    {
        SceneObject.BroadcastMessage(APPLY_FILTER);
        Model?.MarkDirty();
    }

    /// <summary>Discards: every control returns to its saved state, and the screen behind refreshes.</summary>
    public void KeepSavedChanges()
    {
        SceneObject.BroadcastMessage(CHECK_FILTER);
        Model?.MarkDirty();
    }

    public void CommitAndClose()
    {
        FilterUpdated();
        close();
    }

    public void DiscardAndClose()
    {
        KeepSavedChanges();
        close();
    }

    public void ResetFilter()
    {
        Model?.Clear();
        SceneObject.BroadcastMessage(REFRESH_FILTER);
    }

    protected override void OnCreate()
    {
        // Edits abandoned in an earlier dialog never show.
        Model = Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model as CollectionFilterModel;
        Model?.Revert();
    }

    private void close() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}

/// <summary>The reset button of a filter dialog.</summary>
public sealed class CardFilterResetClicked : Behaviour
{
    private CardFilterController? controller;

    public void OnClick() => controller?.ResetFilter();

    protected override void OnStart() => controller = Finder.FindOrThrow<CardFilterController>();
}
