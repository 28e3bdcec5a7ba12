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

    /// <summary>The copy key: Command on a Mac, Control elsewhere. Held, a double click moves four copies instead of one.</summary>
    public static bool CopyKeyHeld => Device.Platform == PlatformKind.MacOS ? Keyboard.Command : Keyboard.Control;
}
