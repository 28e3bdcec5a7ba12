namespace jux.ui;

/// <summary>What a scroll arrow does while it cannot scroll.</summary>
public enum CantScrollState
{
    NONE,
    Hide,
    Disable,
}

/// <summary>A scroll arrow that is also useless while the content fits.</summary>
public sealed class UIDragPanelScrollbarButton : HeldScrollBarButton
{
    [Authored]
    public CantScrollState CantScrollState;

    private bool cachedButtonState = true;

    protected override bool updateState()
    {
        var possible = ScrollBar.Alpha > 0f && !isAtEnd;
        if (CantScrollState == CantScrollState.Disable)
            Button.IsEnabled = possible;
        else if (CantScrollState == CantScrollState.Hide && possible != cachedButtonState)
        {
            foreach (var child in SceneObject.Children)
                child.SetActive(possible);
            Button.IsEnabled = possible;
        }

        return cachedButtonState = possible;
    }
}
