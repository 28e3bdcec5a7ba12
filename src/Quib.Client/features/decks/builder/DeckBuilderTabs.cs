namespace jux.decks;

/// <summary>
/// The names by which the deck builder knows its tabs. They are the search criteria of the tab buttons, and the deck list and the
/// collection panel compare them as plain text.
/// </summary>
public static class DeckBuilderTabs
{
    public const string AllCards = "ALL";
    public const string Vexling = CollectionDataTabButton.FilterNames.VEXLING;
    public const string Trainer = CollectionDataTabButton.FilterNames.TRAINERS;
    public const string Energy = CollectionDataTabButton.FilterNames.ENERGY;

    /// <summary>Whether a tab shows a group of the deck's cards, by its first card; an empty group shows on every tab.</summary>
    public static bool Shows(string tab, List<ArchetypeComponent> group)
    {
        if (group.Count == 0)
            return true;

        var card = group[0];
        return tab switch
        {
            Vexling => card.IsVexling() || card.IsTessil() || card.IsTamsel(),
            Trainer => card.IsTrainer() || card.Attributes.Peek(GameAttributes.FlagText200200) is not null,
            Energy => card.IsEnergy(),
            _ => true,
        };
    }

    /// <summary>The copy key: Command on a Mac, Control elsewhere. Held, a double click moves four copies instead of one.</summary>
    public static bool CopyKeyHeld => Device.Platform == PlatformKind.MacOS ? Keyboard.Command : Keyboard.Control;
}
