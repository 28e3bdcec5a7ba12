using jux.challenge;
using Quib.Journeys.Challenge;
using Quib.Journeys.Match;
using Quib.Journeys.Social;
using Quib.Journeys.Trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Versus.VersusSteps;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Difficulty = fhw.core.match.MatchSetupTypes.Difficulty;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace Quib.Journeys.Versus;

/// <summary>
/// The play screen's versus, friend and practice branches as a player walks them: a player from the queue or a friend as the
/// opponent, a kind of game among check boxes (the ranked one shut for a new player against the queue), a deck, and Play, which
/// queues, or the friend and Send, which challenges them; or the computer, a kind of deck, a deck and a difficulty, and Practise.
/// </summary>
public sealed class PlayScreenJourneys
{
    [Fact]
    public void A_new_player_picks_a_kind_of_game_and_a_deck_and_queues_while_the_ranked_kind_stays_shut() =>
        Journey.Play(
            player =>
            {
                var model = Facing(player, "Wren", ChallengeTexts.OpponentRandom, Opponent.PvP);
                // The title and hint now speak of the queue, not of the trainers.
                player.WaitForText(L.LT(ChallengeTexts.VersusTitle)!);
                player.WaitForText(L.LT(ChallengeTexts.VersusHint)!);
                Assert.False(player.Sees(L.LT(ChallengeTexts.Title)!));
                // Tulk speaks of the queue too, not of the Society's trainers.
                player.WaitForText(L.LT(TutorialTexts.TulkOpponentRandom)!);
                // The trainer's steps make way for the versus ones, and the trainer challenge cannot start from here.
                Assert.False(player.Sees("Step.League"));
                player.Click("Next");

                player.WaitUntilShown(L.LT(VersusTexts.FormatHeading)!);
                var ranked = World.FindComponent<UserMinGamesPlayedLock>()!;
                player.WaitUntil(() => ranked.Label.Text == "5");
                Assert.False(ranked.queueUnlocked);
                Assert.False(ranked.Checkbox.Enabled);
                player.Click("Format.Unlimited");
                player.WaitUntil(() => model.SelectedDeckType == DeckType.Unlimited);
                player.Wait(0.5f);
                player.Screenshot("play-screen-kinds");

                // A new player's ready-made decks play as such, not as unlimited ones: that kind lists none.
                player.Click("Next");
                player.WaitUntilShown(L.LT(VersusTexts.NoOtherDecks)!);
                var decks = World.FindComponent<VersusDeckListDataSource>()!;
                Assert.Empty(decks.decks);
                // Without a deck Tulk says which queue the kind of game leads to.
                player.WaitForText(L.LT(TutorialTexts.TulkQueueUnlimited)!);
                Assert.False(player.Sees("DeckMarks"));
                player.Click("Step.Format");
                player.Click("Format.ThemeDeck");
                player.WaitUntil(() => model.SelectedDeckType == DeckType.ThemeDeck);
                player.Click("Next");
                player.WaitUntilShown(L.LT(ChallengeTexts.DeckHeading)!);
                player.WaitUntil(() => decks.decks.Count > 0 && decks.currentSelectionData?.SelectedDeck is not null);
                var chosen = decks.currentSelectionData!.SelectedDeck!;
                Assert.All(decks.decks, deck => Assert.True(DeckValidityUtil.ValidFor(DeckType.ThemeDeck, deck)));
                var preview = World
                    .FindComponents<PlayScreenOptionDeckPreview>()
                    .Single(preview => !preview.useTCDeckValidation && preview.SceneObject.ActiveInHierarchy);
                player.WaitUntil(() =>
                    preview.optionsLabel.Text == chosen.DeckName().Ellipsify(PlayScreenOptionDeckPreview.ShownNameLength)
                );
                Assert.False(player.Sees("Challenge"));
                // With one he gives its wins and marks the kinds of game it may play: a ready-made deck plays as one.
                player.WaitForText(L.LT(TutorialTexts.TulkVersusWins, 0)!);
                player.WaitUntilShown("DeckMarks");
                var marks = World.FindComponent<TulkVersusDeckCallout>()!;
                Assert.Equal(TulkVersusDeckCallout.ValidSprite, marks.themeValidRenderer.validSprite.SpriteName);
                Assert.Equal(TulkVersusDeckCallout.InvalidSprite, marks.modifiedValidRenderer.validSprite.SpriteName);
                player.Wait(0.5f);
                player.Screenshot("play-screen-decks");

                // Play queues for a game of ready-made decks with that deck; leaving takes the player out again.
                var server = player.Stage.Server;
                player.Click("Play");
                player.WaitUntilShown(L.LT(QueueTexts.WaitingTitle)!);
                player.WaitUntil(() => server.Service<Quib.LocalServer.Matches.VersusQueue>().AnyoneWaits);
                player.Click(L.LT(QueueTexts.Leave)!);
                player.WaitUntilGone(L.LT(QueueTexts.WaitingTitle)!);
                Assert.Equal(SceneNames.TCPlayScreen, SceneLoader.ActiveScene);
            },
            VersusScreens
        );

    [Fact]
    public void A_friend_is_challenged_from_the_play_screen_with_the_chosen_kind_of_game_deck_and_clocks() =>
        Journey.Play(
            player =>
            {
                var model = Facing(player, "Rook", ChallengeTexts.OpponentFriend, Opponent.Friend);
                player.WaitForText(L.LT(ChallengeTexts.FriendTitle)!);
                player.WaitForText(L.LT(ChallengeTexts.FriendHint)!);
                player.WaitForText(L.LT(TutorialTexts.TulkOpponentFriend)!);
                Assert.False(player.Sees("Challenge"));
                player.Click("Next");

                // Friends play any kind of game: nothing is locked here.
                player.WaitUntilShown("FriendFormat.Modified");
                Assert.Null(World.FindComponent<UserMinGamesPlayedLock>());
                player.Click("FriendFormat.ThemeDeck");
                player.WaitUntil(() => model.SelectedDeckType == DeckType.ThemeDeck);
                player.Click("Next");
                var decks = World.FindComponent<VersusDeckListDataSource>()!;
                player.WaitUntil(() => decks.decks.Count > 0 && model.SelectedDeck is not null);
                // Queueing belongs to the versus branch; the challenge is sent from the friend's step.
                Assert.DoesNotContain(World.FindComponents<VSPlayNowButton>(), play => play.SceneObject.ActiveInHierarchy);
                player.Click("Next");

                player.WaitUntilShown(L.LT(ChallengeTexts.FriendHeading)!);
                var send = World.Find("SendChallenge")!.RequireComponent<ImageButton>();
                Assert.False(send.IsEnabled);
                player.Click(TradeSeeds.Friend.Shown());
                player.WaitUntil(() => model.ChallengedFriend?.DisplayName == TradeSeeds.Friend.MarkedName && send.IsEnabled);
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                player.Wait(0.5f);
                player.Screenshot("play-screen-friend");

                player.Click("SendChallenge");
                player.WaitForText(L.LT(FriendChallengeTexts.WaitingBody, TradeSeeds.Friend.Shown())!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 60f);
                Assert.True(MatchSetupModel.Current is { OpponentKind: Opponent.Friend });
                player.WaitUntilShown(TradeSeeds.Friend.Shown(), seconds: 20f);
            },
            VersusScreens
        );

    [Fact]
    public void A_player_practises_against_the_computer_with_a_chosen_deck_at_a_chosen_difficulty() =>
        Journey.Play(
            player =>
            {
                var model = Facing(player, "Moss", ChallengeTexts.OpponentPractice, Opponent.PvE);
                player.WaitForText(L.LT(ChallengeTexts.PracticeTitle)!);
                player.WaitForText(L.LT(TutorialTexts.TulkOpponentPractice)!);
                // The opponent's step names the practice, not the trainer challenge that also plays against the computer.
                var opponentPreview = World.FindComponent<PlayScreenOpponentPreview>()!;
                player.WaitUntil(() => opponentPreview.optionsLabel.Text == L.LT(ChallengeTexts.OpponentPractice));
                player.Wait(0.5f);
                player.Screenshot("practice-opponent");
                // The practice steps take the place of the trainer challenge's: no league, no trainer, no Challenge.
                Assert.False(player.Sees("Step.League"));
                Assert.False(player.Sees("Challenge"));
                var practise = World.Find("Practise")!.RequireComponent<ImageButton>();
                Assert.False(practise.IsEnabled);
                player.Click("Next");

                player.WaitUntilShown(L.LT(ChallengeTexts.PracticeFormatHeading)!);
                // Nothing is chosen for the player: no kind stands checked until one is picked.
                player.Wait(0.3f);
                Assert.Equal(DeckType.NONE, model.SelectedDeckType);
                Assert.DoesNotContain(
                    World.FindComponents<CheckBox>(),
                    box => box.SceneObject.Name.StartsWith("PracticeFormat.", StringComparison.Ordinal) && box.IsChecked
                );
                player.Click("PracticeFormat.ThemeDeck");
                player.WaitUntil(() => model.SelectedDeckType == DeckType.ThemeDeck);
                player.Wait(0.5f);
                player.Screenshot("practice-kinds");
                player.Click("Next");

                player.WaitUntilShown("PracticeDecks");
                var decks = World.FindComponents<VersusDeckListDataSource>().Single(list => list.SceneObject.ActiveInHierarchy);
                player.WaitUntil(() => decks.decks.Count > 0 && model.SelectedDeck is not null);
                Assert.All(decks.decks, deck => Assert.True(DeckValidityUtil.ValidFor(DeckType.ThemeDeck, deck)));
                var chosen = model.SelectedDeck!;
                var deckPreview = World
                    .FindComponents<PlayScreenOptionDeckPreview>()
                    .Single(preview => !preview.useTCDeckValidation && preview.SceneObject.ActiveInHierarchy);
                player.WaitUntil(() =>
                    deckPreview.optionsLabel.Text == chosen.DeckName().Ellipsify(PlayScreenOptionDeckPreview.ShownNameLength)
                );
                player.Wait(0.5f);
                player.Screenshot("practice-decks");
                player.Click("Next");

                // No difficulty stands chosen before the player picks one: no marks, the step says so, and Practise stays shut.
                player.WaitUntilShown(L.LT(ChallengeTexts.PracticeDifficultyHeading)!);
                var marks = World.Find("PracticeMarks")!;
                int lit() => marks.Children.Count(mark => mark.ActiveSelf);
                var difficultyPreview = World.FindComponent<PlayScreenOptionDifficultyPreview>()!;
                player.WaitUntil(() => difficultyPreview.optionsLabel.Text == L.LT(ChallengeTexts.NoDifficulty));
                Assert.Equal((Difficulty.NONE, 0), (model.Difficulty, lit()));
                Assert.DoesNotContain(
                    World.FindComponents<CheckBox>(),
                    box => box.SceneObject.Name.StartsWith("PracticeDifficulty.") && box.IsChecked
                );
                Assert.False(practise.IsEnabled);
                player.Wait(0.5f);
                player.Screenshot("practice-no-difficulty");
                // Hard shows three marks.
                player.Click("PracticeDifficulty.Hard");
                player.WaitUntil(() => model.Difficulty == Difficulty.Hard && lit() == 3 && practise.IsEnabled);
                // The lit marks hang from the end of the step, with no gap left after them by the ones that are not lit.
                var unlit = marks.Children.Where(mark => !mark.ActiveSelf).Select(mark => mark.Transform.Position.X).ToList();
                Assert.All(
                    marks.Children.Where(mark => mark.ActiveSelf),
                    mark => Assert.True(unlit.TrueForAll(x => x < mark.Transform.Position.X), $"{mark.Name} stands before a mark not lit.")
                );
                Assert.Equal(nameof(Difficulty.Hard), GamePrefs.PlayScreenDifficulty.Value);
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                player.Wait(0.6f);
                player.Screenshot("practice-difficulty");

                // Practise starts the game against the computer with that deck, at that difficulty, and the board stands.
                player.Click("Practise");
                player.WaitUntil(() => MatchSetupModel.Current?.MatchInfo is not null, seconds: 30f);
                var match = MatchSetupModel.Current!;
                Assert.True(match is { OpponentKind: Opponent.PvE, Practice: true, TrainerChallenge: false });
                Assert.Equal(nameof(Difficulty.Hard), match.MatchInfo!.GameOptions.GetValueOrDefault(GameOptionKeys.Difficulty));
                Assert.Equal(chosen.DeckID, model.SelectedDeck?.DeckID);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
                player.WaitForTheBoardToStand();
                player.Screenshot("practice-board");
            },
            VersusScreens
        );

    [Fact]
    public void Ready_and_Practise_pressed_in_turn_ask_for_one_practice_game_and_both_stay_off_while_it_comes() =>
        Journey.Play(
            player =>
            {
                var model = Facing(player, "Moss", ChallengeTexts.OpponentPractice, Opponent.PvE);
                // Practice chosen on the first visit: the guide speaks of practice and where the trainers are, not of beating them.
                player.WaitForText(L.LT(NUXScripts.PracticeFirstVisitLine)!, seconds: 10f);
                Assert.False(
                    player.Sees(L.LT(ChallengeTexts.CalloutIntro)!),
                    "the guide speaks of the league's trainers over a practice game"
                );
                player.Wait(0.6f);
                player.Screenshot("practice-guide");
                player.ChooseAThemeDeckPractice(model, "Hard");
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                var (ready, practise) = (
                    World.Find("Next")!.RequireComponent<ImageButton>(),
                    World.Find("Practise")!.RequireComponent<ImageButton>()
                );
                player.WaitUntil(() => ready.IsEnabled && practise.IsEnabled);

                // The server is slow to answer: Ready asks for the game, and while it comes neither Ready nor Practise can ask again.
                var server = player.Stage.Server;
                int asked() => server.Log.Requests.Count(request => request.Name == MatchWire.RequestQueueMatch);
                var before = asked();
                using (new HeldServer(server))
                {
                    player.Click("Next");
                    player.WaitUntilShown(L.LT(VersusTexts.PracticeWaitTitle)!);
                    player.Wait(0.5f);
                    Assert.False(ready.IsEnabled, "Ready stayed on while the practice game was on its way.");
                    Assert.False(practise.IsEnabled, "Practise stayed on while the practice game was on its way.");
                    player.Screenshot("practice-asked");
                    // A press that reaches Practise all the same, as Ready's own does, asks for nothing more.
                    practise.SceneObject.SendMessage(WidgetMessages.Click);
                    ready.SceneObject.SendMessage(WidgetMessages.Click);
                    player.Wait(0.5f);
                }
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
                Assert.Equal(1, asked() - before);
            },
            VersusScreens
        );

    /// <summary>
    /// Signs in, opens the challenge's steps and picks the kind of opponent; returns the model of the play screen's choices.
    /// </summary>
    /// <summary>
    /// A challenge opened in the social panel and closed unsent leaves the friend's steps of the play screen unanswered: its button
    /// reads as the next step and leads through them. Once each is answered, the ready button pressed on the first step leads to the
    /// friend's step and its send button.
    /// </summary>
    [Fact]
    public void After_a_challenge_closed_in_the_social_panel_the_friends_steps_start_unanswered_and_ready_leads_to_the_last() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Rook");
                player.OpenSocialPanel();
                player.Click("FriendsList");
                player.Click(L.LT("social.list.friends")!);
                player.Click(TradeSeeds.Friend.Shown());
                player.Click("challenge");
                player.WaitForText(L.LT(FriendChallengeTexts.Header, TradeSeeds.Friend.Shown())!);
                player.WaitUntil(() => model is { ChallengedFriend: not null, SelectedDeck: not null });
                player.Click("CloseChallenge");
                player.WaitUntil(() => !model.ChallengePending);

                player.OpenTheChallengeSteps();
                player.GoToTheOpponentStep();
                player.Click(L.LT(ChallengeTexts.OpponentFriend)!);
                player.WaitUntil(() => model.OpponentType == Opponent.Friend);
                player.Wait(0.5f);
                Assert.Null(model.ChallengedFriend);
                Assert.False(
                    World.FindComponent<PlayScreenOptionController>()!.areAllOptionsValid(),
                    "every step is answered on the first"
                );
                // The kind of game is the one last chosen for a friend, in the dialog: the steps go on past it, through the deck.
                for (var step = 0; step < 3 && !player.Sees(L.LT(ChallengeTexts.FriendHeading)!); step++)
                {
                    player.Click("Next");
                    player.Wait(0.5f);
                }
                Assert.Equal(DeckType.Unlimited, model.SelectedDeckType);
                Assert.NotNull(model.SelectedDeck);
                player.WaitUntilShown(L.LT(ChallengeTexts.FriendHeading)!);
                player.Click(TradeSeeds.Friend.Shown());
                player.WaitUntil(() => model.ChallengedFriend is not null);

                player.Click("Step.Opponent");
                player.WaitUntilGone(L.LT(ChallengeTexts.FriendHeading)!);
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                player.Click("Next");
                player.WaitUntilShown(L.LT(ChallengeTexts.FriendHeading)!);
                player.WaitUntilShown("SendChallenge");
                player.Wait(0.5f);
                player.Screenshot("friends-step-from-ready-on-the-first");
            },
            VersusScreens
        );

    /// <summary>
    /// A friend's game in Unlimited lists the ready-made decks beside the player's own, as the challenge from the social panel does: a
    /// new player, who has only those, has decks to choose from there, and the game stays one of Unlimited.
    /// </summary>
    [Fact]
    public void A_friends_game_in_unlimited_lists_the_ready_made_decks_too() =>
        Journey.Play(
            player =>
            {
                var model = Facing(player, "Rook", ChallengeTexts.OpponentFriend, Opponent.Friend);
                player.Click("Next");
                player.WaitUntilShown("FriendFormat.Unlimited");
                player.Click("FriendFormat.Unlimited");
                player.WaitUntil(() => model.SelectedDeckType == DeckType.Unlimited);
                player.Click("Next");
                var decks = World.FindComponent<VersusDeckListDataSource>()!;
                player.WaitUntil(() => decks.decks.Count > 0 && model.SelectedDeck is not null);
                Assert.All(decks.decks, deck => Assert.True(deck.IsThemeDeck(), $"{deck.Name} is no ready-made deck"));
                // The kind stays the one chosen, and its step says so.
                Assert.Equal(DeckType.Unlimited, model.SelectedDeckType);
                player.WaitUntilShown(VersusQueueTypeDropDown.LabelOf(DeckType.Unlimited));
                player.WaitUntil(() =>
                    World
                        .FindComponents<PlayScreenOptionDeckPreview>()
                        .Any(step => step.SceneObject.ActiveInHierarchy && step.optionsLabel.Text == model.SelectedDeck!.DeckName())
                );
                player.Wait(0.5f);
                player.Screenshot("friends-game-unlimited-decks");
            },
            VersusScreens
        );

    private static PlayScreenModel Facing(Player player, string name, string opponent, Opponent kind)
    {
        var model = player.SignInForPlay(name);
        player.OpenTheChallengeSteps();
        player.GoToTheOpponentStep();
        player.Click(L.LT(opponent)!);
        player.WaitUntil(() => model.OpponentType == kind);
        return model;
    }
}
