namespace Quib.Contract;

/// <summary>The texts of a deck list on the clipboard, and of the dialogs of its export and import.</summary>
public static class DeckListTexts
{
    public const string Title = "decklist.title";
    public const string Creatures = "decklist.creatures";
    public const string Trainers = "decklist.trainers";
    public const string Energy = "decklist.energy";
    public const string Total = "decklist.total";
    public const string Closing = "decklist.closing";
    public const string ExportedTitle = "decklist.exported.title";
    public const string Exported = "decklist.exported";
    public const string ImportFailedTitle = "decklist.importfailed.title";
    public const string ImportFailed = "decklist.importfailed";
}
