namespace jux.playmat;

/// <summary>
/// A button that lets the player look past a window that covers the board and come back: each click hides or shows the window's
/// objects, its blackout and the board's cards that the window holds, and turns its own label over.
/// </summary>
public sealed class TogglePlaymatOnClick : Behaviour
{
    [Authored(Optional = true)]
    public FuiButton? HidePlaymatButton;

    [NotCopied]
    public SceneObject[] HideObjects { get; set; } = [];

    [NotCopied]
    public List<EntityID> SuppressEntities { get; set; } = [];

    [NotCopied]
    public Animator? Blackout { get; set; }

    /// <summary>Flags set while the board is shown, cleared while the window is.</summary>
    [NotCopied]
    public List<(Animator Animator, string Flag)>? ShowAnimators { get; set; }

    private PlaymatProvider provider = null!;
    private SelectionUtils selectionUtils = null!;

    /// <summary>True while the window is shown, so that the next click shows the board.</summary>
    public bool showPlaymat { get; private set; } = true;

    public void HandleTogglePlaymatView()
    {
        showPlaymat = !showPlaymat;
        var windowShown = showPlaymat;
        selectionUtils.PrizeSelectHidden = !windowShown;
        foreach (var hidden in HideObjects)
            hidden.SetActive(windowShown);
        Blackout?.SetBool(ViewerFlags.On, windowShown);
        foreach (var (animator, flag) in ShowAnimators ?? [])
            animator.SetBool(flag, !windowShown);
        provider.suppressedEntities = windowShown ? [] : SuppressEntities;
        showLabel();
    }

    protected override void OnCreate()
    {
        HidePlaymatButton ??= GetComponent<FuiButton>();
        if (HidePlaymatButton is not null)
            HidePlaymatButton.Clicked += clicked;
        provider = PlaymatProvider.Find();
        selectionUtils = SelectionUtils.Find();
        showLabel();
    }

    protected override void OnDestroyed()
    {
        if (HidePlaymatButton is not null)
            HidePlaymatButton.Clicked -= clicked;
    }

    private void clicked(object? sender, ClickedEventArgs args) => HandleTogglePlaymatView();

    private void showLabel() =>
        HidePlaymatButton?.LabelText.SetValue(L.LT(showPlaymat ? ViewerTexts.ShowPlaymat : ViewerTexts.ReturnToCards));
}
