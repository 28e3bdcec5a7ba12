/*
 * Holds the latest count reported for each card tab and writes their sum to one label, at start
 * and after each report for a known tab.
 */
namespace jux.decks;

/// <summary>The deck's card total, summed from the counts of the three card tabs.</summary>
public sealed class QuibDeckBuilderActiveCardsInDeckTally : Behaviour
{
    public const string DefaultFormat = "deckbuilder.deck.tally";

    [Authored]
    [TextKey]
    public string descriptionText = DefaultFormat;

    [Authored]
    public JuxFTPTextArea label = null!;

    public int numVexling { get; private set; }
    public int numTrainers { get; private set; }
    public int numEnergy { get; private set; }

    public int Total => numVexling + numTrainers + numEnergy;

    /// <summary>
    /// The count replaces the tab's earlier one: with 20 Vexling, 10 trainers and 5 energy, a
    /// trainer count of 12 makes the total 37.
    /// </summary>
    public void updateTally(string tab, int count)
    {
        switch (tab)
        {
            case DeckBuilderTabs.Vexling:
                numVexling = count;
                break;
            case DeckBuilderTabs.Trainer:
                numTrainers = count;
                break;
            case DeckBuilderTabs.Energy:
                numEnergy = count;
                break;
            // Another tab changes no count, so the label needs no new text.
            default:
                return;
        }
        label.Text = L.LT(descriptionText, Total) ?? "";
    }

    /// <summary>
    /// Shows 0 unless counts came in before the start.
    /// </summary>
    protected override void OnStart() => label.Text = L.LT(descriptionText, Total) ?? "";
}
