namespace jux.decks;

/// <summary>
/// The search box of the deck builder's collection. A search runs once the text has differed from the last search for a
/// moment, counted from the first frame in which it differed, so that typing a word searches once.
/// </summary>
public sealed class QuibDeckBuilderSearchBehaviour : Behaviour
{
    public const float SearchWaitTime = 0.75f;

    [Authored]
    public QuibDeckBuilderCollectionController searchData = null!;

    [Authored]
    public FTPInputField input = null!;

    private float searchWait;

    public string currentSearchString { get; private set; } = "";

    /// <summary>Empties the box and shows every card of the tab again.</summary>
    public void Clear()
    {
        input.Text = "";
        currentSearchString = "";
        searchData.SearchFor(input.Text, true);
    }

    protected override void OnFrame()
    {
        var text = input.Text;
        if (text == input.DefaultText || text == currentSearchString)
            return;

        searchWait += Clock.DeltaTime;
        if (searchWait <= SearchWaitTime)
            return;

        searchWait = 0f;
        currentSearchString = text;
        searchData.SearchFor(text, true);
    }
}
