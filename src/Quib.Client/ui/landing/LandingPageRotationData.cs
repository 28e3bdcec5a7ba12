namespace jux.ui;

/// <summary>Which of the landing pages is showing.</summary>
public sealed class LandingPageRotationData(LandingPageModel model) : VersionedDataComponent
{
    public int CurrentIndex { get; private set; }
    public int PageCount => model.Pages.Count;
    public DynamicPageItem? MaintenanceData => model.Maintenance;
    public override ulong Version => base.Version + model.Version;

    /// <summary>Reading it goes back to the first page when the current one is gone.</summary>
    public DynamicPageItem? CurrentItem
    {
        get
        {
            if (PageCount == 0)
                return null;
            if (CurrentIndex >= PageCount)
                CurrentIndex = 0;
            return model.Pages[CurrentIndex];
        }
    }

    /// <summary>True when the page turned on its own time, not at the player's click: its fade is ambient then.</summary>
    public bool TurnedByItself { get; private set; }

    public void Rotate(int index, bool byItself = false)
    {
        (CurrentIndex, TurnedByItself) = (index, byItself);
        markDirty();
    }
}
