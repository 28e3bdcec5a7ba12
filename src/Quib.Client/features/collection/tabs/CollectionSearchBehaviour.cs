namespace jux.collection;

/// <summary>The collection's search bar, shared by the tabs; it searches a moment after the typed text changes.</summary>
public sealed class CollectionSearchBehaviour : Behaviour
{
    public const float SearchWaitTime = 0.75f;

    [Authored]
    public FTPInputField input = null!;

    [Authored]
    public UpdateStringSearchQuery updateStringSearchQuery = null!;

    private string currentSearchString = "";
    private float searchWait;

    /// <summary>The tab the bar searches.</summary>
    public CollectionDataTabButton? SearchData { get; private set; }

    public void SetSearchData(CollectionDataTabButton tab)
    {
        SearchData = tab;
        if (tab.activeSearchString.Length == 0)
            return;

        currentSearchString = tab.activeSearchString;
        if (input.Text != currentSearchString)
        {
            input.Text = currentSearchString;
            tab.searchFor(currentSearchString, updateStringSearchQuery, reset: true);
        }
    }

    /// <summary>Empties the bar and the tab's search; with reset, the tab also forgets its remembered text.</summary>
    public void ResetText(bool reset)
    {
        input.Text = "";
        currentSearchString = "";
        SearchData?.searchFor("", updateStringSearchQuery, reset);
        input.UpdateLabel();
    }

    /// <summary>The clear control.</summary>
    private void OnClick() => ResetText(true);

    protected override void OnLateFrame()
    {
        // With nothing to clear, the clear control looks disabled, and is.
        if (GetComponent<ImageButton>() is { } clear && clear.IsEnabled != input.Text.Length > 0)
            clear.IsEnabled = input.Text.Length > 0;
        if (input.Text == currentSearchString)
            return;

        // Typing on does not restart the wait, so a long word is searched while it is still being typed.
        searchWait += Clock.DeltaTime;
        if (searchWait <= SearchWaitTime)
            return;

        searchWait = 0f;
        currentSearchString = input.Text;
        FTPTooltip.HideText();
        SearchData?.searchFor(currentSearchString, updateStringSearchQuery, reset: true);
    }
}
