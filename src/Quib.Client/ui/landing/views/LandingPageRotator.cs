namespace jux.ui;

/// <summary>The dot that stands for one page: lit while the page shows, and turning to it when clicked.</summary>
public sealed class LandingPageRotator : VersionedSubscriber<LandingPageRotationData>
{
    [Authored]
    public CheckBox Checkbox = null!;

    public int Index { get; set; }

    public void SetRoot(Transform root) => Checkbox.RadioRoot = root;

    public void OnLeftClick()
    {
        if (Model?.CurrentIndex != Index)
            Rotate();
    }

    /// <summary>Turns to this page; by itself when the page's time ran out rather than at the player's click.</summary>
    public void Rotate(bool byItself = false)
    {
        if (Model is null)
            return;

        Checkbox.IsChecked = true;
        Model.Rotate(Index, byItself);
    }

    protected override void dirtyUpdate()
    {
        if (Index == Model.CurrentIndex)
            Checkbox.IsChecked = true;
    }
}
