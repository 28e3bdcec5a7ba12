/*
 * Flattens one deck record into the values that a deck list's cell shows. The constructor reads
 * the name, figures, colors, favorite mark and images once, and leaves validity, coin and sleeve
 * to InvalidateData. That method can be called again later to reread those three from the record
 * in DeckInfo. An entry built without a deck keeps its empty defaults.
 */
using System.Globalization;

namespace jux.decks;

/// <summary>An entry of a list, with its place among the shown entries.</summary>
public class SelectableListItem
{
    public bool Selected { get; set; }
    public int Index { get; set; }
}

/// <summary>One figure in a deck's cell, with the text key of its label.</summary>
public sealed record DeckStatEntry(string Label, string Value);

/// <summary>What a deck list shows of one deck.</summary>
public sealed class DeckListItem : SelectableListItem
{
    private const int ShownColors = 3;
    private const string NoStat = "0";

    public DeckListItem(DeckRecord? deck, bool selected, int index)
    {
        (DeckInfo, Selected, Index) = (deck, selected, index);
        if (deck is null)
            return;

        Name = deck.ShownName();
        Stats =
        [
            stat("deck.stats.wins", GameAttributes.DeckStat201600),
            stat("deck.stats.played", GameAttributes.DeckStat201590),
            stat("deck.stats.recentwins", GameAttributes.DeckStat201660),
            stat("deck.stats.recentplayed", GameAttributes.DeckStat201650),
        ];
        // Has to run before NoValidFormat is worked out below, since it sets the flags that the
        // expression tests.
        InvalidateData();
        Colors = deck.DeckColorsVexlingEnergyType(ShownColors);
        Favorite = deck.IsFavorite();
        NoValidFormat = !(ValidUnlimited || ValidTheme || ValidModified || ValidExpanded);
        (DeckImage, SecondaryDeckImage) = (deck.DeckImage(), deck.DeckSecondaryImage());

        // A figure that the deck does not carry is shown as "0" rather than left blank.
        DeckStatEntry stat(string label, AttributeDefinition<int?> figure) =>
            new(label, deck.Peek(figure)?.ToString(CultureInfo.InvariantCulture) ?? NoStat);
    }

    public DeckRecord? DeckInfo { get; set; }
    public Action? RefreshCallback { get; set; }
    public string Name { get; } = "";
    public string Colors { get; } = "";
    public List<DeckStatEntry> Stats { get; } = [];
    public bool Favorite { get; set; }
    public bool NoValidFormat { get; }
    public bool ValidModified { get; set; }
    public bool ValidTheme { get; set; }
    public bool InvalidTheme { get; set; }
    public bool ValidUnlimited { get; set; }
    public bool ValidExpanded { get; set; }
    public bool ValidLegacy { get; set; }
    public string CoinImage { get; private set; } = "";
    public string SleeveImage { get; private set; } = "";
    public string DeckImage { get; } = "";
    public string SecondaryDeckImage { get; } = "";

    /// <summary>Reads the deck's validity, coin and sleeve again.</summary>
    public void InvalidateData()
    {
        // Without a model the flags keep their earlier values, which are false on a new entry;
        // coin and sleeve are read either way.
        if (Finder.FindOrThrow<DeckValidationManager>().ModelOf(DeckInfo) is { } model)
        {
            // Set first because the flags below test it: a deck valid as a theme deck gets
            // ValidTheme alone, even if the model also passes it for Modified.
            ValidTheme = model.IsValidThemeDeck;
            InvalidTheme = !ValidTheme && DeckInfo.IsThemeDeck();
            ValidModified = model.IsValidModifiedDeck && !ValidTheme;
            ValidExpanded = model.IsValidExpandedDeck && !ValidTheme;
            ValidLegacy = model.IsValidLegacyDeck && !ValidTheme;
            // Theme decks are left out even when invalid, so one that fails shows InvalidTheme and
            // never ValidUnlimited.
            ValidUnlimited = model.IsValidUnlimitedDeck && !ValidTheme && !DeckInfo.IsThemeDeck();
        }

        CoinImage = QuibDeckExtensions.ImageNameOf(DeckInfo.Coin());
        SleeveImage = QuibDeckExtensions.ImageNameOf(DeckInfo.Sleeve());
    }
}
