/*
 * Turns the deck in the detail panel into a request for a practice game against a random computer
 * trainer. The panel calls SetSelectedDeck whenever its display changes, which picks the deck and
 * enables or disables the button. A click then fills the shared match and play models before
 * sending the queue request.
 */
using System.Globalization;
using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Starts a game against a computer trainer with the deck shown in the deck manager. It answers one click only.</summary>
public sealed class QuibDeckManagerButton_PlayDeck : Behaviour
{
    /// <summary>Filled with the deck type's name: the queue of such quick games.</summary>
    public const string QueueNamePattern = MatchWire.Queues.QuickPlayPrefix + "{0}";

    [Authored]
    public QuibDeckManagerValidation deckManagerValidation = null!;

    private ButtonBase button = null!;
    private bool inTournament;
    private bool clicked;

    public DeckRecord? SelectedDeck { get; private set; }

    protected override void OnCreate() => button = RequireComponent<ButtonBase>();

    /// <summary>
    /// Worked out once, at start. No manager, an empty tournament id or a lost tournament all count
    /// as not being in one.
    /// </summary>
    protected override void OnStart()
    {
        var tournaments = Finder.TryFind<jux.tournaments.TournamentManager>();
        inTournament =
            tournaments is { ActiveTournamentID: var id }
            && id != Guid.Empty
            && tournaments.Model.CurrentState.Value != jux.tournaments.TournamentModel.State.Lost;
        if (!inTournament)
            button.IsEnabled = SelectedDeck is not null;
    }

    /// <summary>Takes the panel's deck, whatever it is given.</summary>
    public void SetSelectedDeck(DeckRecord? value)
    {
        // The panel must set its Data before calling this, since the formats are read from that
        // item.
        var item = deckManagerValidation.Data;
        SelectedDeck = item?.DeckInfo;
        button.IsEnabled = SelectedDeck is not null && item is { NoValidFormat: false } && !inTournament && isValidForAnyFormat(item);
    }

    /// <summary>Legacy alone does not count: no game against the computer is played in it.</summary>
    public static bool isValidForAnyFormat(DeckListItem item) =>
        item.ValidExpanded || item.ValidUnlimited || item.ValidTheme || item.ValidModified;

    /// <summary>
    /// The first match wins, so a deck valid for both Modified and Expanded gives Modified.
    /// Unlimited is the fallback and tests no flag.
    /// </summary>
    public static DeckType getDeckType(DeckListItem item) =>
        item.ValidTheme ? DeckType.ThemeDeck
        : item.ValidModified ? DeckType.Modified
        : item.ValidExpanded ? DeckType.Expanded
        : item.ValidLegacy ? DeckType.Legacy
        : DeckType.Unlimited;

    public void OnClick()
    {
        if (SelectedDeck is not { } deck || clicked || deckManagerValidation.Data is not { } item)
            return;

        var deckType = getDeckType(item);
        var trainer = PlaymatUtil.RandomAITrainer();
        var dataManager = Finder.FindOrThrow<FHWDataManager>();
        dataManager.Add(
            new MatchSetupModel
            {
                OpponentKind = MatchSetupTypes.Opponent.PvE,
                Trainer = trainer,
                AiOpponent = true,
                Practice = true,
            }
        );
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.DeckBuilder, NUX.NONE);
        dataManager.Remove(ModelNames.SceneChangeVerificationModel);

        // Stands when there is no play model. Otherwise the model's own choice wins, with NONE
        // first replaced there by Intermediate, so the model and the request agree.
        var difficulty = MatchSetupTypes.Difficulty.Intermediate;
        if (PlayScreenModel.Find() is { } play)
        {
            play.OpponentType = MatchSetupTypes.Opponent.PvE;
            play.SelectedDeck = deck;
            if (play.Difficulty == MatchSetupTypes.Difficulty.NONE)
                play.Difficulty = MatchSetupTypes.Difficulty.Intermediate;
            difficulty = play.Difficulty;
            play.SelectedDeckType = deckType;
            // The detail panel takes this item when it next starts, and the list uses
            // ManagedDeckID to select the same deck again.
            play.SelectedDeckItem = new DeckListItem(deck, selected: true, 0);
            play.ManagedDeckID = deck.DeckID;
        }

        // Carries the name of the trainer already put in the match setup; the difficulty is sent
        // in lower case, such as "intermediate".
        var options = new Dictionary<string, string>
        {
            [GameOptionKeys.TrainerName] = trainer.MatchRequestName ?? "",
            [GameOptionKeys.Difficulty] = difficulty.ToString().ToLowerInvariant(),
        };
        // Set only once the preparation has succeeded, so an exception above leaves the button
        // able to answer another click. Nothing here resets it.
        clicked = true;
        MessageCenterBehaviour
            .Find()
            .SendMessage(new RequestQueueMatch(deck, string.Format(CultureInfo.InvariantCulture, QueueNamePattern, deckType), options));
    }
}
