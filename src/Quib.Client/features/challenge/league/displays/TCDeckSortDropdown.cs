using jux.versus;

namespace jux.challenge;

/// <summary>Narrows the league hall's deck tray to the decks of one energy colour, or shows them all; each visit starts with all.</summary>
public sealed class TCDeckSortDropdown : DropdownWithResizedImageLabels<TCLeagueData>
{
    [Authored]
    public float imageSize = 50f;

    [Authored]
    public float nonImageSize = 30f;

    /// <summary>The label shown for each colour, in the order of the list.</summary>
    public Dictionary<VexlingTypes, string> deckTypeToNameDropDown { get; } = [];

    protected override void populateDropDownDictionary()
    {
        deckTypeToNameDropDown.Clear();
        foreach (var colour in VersusDeckSortDropDown.colours)
            deckTypeToNameDropDown[colour] = VersusDeckSortDropDown.Label(colour, imageSize, nonImageSize);
    }

    protected override void setListItems() => popupList.Items = [.. deckTypeToNameDropDown.Values];

    protected override void setInitialSelection()
    {
        listenToSelections();
        popupList.Selection = deckTypeToNameDropDown[VexlingTypes.UNSET];
        Model.SetSelectedDeckColor(VexlingTypes.UNSET);
    }

    protected override void selectionChange(string item)
    {
        foreach (var (colour, label) in deckTypeToNameDropDown)
            if (label == item)
            {
                Model.SetSelectedDeckColor(colour);
                return;
            }
    }

    protected override void onDestroy() => stopListening();
}
