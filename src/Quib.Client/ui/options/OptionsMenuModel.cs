namespace jux.ui;

/// <summary>The pages of the options.</summary>
public enum OptionsTab
{
    GamePlay,
    Video,
    Audio,
    CardCache,
}

/// <summary>What has been chosen in the open options menu and not yet applied. The volumes keep their own unsaved values.</summary>
/// <remarks>
/// The window's size and mode start as the window is, which need not be as stored: a size asked for at start, a display too small
/// for the stored one or a window dragged to another size. Applying other settings then leaves the window alone.
/// </remarks>
public sealed class OptionsMenuModel : VersionedDataComponent
{
    public PendingPrefOption<bool> TooltipHints { get; } = new(GamePrefs.TooltipHints.Get());
    public PendingPrefOption<bool> UseFallbackEffects { get; } = new(GamePrefs.UseFallbackEffects.Get());
    public PendingPrefOption<bool> Windowed { get; } = new(GamePrefs.Windowed.Get()) { Value = !Screen.FullScreen };
    public PendingPrefOption<int> SortVexlingBy { get; } = new(GamePrefs.SortVexlingBy.Get());
    public PendingPrefOption<int> SortEnergyTo { get; } = new(GamePrefs.SortEnergyTo.Get());
    public PendingPrefOption<string> Resolution { get; } = new(GamePrefs.Resolution.Get()) { Value = ScreenResolution.Current.ToString() };
    public PendingPrefOption<int> QualityLevel { get; } = new(GamePrefs.QualityLevel.Get());

    public OptionsTab CurrentTab
    {
        get;
        set
        {
            if (value != field)
                markDirty();
            field = value;
        }
    }
}
