namespace jux.playmat;

/// <summary>One page arrow of the status window; one with a negative step pages back.</summary>
public sealed class SpecialVisualizationsShiftIndexComponent : Behaviour
{
    [Authored]
    public int changeAmount = 1;

    [Authored]
    public ImageButton imageButton = null!;

    [Authored]
    public SpecialVisualizationsDetail detail = null!;

    public bool isEnabled { get; private set; }

    /// <summary>Wired to the arrow's button.</summary>
    public void OnClick()
    {
        detail.changeAmount = changeAmount;
        detail.updateRenderers();
    }

    public void UpdateDisplay()
    {
        isEnabled = changeAmount < 0 ? detail.CurrentlyViewedIndex > 0 : detail.FinalIndexToDisplay < detail.TotalVisualsCount;
        // The button's enabled flag is its collider's; a disabled arrow keeps the normal face and only stops taking clicks.
        imageButton.IsEnabled = isEnabled;
        imageButton.Target.SpriteName = imageButton.NormalSprite;
    }
}
