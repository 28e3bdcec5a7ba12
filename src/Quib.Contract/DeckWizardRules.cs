namespace Quib.Contract;

/// <summary>What the deck wizard never puts into a deck it builds.</summary>
public static class DeckWizardRules
{
    /// <summary>Cards whose play depends on a plan that a deck built at random cannot have.</summary>
    public static readonly IReadOnlySet<string> ExcludedNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "Changeling Folio",
        "Almanac of Omens",
        "Tattletale Lantern",
    };

    /// <summary>A card whose name holds this is a stand-in of a scripted match, never a card to build with.</summary>
    public const string ExcludedNameFragment = "(Scripted)";

    /// <summary>Items whose name holds one of these only pay off with cards chosen for them.</summary>
    public static readonly IReadOnlyList<string> ExcludedItemFragments = ["Fossil", "Relic"];

    /// <summary>The event that a wizard build sends.</summary>
    public const string AnalyticsEvent = "deck_wizard_build";
}
