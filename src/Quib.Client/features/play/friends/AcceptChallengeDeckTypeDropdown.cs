/*
 * Fills a popup list with colour labels once the deck data source has started, then maps a picked
 * label back to its colour and has the data source rebuild its decks.
 */
namespace jux.play;

/// <summary>Narrows the accept dialog's decks to one energy colour, or shows all of them.</summary>
public sealed class AcceptChallengeDeckTypeDropdown : Behaviour
{
    [Authored]
    public AcceptChallengeDialogDataSource deckDataSource = null!;

    [Authored]
    public float imageSize = 50f;

    [Authored]
    public float nonImageSize = 30f;

    private readonly OrderedDictionary<VexlingTypes, string> deckTypeToNameDropDown = [];
    private FTPPopupList popupList = null!;
    private bool listening;

    protected override IEnumerator? OnStartRoutine() => fill();

    private IEnumerator fill()
    {
        popupList = this.GetComponentOrThrow<FTPPopupList>();
        // Before its start the data source has no deck model, so a rebuild would list no decks.
        while (!deckDataSource.Started)
            yield return null;
        foreach (var colour in VersusDeckSortDropDown.colours)
            deckTypeToNameDropDown[colour] = VersusDeckSortDropDown.Label(colour, imageSize, nonImageSize);
        popupList.Items = [.. deckTypeToNameDropDown.Values];
        popupList.OnSelectionChange += selectionChanged;
        listening = true;
        // The lookup throws if the shared colours lack UNSET.
        popupList.Selection = deckTypeToNameDropDown[VexlingTypes.UNSET];
    }

    protected override void OnDestroyed()
    {
        // False if destroyed during the wait, before the handler was added.
        if (listening)
            popupList.OnSelectionChange -= selectionChanged;
    }

    private void selectionChanged(string item)
    {
        // Only the label arrives; one that matches no entry counts as UNSET.
        var type = deckTypeToNameDropDown.FirstOrDefault(entry => entry.Value == item, new(VexlingTypes.UNSET, "")).Key;
        deckDataSource.ResetDataSource((int)type);
    }
}
