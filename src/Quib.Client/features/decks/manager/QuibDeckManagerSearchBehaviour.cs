namespace jux.decks;

/// <summary>
/// Narrows the deck manager's list to the decks whose names hold every typed word; its clear button shows them all again.
/// </summary>
public sealed class QuibDeckManagerSearchBehaviour : Behaviour
{
    [Authored]
    public QuibDeckManagerDataSource searchData = null!;

    [Authored]
    public FTPInputField input = null!;

    private string currentSearchString = "";

    protected override void OnFrame()
    {
        // With nothing to clear, the clear button looks disabled, and is.
        if (GetComponent<ImageButton>() is { } clear && clear.IsEnabled != input.Text.Length > 0)
            clear.IsEnabled = input.Text.Length > 0;
        if (input.ShowsPlaceholder || input.Text == currentSearchString)
            return;
        currentSearchString = input.Text;
        searchData.searchFor(currentSearchString);
    }

    /// <summary>The clear button.</summary>
    public void OnClick()
    {
        input.Text = "";
        currentSearchString = "";
        searchData.searchFor(input.Text);
    }
}
