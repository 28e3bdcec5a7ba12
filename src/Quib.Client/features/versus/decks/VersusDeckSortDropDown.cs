using System.Globalization;

namespace jux.versus;

/// <summary>Narrows the deck list to the decks of one energy colour, or shows all. The choice is not remembered.</summary>
public sealed class VersusDeckSortDropDown : DropdownWithResizedImageLabels<VersusDeckSelectionModel>
{
    public const string AllColoursKey = "versus.colour.all";
    private const string LabelFormat = "{0} {1}";

    /// <summary>The colours offered, all first, in the order of the filter's list.</summary>
    public static readonly VexlingTypes[] colours = [VexlingTypes.UNSET, .. CardConstants.DeckEnergies];

    [Authored]
    public VersusDeckDataProvider screenDataProvider = null!;

    [Authored]
    public float imageSize = 50f;

    [Authored]
    public float nonImageSize = 30f;

    private readonly Dictionary<string, VexlingTypes> coloursByLabel = [];

    protected override void populateDropDownDictionary()
    {
        coloursByLabel.Clear();
        foreach (var colour in colours)
            coloursByLabel[Label(colour, imageSize, nonImageSize)] = colour;
    }

    protected override void setListItems() => popupList.Items = [.. coloursByLabel.Keys];

    protected override void setInitialSelection()
    {
        listenToSelections();
        popupList.Selection = coloursByLabel.First(entry => entry.Value == Model.colourFilter).Key;
    }

    protected override void selectionChange(string item)
    {
        if (!coloursByLabel.TryGetValue(item, out var colour))
            return;
        Model.colourFilter = colour;
        screenDataProvider.RefreshDeckList();
    }

    protected override void onDestroy() => stopListening();

    /// <summary>
    /// A colour's label in a filter of decks: its energy symbol and its name, each at its own size. All colours has no symbol; a space of
    /// the symbol's size after its name, unseen, gives its line the height of the others, so that its words stand on their line.
    /// </summary>
    public static string Label(VexlingTypes colour, float imageSize, float nonImageSize)
    {
        if (colour == VexlingTypes.UNSET)
            return sized(nonImageSize, L.LT(AllColoursKey) ?? "") + sized(imageSize, " ");
        var name = L.LT(SymbolTextUtil.EnergyNameKeys[SymbolTextUtil.EnergyTokens[colour]]);
        return string.Format(
            CultureInfo.InvariantCulture,
            LabelFormat,
            sized(imageSize, SymbolTextUtil.EnergyTokens[colour]),
            sized(nonImageSize, name ?? "")
        );
    }

    private static string sized(float size, string text) =>
        string.Format(CultureInfo.InvariantCulture, imageResizeHackFormatStr, size, text);
}
