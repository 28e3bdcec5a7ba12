/*
 * Decides which decks each deck manager tab shows, by matching the tab's criterion string against
 * the validation results or the deck itself. The Legacy, Unlimited, Expanded and Modified tabs
 * drop decks that also pass certain other formats: one valid for Modified, Expanded and Unlimited
 * shows under Modified alone of these, provided it is not a valid theme deck. The list's
 * createSearchSet asks once per deck and skips decks without a validation model beforehand, so
 * even the All tab omits those.
 */
using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Which decks each tab of the deck manager lists, by the formats that a deck is valid for.</summary>
public static class DeckManagerTabs
{
    public const string Legacy = nameof(FormatName.Legacy);
    public const string Unlimited = nameof(FormatName.Unlimited);
    public const string Expanded = nameof(FormatName.Expanded);
    public const string Modified = nameof(FormatName.Modified);
    /// <summary>
    /// Matching is case-sensitive, so a tab must carry exactly this text.
    /// </summary>
    public const string TrainerChallenge = "trainerChallenge";
    public const string Favorites = "favorites";
    public const string Theme = "theme";
    /// <summary>
    /// Shared with the state model, whose constant the list compares directly.
    /// </summary>
    public const string All = DeckManagerStateModel.AllDecksTab;

    /// <summary>Whether a deck with this validation belongs under the tab. An unknown criterion lists nothing.</summary>
    public static bool Lists(string criterion, DeckRecord deck, DeckValidationModel model) =>
        criterion switch
        {
            Legacy => model.IsValidLegacyDeck
                && !(model.IsValidExpandedDeck || model.IsValidModifiedDeck || model.IsValidThemeDeck || model.IsValidTrainerChallengeDeck),
            Unlimited => model.IsValidUnlimitedDeck
                && !(
                    model.IsValidModifiedDeck
                    || model.IsValidExpandedDeck
                    || model.IsValidThemeDeck
                    || model.IsValidTrainerChallengeDeck
                    || model.IsValidLegacyDeck
                ),
            Expanded => model.IsValidExpandedDeck
                && !(model.IsValidModifiedDeck || model.IsValidThemeDeck || model.IsValidTrainerChallengeDeck),
            Modified => model.IsValidModifiedDeck && !model.IsValidThemeDeck,
            TrainerChallenge => model.IsValidTrainerChallengeDeck,
            Favorites => deck.IsFavorite(),
            Theme => model.IsValidThemeDeck,
            All => !deck.IsTCDeck() && !deck.IsDefaultAvatar(),
            _ => false,
        };
}
