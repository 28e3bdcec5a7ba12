namespace Quib.Contract;

/// <summary>Text keys of the tutorial's dialogs.</summary>
public static class TutorialTexts
{
    public const string Next = "tutorial.dialog.next";
    public const string Play = "tutorial.button.play";
    public const string Done = "tutorial.button.done";
    public const string Skip = "tutorial.button.skip";
    public const string Cancel = "tutorial.button.cancel";
    public const string Yes = "tutorial.button.yes";
    public const string No = "tutorial.button.no";

    /// <summary>The caption of every small dialog's confirm button and of the buttons that sign the player out.</summary>
    public const string Confirm = "tutorial.button.confirm";

    /// <summary>The display name of the basic versus deck, and what the deck frame says under a deck's name.</summary>
    public const string BasicVersusDeck = "tutorial.deck.basicversus";
    public const string DeckFrameCaption = "tutorial.deck.caption";

    /// <summary>The heading of Tulk's tip on the landing page.</summary>
    public const string TipTitle = "tutorial.tip.title";

    /// <summary>The tutorial scene's tap anywhere hint.</summary>
    public const string TapToContinue = "tutorial.scene.tap";
    public const string Close = "tutorial.dialog.close";
    public const string TokensCaption = "tutorial.content.tokens";
    public const string FirstDeckCaption = "tutorial.content.firstdeck";

    /// <summary>The first theme deck dialog's button that opens the collection on it.</summary>
    public const string FirstDeckToCollection = "tutorial.content.firstdeck.collection";

    /// <summary>Tulk's name under his portrait, and his remarks beside the play screens' choices.</summary>
    public const string TulkName = "tutorial.guide.tulk";
    public const string TulkDefault = "tutorial.tulk.default";
    public const string TulkNoDeck = "tutorial.tulk.nodeck";
    public const string TulkDeckWins = "tutorial.tulk.deckwins";
    public const string TulkGold = "tutorial.tulk.gold";
    public const string TulkPlatinum = "tutorial.tulk.platinum";
    public const string TulkCity = "tutorial.tulk.city";
    public const string TulkBasicUnlocks = "tutorial.tulk.basicunlocks";
    public const string TulkBoosterUnlock = "tutorial.tulk.boosterunlock";
    public const string TulkOpponentTrainer = "tutorial.tulk.opponent.trainer";
    public const string TulkOpponentRandom = "tutorial.tulk.opponent.random";
    public const string TulkOpponentFriend = "tutorial.tulk.opponent.friend";
    public const string TulkOpponentPractice = "tutorial.tulk.opponent.practice";
    public const string TulkReadyMadeDecks = "tutorial.tulk.deckkind.themedeck";
    public const string TulkVersusWins = "tutorial.tulk.versuswins";
    public const string TulkQueueModified = "tutorial.tulk.queue.modified";
    public const string TulkQueueTheme = "tutorial.tulk.queue.themedeck";
    public const string TulkQueueUnlimited = "tutorial.tulk.queue.unlimited";
    public const string TulkQueueExpanded = "tutorial.tulk.queue.expanded";
}
