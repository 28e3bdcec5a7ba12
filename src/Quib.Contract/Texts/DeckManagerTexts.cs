/*
 * Collects the text keys for managing decks under three stems: "deckmanager." for the manager and
 * its new-deck popup, "deckwizard." for the wizard and "deckvalidation." for the verdicts on a
 * deck. The class only holds constants; choosing a key and finding its text is left to the
 * callers. A key must match its entry in the texts exactly, so a changed value needs the same
 * change there.
 */
namespace Quib.Contract;

/// <summary>The texts of the deck manager: its tabs, cells, detail panel, new-deck popup and the deck wizard.</summary>
public static class DeckManagerTexts
{
    public const string TabAll = "deckmanager.tab.all";
    /// <summary>
    /// Stands among the tabs but, like the title below, has no "tab." in its key.
    /// </summary>
    public const string ShowMoreDecks = "deckmanager.showmore";
    public const string AllDecksTitle = "deckmanager.alldecks";
    public const string TabModified = "deckmanager.tab.modified";
    public const string TabExpanded = "deckmanager.tab.expanded";
    public const string TabLegacy = "deckmanager.tab.legacy";
    public const string TabUnlimited = "deckmanager.tab.unlimited";
    public const string TabTheme = "deckmanager.tab.theme";
    public const string TabFavorites = "deckmanager.tab.favorites";
    public const string TabTrainerChallenge = "deckmanager.tab.trainerchallenge";
    public const string Search = "deckmanager.search";
    /// <summary>
    /// A complete key that is also the stem of the popup's keys, so a search or replacement by this
    /// prefix touches those as well.
    /// </summary>
    public const string NewDeck = "deckmanager.newdeck";
    public const string NewDeckHint = "deckmanager.newdeck.hint";
    public const string Play = "deckmanager.play";
    public const string Validation = "deckmanager.validation";
    public const string Properties = "deckmanager.properties";
    public const string Statistics = "deckmanager.statistics";
    public const string Formats = "deckmanager.formats";
    public const string Coin = "deckmanager.coin";
    public const string Sleeve = "deckmanager.sleeve";
    public const string Favorite = "deckmanager.favorite";
    /// <summary>
    /// Separate from Favorite above: the "action." keys name what can be done to a deck, so the two
    /// texts can differ.
    /// </summary>
    public const string FavoriteAction = "deckmanager.action.favorite";
    public const string ViewAction = "deckmanager.action.view";
    public const string CloneAction = "deckmanager.action.clone";
    public const string EditAction = "deckmanager.action.edit";
    public const string DeleteAction = "deckmanager.action.delete";
    public const string Incomplete = "deckmanager.incomplete";
    public const string Banned = "deckmanager.banned";
    public const string NoDeckChosen = "deckmanager.nodeck";
    public const string NewDeckTitle = "deckmanager.newdeck.title";
    public const string NewDeckBody = "deckmanager.newdeck.body";
    /// <summary>
    /// The four keys from here end in the same format names as the modified, expanded, legacy and
    /// unlimited tabs; the theme, favorites and trainer challenge tabs have no counterpart here.
    /// </summary>
    public const string MakeModified = "deckmanager.newdeck.modified";
    public const string MakeExpanded = "deckmanager.newdeck.expanded";
    public const string MakeLegacy = "deckmanager.newdeck.legacy";
    public const string MakeUnlimited = "deckmanager.newdeck.unlimited";
    /// <summary>
    /// The popup's own entry for the wizard, which is why it keeps the popup's stem; the texts
    /// inside the wizard start with "deckwizard.".
    /// </summary>
    public const string Wizard = "deckmanager.newdeck.wizard";
    public const string Import = "deckmanager.newdeck.import";
    public const string WizardTitle = "deckwizard.title";
    public const string WizardHint = "deckwizard.hint";
    public const string WizardFormat = "deckwizard.format";
    public const string WizardEnergy = "deckwizard.energy";
    public const string WizardSearch = "deckwizard.search";
    public const string WizardNoCards = "deckwizard.nocards";
    public const string WizardBuild = "deckwizard.build";
    public const string WizardRandom = "deckwizard.random";
    public const string WizardWaitTitle = "deckwizard.wait.title";
    /// <summary>
    /// Goes with the title above, whose key is this one plus ".title".
    /// </summary>
    public const string WizardWait = "deckwizard.wait";
    public const string ValidationTitle = "deckvalidation.title";
    public const string ValidationClose = "deckvalidation.close";

    /// <summary>The server could not judge the deck that the player asked about.</summary>
    public const string ValidationFailedTitle = "deckvalidation.failed.title";
    public const string ValidationFailedBody = "deckvalidation.failed.body";
    /// <summary>
    /// From here each rule has a pair of keys, ending in ".valid" and ".invalid", one for each
    /// outcome. A deck of the right size takes "deckvalidation.sixty.valid", for example. A new
    /// rule needs both. The failed texts above are for when there is no verdict, which is not the
    /// same as an invalid deck.
    /// </summary>
    public const string SixtyValid = "deckvalidation.sixty.valid";
    public const string SixtyInvalid = "deckvalidation.sixty.invalid";
    public const string BasicValid = "deckvalidation.basic.valid";
    public const string BasicInvalid = "deckvalidation.basic.invalid";
    public const string BannedValid = "deckvalidation.banned.valid";
    public const string BannedInvalid = "deckvalidation.banned.invalid";
    public const string OwnedValid = "deckvalidation.owned.valid";
    public const string OwnedInvalid = "deckvalidation.owned.invalid";
    public const string FormatValid = "deckvalidation.format.valid";
    public const string FormatInvalid = "deckvalidation.format.invalid";
    public const string ThemeDeckValid = "deckvalidation.themedeck.valid";
    public const string ThemeDeckInvalid = "deckvalidation.themedeck.invalid";
}
