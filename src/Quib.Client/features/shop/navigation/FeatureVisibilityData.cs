namespace jux.shop;

/// <summary>Whether a feature's entry is shown, and whether it can be pressed.</summary>
public sealed class FeatureVisibilityData : VersionedDataComponent
{
    /// <summary>Changes the switch without raising the version.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Changes the switch without raising the version.</summary>
    public bool IsVisible { get; set; } = true;

    public void SetEnabled(bool enabled)
    {
        IsEnabled = enabled;
        markDirty();
    }

    public void SetVisible(bool visible)
    {
        IsVisible = visible;
        markDirty();
    }
}
