using jux.versus;
using static jux.challenge.PlayScreenBranches;
using static jux.challenge.PlayScreenSteps;
using static jux.challenge.PlayScreenTrainerPieces;
using static jux.challenge.TCPlayScene;
using static jux.decks.DeckDefinitions;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The choices of the trainer challenge's own steps, one panel each: the kind of opponent, which chooses the branch that the wizard
/// walks, the kind of deck, the deck, the league with its difficulty, and the trainer. Tulk under them has a word on each.
/// </summary>
internal static class PlayScreenTrainerPanels
{
    private const float ListHeight = 340f;
    private const float TrainerListHeight = 272f;

    /// <summary>The largest share by which a trainer's row grows while a league's few trainers share a taller window's list.</summary>
    private const float MostRowGrowth = 1f;

    /// <summary>
    /// The kinds of opponent, each leading to its branch's steps: Challenge gives way to the queue's Play, to the friend's own button or
    /// to Practise while their kind is chosen.
    /// </summary>
    internal static SceneObject OpponentPanel(
        PlayScreenOptionController controller,
        TrainerBranch trainer,
        VersusBranch versus,
        FriendBranch friend,
        PracticeBranch practice,
        (SceneObject Challenge, SceneObject VersusPlay, SceneObject Practise) buttons,
        TulkLeagueRenderer tulk,
        out CheckBox practiceBox
    )
    {
        var options = trainer.Options;
        var trainerOpponent = says(tulk, TutorialTexts.TulkOpponentTrainer);
        var randomOpponent = says(tulk, TutorialTexts.TulkOpponentRandom);
        var friendOpponent = says(tulk, TutorialTexts.TulkOpponentFriend);
        var practiceOpponent = says(tulk, TutorialTexts.TulkOpponentPractice);

        // One kind of opponent: its box, the steps that it opens after the first and Tulk's word on it.
        SceneObject choice(
            string name,
            string label,
            PlayScreenOption[] steps,
            MatchSetupTypes.Opponent opponent,
            SetTulkCalloutLabelOnActivate word,
            VersusDeckOptionValidator? validator = null,
            DeckType deckType = DeckType.NONE,
            string? rememberedAs = null
        ) =>
            // The word comes first: a remembered choice moves the wizard on, and the step it moves to has the last word.
            Ui.Radio(label, ChoiceWidth)
                .Named(name)
                .With(
                    word,
                    new PlayScreenSetOpponentType
                    {
                        controller = controller,
                        option = options[0],
                        options = steps,
                        deckValidator = validator,
                        opponentType = opponent,
                        deckType = deckType,
                        rememberedAs = rememberedAs,
                    }
                );

        return Panel(
                "OpponentPanel",
                PanelHeading(ChallengeTexts.OpponentHeading),
                PanelBody(ChallengeTexts.OpponentBody),
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        choice(
                            "OpponentTrainer",
                            ChallengeTexts.OpponentTrainer,
                            options,
                            MatchSetupTypes.Opponent.PvE,
                            trainerOpponent,
                            deckType: DeckType.ThemeDeck
                        ),
                        choice(
                                "OpponentRandom",
                                ChallengeTexts.OpponentRandom,
                                [options[0], .. versus.Options],
                                MatchSetupTypes.Opponent.PvP,
                                randomOpponent,
                                versus.DeckValidator
                            )
                            // Play queues for a player from the queue only; a friend's challenge is sent from the friend's step.
                            .Set<CheckBox>(box =>
                                (box.ShownWhileChecked, box.HiddenWhileChecked) = ([buttons.VersusPlay], [buttons.Challenge])
                            ),
                        choice(
                                "OpponentFriend",
                                ChallengeTexts.OpponentFriend,
                                // The friend's deck is chosen on the versus branch's deck step.
                                [options[0], friend.Options[0], versus.Options[1], friend.Options[1]],
                                MatchSetupTypes.Opponent.Friend,
                                friendOpponent,
                                versus.DeckValidator
                            )
                            .Set<CheckBox>(box => box.HiddenWhileChecked = [buttons.Challenge]),
                        choice(
                                "OpponentPractice",
                                ChallengeTexts.OpponentPractice,
                                [options[0], .. practice.Options],
                                MatchSetupTypes.Opponent.PvE,
                                practiceOpponent,
                                practice.DeckValidator,
                                rememberedAs: PlayScreenSetOpponentType.PracticeChoice
                            )
                            .Get(out practiceBox)
                            .Set<CheckBox>(box =>
                                (box.ShownWhileChecked, box.HiddenWhileChecked) = ([buttons.Practise], [buttons.Challenge])
                            )
                    )
                    .Exclusive()
            )
            .With(
                TulkPortrait(tulk),
                new DisableBasicTulkCalloutAfterInitialSet
                {
                    OnActivateCalloutSetters = [trainerOpponent, randomOpponent, friendOpponent, practiceOpponent],
                }
            );
    }

    /// <summary>The trainer challenge is played with ready-made decks.</summary>
    internal static SceneObject DeckTypePanel(PlayScreenOptionController controller, PlayScreenOption option, TulkLeagueRenderer tulk)
    {
        var readyMadeDecks = says(tulk, TutorialTexts.TulkReadyMadeDecks);
        return Panel(
                "DeckTypePanel",
                PanelHeading(ChallengeTexts.DeckTypeHeading),
                PanelBody(ChallengeTexts.DeckTypeBody),
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        Ui.Radio(VersusQueueTypeDropDown.LabelKeyPrefix + "themedeck", ChoiceWidth)
                            .Named("ReadyMadeDecks")
                            // Tulk's word first, as on the opponent's step: the remembered kind moves the wizard on to the deck.
                            .With(
                                readyMadeDecks,
                                new SetDecksOnClick
                                {
                                    controller = controller,
                                    option = option,
                                    deckPlayType = DeckType.ThemeDeck,
                                }
                            )
                    )
                    .Exclusive()
            )
            .With(TulkPortrait(tulk), new DisableBasicTulkCalloutAfterInitialSet { OnActivateCalloutSetters = [readyMadeDecks] });
    }

    /// <summary>The ready-made decks, of which Tulk says what each is good against.</summary>
    internal static SceneObject DeckPanel(PlayScreenOptionController controller, PlayScreenOption option, TulkLeagueRenderer tulk)
    {
        var deckList = VersusPlayScene.DeckList("TCDecks", ListHeight).Get(out ListView deckListView);
        var deckCallout = new TulkThemeDeckCallout { tulkRenderer = tulk, makePixelPerfect = false };
        var deckSource = new ThemeDeckListDataSource
        {
            List = deckListView,
            controller = controller,
            option = option,
            tulkCallout = deckCallout,
        };
        return Panel("DeckPanel", PanelHeading(ChallengeTexts.DeckHeading), deckList.With(deckSource).ReachingDown()).With(deckCallout);
    }

    /// <summary>The league's trainers, on their station map and in a list, with the chosen one's callout below.</summary>
    internal static SceneObject TrainerPanel(
        PlayScreenOptionController controller,
        PlayScreenOption option,
        TulkLeagueRenderer tulk,
        out PlayScreenTrainerListDataSource trainers,
        out TulkTrainerStepCallout tulkCallout
    )
    {
        tulkCallout = new TulkTrainerStepCallout { tulkRenderer = tulk, makePixelPerfect = false };
        var trainerList = Ui.List("Trainers", TrainerListHeight, TrainerRow(locked: false)).Get(out ListView trainerListView);
        trainerListView.CellTemplates =
        [
            .. trainerListView.CellTemplates,
            TrainerRow(locked: true).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
        ];
        trainers = new PlayScreenTrainerListDataSource
        {
            list = trainerListView,
            controller = controller,
            option = option,
        };
        return Panel(
                "TrainerPanel",
                Ui.Spread(ContentWidth, Ui.Heading(ChallengeTexts.TrainerHeading, PanelWidth / 2f, Pivot.Left), StationMap(trainers)),
                // A league's few trainers share the room that a taller window gives their list.
                trainerList.With(trainers).ReachingDown().GrowingRows(MostRowGrowth),
                TrainerCallout().KeptDown()
            )
            .With(tulkCallout);
    }

    /// <summary>The three leagues with their stars, and how hard their trainers play.</summary>
    internal static SceneObject LeaguePanel(
        PlayScreenOptionController controller,
        PlayScreenOption option,
        PlayScreenTrainerListDataSource trainers,
        TulkLeagueRenderer tulk,
        out LeagueParts[] leagues
    )
    {
        leagues =
        [
            .. new[]
            {
                (League.Gold, ChallengeTexts.GoldLeague),
                (League.Platinum, ChallengeTexts.PlatinumLeague),
                (League.CityChampionship, ChallengeTexts.CityLeague),
            }.Select(pair => LeagueChoice(pair.Item1, pair.Item2, controller, option, trainers)),
        ];
        var leagueCallout = new TulkLeagueCallout { tulkRenderer = tulk, makePixelPerfect = false };
        foreach (var league in leagues)
            league.Control.leagueCallout = leagueCallout;
        var difficulties = Difficulties(
            "Difficulty.",
            level => new PlayScreenTCSetDifficulty
            {
                controller = controller,
                option = option,
                difficulty = level,
            }
        );
        return Panel(
                "LeaguePanel",
                PanelHeading(ChallengeTexts.LeagueHeading),
                Ui.Column(Space.Small, Pivot.Left, [.. leagues.Select(league => league.Row)]).Exclusive(),
                Ui.Caption(ChallengeTexts.LeagueLocked, ContentWidth, align: Pivot.Left),
                Ui.Gap(Space.Small),
                PanelHeading(ChallengeTexts.Difficulty),
                // No difficulty stands chosen before the player or a remembered choice picks one.
                Ui.Row(Space.Small, difficulties).Exclusive(firstByDefault: false)
            )
            .With(leagueCallout);
    }

    // Tulk's word on a choice, said when it is made.
    private static SetTulkCalloutLabelOnActivate says(TulkLeagueRenderer tulk, string key) =>
        new() { tulkRenderer = tulk, tulkLocaleKey = key };
}
