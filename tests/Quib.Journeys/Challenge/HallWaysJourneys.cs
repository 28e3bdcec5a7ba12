using jux.challenge;
using jux.tutorial;
using Quib.Journeys.Landing;
using static Quib.Journeys.Challenge.ChallengeSteps;

namespace Quib.Journeys.Challenge;

/// <summary>
/// The league hall's ways in and out: from the challenge's steps with the deck chosen there, back to the steps, and to the codes
/// screen and back by Escape.
/// </summary>
public sealed class HallWaysJourneys
{
    [Fact]
    public void The_hall_opens_on_the_deck_chosen_on_the_steps_and_back_on_the_steps_Tulk_speaks_of_the_step_the_player_is_on() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Tamsin");
                player.OpenTheReadyMadeDeckStep();
                var listed = World.FindComponent<ThemeDeckListDataSource>()!;
                player.WaitUntil(() => listed.decks.Count > 2);
                // Neither the server's default deck nor the one that last went into a game is the deck chosen here.
                var others = listed.decks.Where(deck => deck.Name != GamePrefs.DefaultTrainerChallengeDeckName.Get()).ToArray();
                var (played, chosen) = (others[0], others[1]);
                GamePrefs.LastTrainerChallengeDeck.Set(played.DeckID!.ToString()!);
                player.Click(chosen.DeckName());
                player.WaitUntil(() => model.SelectedTCDeck?.DeckID == chosen.DeckID);

                var hall = player.EnterTheLeagueHall();
                var tray = hall.Provider.Data!.TryGetOne<SelectedData<TCDeckData>>()!;
                player.WaitUntil(() => tray.Selected is not null);
                Assert.Equal(chosen.DeckName(), tray.Selected!.Deck.DeckName());
                // The tray names it beside its box.
                var shown = World.FindComponents<DisplaySelectedTCDeckName>().Single(name => name.SceneObject.ActiveInHierarchy);
                player.WaitUntil(() => shown.label.Text == chosen.ShownName());
                player.Wait(0.6f);
                player.Screenshot("hall-with-the-chosen-deck");

                // Back on the steps, the wizard comes back to the deck, and Tulk's word is on the deck, not on the kind of deck before.
                player.GoHome();
                player.OpenTheChallengeSteps();
                player.WaitUntilShown(L.LT(ChallengeTexts.DeckHeading)!);
                var tulk = World.FindComponent<TulkLeagueRenderer>()!;
                player.WaitUntil(() =>
                    tulk.calloutLabel.Text
                    == TulkLeagueRenderer.Quoted(
                        L.LT(TutorialTexts.TulkDeckWins, 0) + TulkThemeDeckCallout.Separator + L.LT(TutorialTexts.TulkBoosterUnlock)
                    )
                );
                player.Wait(0.5f);
                player.Screenshot("steps-again");

                // Back from a league game the wizard comes back to the trainer, and Tulk speaks of the league's trainers under his own
                // name rather than of the opponent's step that it passed.
                player.GoHome();
                Finder
                    .FindOrThrow<FHWDataManager>()
                    .Add(new MatchSetupModel(ExitMatchCommand.LastMatchModelName) { TrainerChallenge = true });
                player.OpenTheChallengeSteps();
                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                var guide = World.FindComponent<TulkLeagueRenderer>()!;
                player.WaitUntil(() => guide.calloutLabel.Text == TulkLeagueRenderer.Quoted(L.LT(TutorialTexts.TulkGold)!));
                Assert.Equal(L.LT(TutorialTexts.TulkName), guide.portraitLabel.Text);
            },
            ChallengeScreens
        );

    /// <summary>
    /// At the smallest window, with every ready-made deck on the shelf, a deck chosen on the steps that the tray lists past the decks
    /// in sight at first: the hall opens with the tray scrolled to it, as it does to the trainer that it chooses.
    /// </summary>
    [Fact]
    public void The_hall_opens_with_the_chosen_deck_in_sight_where_the_tray_lists_it_past_the_first_decks() =>
        Journey.Play(
            player =>
            {
                var (model, listed) = player.OpenTheDeckStepOwningEveryReadyMadeDeck();
                player.WaitUntil(() => listed.decks.Count > DecksInSightAtFirst);
                // A new account has beaten no trainer, so the tray lists its decks by name, and this one last.
                var chosen = listed.decks.MaxBy(deck => deck.DeckName(), StringComparer.CurrentCulture)!;
                var name = chosen.DeckName()!;
                for (var turn = 0; turn < listed.decks.Count && !player.CanClick(name); turn++)
                    player.Scroll("TCDecks", -2f);
                player.Click(name);
                player.WaitUntil(() => model.SelectedTCDeck?.DeckID == chosen.DeckID);

                var hall = player.EnterTheLeagueHall();
                var tray = hall.Provider.Data!.TryGetOne<SelectedData<TCDeckData>>()!;
                player.WaitUntil(() => tray.Selected?.Deck.DeckID == chosen.DeckID);
                var decks = World.FindComponent<TrainerChallengeDeckListDataSource>()!.Decks.ToList();
                Assert.True(decks.FindIndex(deck => deck.Deck.DeckID == chosen.DeckID) >= DecksInSightAtFirst);
                player.WaitUntil(
                    () =>
                        World
                            .FindComponents<TCDeckRenderer>()
                            .Any(renderer =>
                                renderer.Data is ScalingItem { Data: TCDeckData shown }
                                && shown.Deck.DeckID == chosen.DeckID
                                && Sight.IsShown(renderer.SceneObject)
                            ),
                    what: $"'{name}' in sight in the tray"
                );
                player.Wait(0.6f);
                player.Screenshot("hall-with-a-deck-far-along-the-tray");
            },
            ChallengeScreens.Sized(1024, 768)
        );

    /// <summary>The tray shows four decks side by side before it scrolls.</summary>
    private const int DecksInSightAtFirst = 4;

    [Fact]
    public void Escape_on_the_codes_screen_opened_from_the_hall_comes_back_to_the_hall() =>
        Journey.Play(
            player =>
            {
                player.SignInForPlay("Tamsin");
                player.OpenTheLeagueHall();
                player.Click("RedeemDeckCode");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption, seconds: 30f);
                // Escape as soon as the screen has come in from behind the loading screen.
                player.WaitUntil(() => player.CanClick(HomeEscape.ButtonName));
                player.Press(Key.Escape);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds: 20f);
                player.WaitUntilShown(L.LT(ChallengeTexts.LeagueTrainers)!);

                EscapeFromTheCodesScreenOfTheMenuLeadsHome(player);
            },
            ChallengeScreens
        );

    /// <summary>
    /// A trip from the hall to the codes screen whose change is dropped, as the player signs out on the way, leaves no way back
    /// behind: signed in again, the codes screen opened from the menu leads home on Escape.
    /// </summary>
    [Fact]
    public void A_trip_to_the_codes_screen_dropped_by_a_sign_out_leaves_no_way_back_to_the_hall() =>
        Journey.Play(
            player =>
            {
                player.SignInForPlay("Tamsin");
                player.OpenTheLeagueHall();
                var registry = Finder.FindOrThrow<FHWDataManager>().Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)!;
                player.Click("RedeemDeckCode");
                player.WaitUntil(
                    () => registry is { InTransition: true, CurrentDestination: SceneNames.ShopCodeRedemption },
                    what: "the way to the codes screen"
                );
                new LogoutCommand().Execute();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 20f, what: "the sign-in screen");

                player.SubmitCredentials("Tamsin");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                EscapeFromTheCodesScreenOfTheMenuLeadsHome(player);
            },
            ChallengeScreens
        );

    /// <summary>Reached from the menu, the codes screen leads home on Escape, as every menu screen does.</summary>
    private static void EscapeFromTheCodesScreenOfTheMenuLeadsHome(Player player)
    {
        player.Click(Target.Inside("NavigationBar", "Shop"));
        player.Click(Target.Inside("Menu", "Redeem codes"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption, seconds: 30f);
        player.WaitUntil(() => player.CanClick(HomeEscape.ButtonName));
        player.Press(Key.Escape);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
    }
}
