/*
 * Joins the play screen model, which holds the current choice, with the preferences that outlast
 * it. The queue type is read from a preference on every get, while the deck is read from the play
 * screen model; both setters write to both places and raise the version. Whether the opponent is a
 * friend is checked at each access, so changing the opponent switches which preferences are used.
 * Creating the model already pushes the remembered queue type into the play screen model.
 */
using jux.code.jux.gameModules.abtesting;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Feature = jux.code.jux.gameModules.abtesting.JuxABTestCohortGroups.CohortFeature;

namespace jux.versus;

/// <summary>
/// The queue type and deck chosen for a versus game or a friend challenge, kept in the play screen model and remembered per account:
/// the last queue type, and the last deck of each queue type.
/// </summary>
public sealed class VersusDeckSelectionModel : VersionedDataComponent
{
    private readonly bool cohortPrefersExpanded;
    private ulong changes;

    public VersusDeckSelectionModel(PlayScreenModel scenarioModel)
    {
        var cohorts = Finder.TryFind<JuxABTestCohortGroups>();
        // Either feature is enough; without cohort groups this is false and the default is
        // ThemeDeck.
        cohortPrefersExpanded =
            cohorts?.HasCohortFeature(Feature.PostTutorialToVersus) == true
            || cohorts?.HasCohortFeature(Feature.ReceivedDeckInTutorial) == true;
        // Assigned before SelectedQueueType is read, because that getter asks this model for the
        // opponent type.
        this.scenarioModel = scenarioModel;
        scenarioModel.SelectedDeckType = SelectedQueueType;
    }

    public PlayScreenModel scenarioModel { get; }

    public List<DeckRecord> validDecks { get; private set; } = [];

    /// <summary>Narrows the deck list to one energy colour; <see cref="VexlingTypes.UNSET"/> lists all.</summary>
    public VexlingTypes colourFilter { get; set; } = VexlingTypes.UNSET;

    /// <summary>
    /// Adding the local count makes a set of the queue type or deck show as a new version, even
    /// when the value is the same.
    /// </summary>
    public override ulong Version => base.Version + changes;

    private bool isFriendChallenge => scenarioModel.OpponentType == MatchSetupTypes.Opponent.Friend;

    public DeckType SelectedQueueType
    {
        get
        {
            // A friend challenge takes ThemeDeck for any text not listed, without looking at
            // cohorts or completed games.
            if (isFriendChallenge)
                return GamePrefs.FriendChallengeQueueType.Value switch
                {
                    nameof(DeckType.Modified) => DeckType.Modified,
                    nameof(DeckType.Expanded) => DeckType.Expanded,
                    nameof(DeckType.Legacy) => DeckType.Legacy,
                    nameof(DeckType.Unlimited) => DeckType.Unlimited,
                    _ => DeckType.ThemeDeck,
                };
            // Text that names none of these kinds is worked out from completed games. That result
            // is not stored, so each read works it out again until a queue type is set.
            return GamePrefs.VersusQueueType.Value switch
            {
                "" => cohortDefault,
                nameof(DeckType.Modified) => DeckType.Modified,
                nameof(DeckType.Expanded) => DeckType.Expanded,
                nameof(DeckType.Legacy) => DeckType.Legacy,
                nameof(DeckType.Unlimited) => DeckType.Unlimited,
                nameof(DeckType.ThemeDeck) => DeckType.ThemeDeck,
                _ => setDefaultBasedOnCompletedGames(),
            };
        }
        set
        {
            // Both are written because the getter reads only the preference, while the deck list's
            // fill reads the play screen model.
            scenarioModel.SelectedDeckType = value;
            (isFriendChallenge ? GamePrefs.FriendChallengeQueueType : GamePrefs.VersusQueueType).Set(value.ToString());
            changes++;
        }
    }

    public DeckRecord? SelectedDeck
    {
        get => scenarioModel.SelectedDeck;
        set
        {
            scenarioModel.SelectedDeck = value;
            // Clearing the choice with null leaves the remembered deck alone. With Expanded
            // against the queue, a deck's id goes to LastVersusDeckExpanded.
            if (value?.DeckID is { } id)
                LastUsedDeck(SelectedQueueType, isFriendChallenge).Set(id.ToString());
            changes++;
        }
    }

    private DeckType cohortDefault => cohortPrefersExpanded ? DeckType.Expanded : DeckType.ThemeDeck;

    /// <summary>The preference that holds the last deck chosen for a queue type; friend challenges keep their own.</summary>
    public static StringPrefDefinition LastUsedDeck(DeckType queueType, bool friendChallenge) =>
        (queueType, friendChallenge) switch
        {
            (DeckType.Modified, false) => GamePrefs.LastVersusDeckModified,
            (DeckType.Expanded, false) => GamePrefs.LastVersusDeckExpanded,
            (DeckType.Legacy, false) => GamePrefs.LastVersusDeckLegacy,
            (DeckType.Unlimited, false) => GamePrefs.LastVersusDeckUnlimited,
            (_, false) => GamePrefs.LastVersusDeckTheme,
            (DeckType.Modified, true) => GamePrefs.LastFriendChallengeDeckModified,
            (DeckType.Expanded, true) => GamePrefs.LastFriendChallengeDeckExpanded,
            (DeckType.Legacy, true) => GamePrefs.LastFriendChallengeDeckLegacy,
            (DeckType.Unlimited, true) => GamePrefs.LastFriendChallengeDeckUnlimited,
            (_, true) => GamePrefs.LastFriendChallengeDeckTheme,
        };

    /// <summary>A player who has played before and has a deck for it starts in Expanded; everyone else in the cohort's default.</summary>
    public DeckType setDefaultBasedOnCompletedGames()
    {
        var result = cohortDefault;
        // A missing user, account or attribute counts as 0 games, which gives the cohort's default
        // and leaves validDecks untouched.
        var completedGames = UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.CompletedGames).Value ?? 0;
        if (completedGames <= 0 || DeckModel.GetDeckModel() is not { } deckModel)
            return result;
        // Lists decks for the kind the play screen model holds at this moment; during construction
        // that is the kind from before this model sets it. With 5 completed games, one listed deck
        // that is also valid for Expanded is enough to return Expanded.
        validDecks = DeckValidityUtil.GetValidDecks(deckModel, scenarioModel.SelectedDeckType);
        return validDecks.Any(deck => DeckValidityUtil.ValidFor(DeckType.Expanded, deck)) ? DeckType.Expanded : result;
    }
}
