namespace jux.ui;

/// <summary>Lets a hint's dialog remember that the player never wants to see it again.</summary>
public sealed class NeverShowAgainData(bool neverShowAgain, BoolPrefDefinition showHideAccountProperty) : DataComponent
{
    public bool NeverShowAgain { get; set; } = neverShowAgain;

    /// <summary>The preference holds the opposite: whether the hint is still to be shown.</summary>
    public void Persist() => showHideAccountProperty.Set(!NeverShowAgain);
}
