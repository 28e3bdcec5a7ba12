namespace Quib.Contract;

/// <summary>The texts of the versus screens.</summary>
public static class VersusTexts
{
    public const string Title = "versus.title";
    public const string QueueType = "versus.queue";
    public const string Colour = "versus.colour";
    public const string Play = "versus.play";
    public const string NoThemeDecks = "versus.nothemedecks";
    public const string NoOtherDecks = "versus.nootherdecks";
    public const string Banned = "versus.banned";
    public const string TokenCapTitle = "versus.tokencap.title";
    public const string TokenCapBody = "versus.tokencap.body";
    public const string TokenCapConfirm = "versus.tokencap.confirm";
    public const string TokenCapCancel = "versus.tokencap.cancel";
    public const string Streak = "versus.streak";
    public const string DeckUnlocks = "versus.unlocks";
    public const string Versus = "versus.vs";
    public const string Decks = "versus.decks";
    public const string PracticeWaitTitle = "versus.practice.title";
    public const string PracticeWaitBody = "versus.practice.body";

    /// <summary>Over the ranked kind of game while it is locked; takes the number of games still to play.</summary>
    public const string RankedLocked = "versus.rankedlocked";

    /// <summary>The play screen's choice of the kind of game against a player from the queue.</summary>
    public const string FormatHeading = "versus.format.heading";

    public const string FormatBody = "versus.format.body";

    /// <summary>The tooltip of a deck row's button that shows the deck's cards.</summary>
    public const string ViewDeck = "versus.viewdeck";
}
