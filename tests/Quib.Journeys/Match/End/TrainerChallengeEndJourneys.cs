using jux.challenge;
using Quib.Journeys.Challenge;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The end of a won trainer-challenge game: the star of the difficulty fills, the card that the win took into the player's deck comes in,
/// then the rewards.
/// </summary>
public sealed class TrainerChallengeEndJourneys
{
    [Fact]
    public void A_first_win_over_a_trainer_fills_a_star_then_shows_the_card_it_took_into_the_deck_and_the_rewards() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Sorrel");
                player.OpenTheReadyMadeDeckStep();
                player.WaitUntilShown(L.LT(ChallengeTexts.DeckHeading)!);
                var deck = player.ChooseTheFirstReadyMadeDeck(model);
                int copiesIn(DeckRecord of, Guid card) => of.ToCardStacks().SingleOrDefault(stack => stack.Guid == card)?.CardCount ?? 0;
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                player.Click("Step.Trainer");
                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                var challenge = World.Find("Challenge")!.RequireComponent<ImageButton>();
                player.WaitUntil(() => model.SelectedOpponentScenario is not null && challenge.IsEnabled);

                player.StartTheChallengeOnTheBoard();
                player.ComputerConcedes();

                // The easiest difficulty earns one star, which fills from empty.
                player.WaitUntil(() => World.FindComponent<EOGAnimationController_TCResults>() is not null, seconds: 40f);
                var stars = World.FindComponent<EOGAnimationController_TCResults>()!;
                Assert.Equal((0, 1), (stars.oldStarsCount, stars.newStarsCount));
                // The trainer who was beaten looks out of the ring above the stars.
                var trainer = MatchSetupModel.Current!.Trainer!;
                Assert.NotNull(stars.Opponent.Texture);
                Assert.Equal(TrainerOpponent.PortraitOf(trainer.Image), stars.Opponent.Texture);
                player.WaitUntil(() => stars.pausedForStarAnimation);
                player.WaitUntil(() => !stars.Exists || !stars.pausedForStarAnimation);
                player.Wait(0.2f);
                player.Screenshot("trainer-challenge-star");

                // The win takes a card of the trainer's deck into the player's, in the place of one of its own, and the player owns it.
                player.WaitUntil(() => World.FindComponent<EOGAnimationController_DeckUnlocks>() is not null, seconds: 30f);
                var unlocks = World.FindComponent<EOGAnimationController_DeckUnlocks>()!;
                var taken = (Guid)Assert.Single(unlocks.Rewards).RewardProductID!;
                var unlockedCards = new List<Guid> { taken };
                var grown = DeckModel.GetDeckModel()!.Find(deck.DeckID)!;
                Assert.Equal(copiesIn(deck, taken) + 1, copiesIn(grown, taken));
                Assert.Equal(Quib.Content.Cards.DeckRules.Size, grown.ToCardStacks().Sum(stack => stack.CardCount));
                Assert.Equal(1, grown.Unlocks());
                Assert.Null(World.FindComponent<EOGAnimationController_TCResults>());
                // The cards stand beside the box of the deck that won them.
                var box = unlocks.BoxRenderer.SceneObject.GetComponent<AssetBundleTexture>()!;
                player.WaitUntil(() => box.RequestLoaded, seconds: 10f);
                Assert.NotNull(unlocks.BoxRenderer.Texture.Texture);
                player.Wait(1.2f);
                player.Screenshot("trainer-challenge-unlocks");

                // Then the won tokens, for as long as the reward's clip lasts.
                player.WaitUntil(() => World.FindComponent<EOGAnimationController_Rewards>() is not null, seconds: 30f);
                var rewards = World.FindComponent<EOGAnimationController_Rewards>()!;
                Assert.Null(World.FindComponent<EOGAnimationController_DeckUnlocks>());
                Assert.True(rewards.TokenCount > 0);
                player.WaitUntil(() => rewards.waitTime > 0f, seconds: 5f);
                player.Wait(rewards.waitTime * 0.6f);
                Assert.True(rewards.Exists);
                player.Screenshot("trainer-challenge-rewards");
                player.WaitUntil(() => !rewards.Exists, seconds: 10f);

                player.WaitUntilShown("Done", seconds: 60f);
                // The summary's prizes are the tokens and the card that came in, not the card whose place it took.
                var prizes = World.FindComponent<EndGameSummaryRewardsInitializer>()!;
                player.WaitUntil(() => prizes.rewardCount > 0);
                Assert.Equal(2, prizes.rewardCount);
                player.Wait(1f);
                player.Screenshot("trainer-challenge-summary");
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene is SceneNames.TCPlayScreen or SceneNames.LandingPage, seconds: 40f);
                // Back on the challenge's screen, the chosen deck is the deck as it is now, and the first win over a trainer is marked once
                // with a small dialog and the card it unlocked.
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is not null, seconds: 20f);
                Assert.Equal(SceneNames.TCPlayScreen, SceneLoader.ActiveScene);
                Assert.Equal(copiesIn(deck, taken) + 1, copiesIn(model.SelectedTCDeck!, taken));
                player.Wait(1f);
                // The card stands in the dialog's top frame, drawn whole by the large card renderer.
                var shown = World.FindComponent<NUXSmallDialog>()!.GetComponentInChildren<UnivCardSubRender>();
                Assert.NotNull(shown);
                Assert.Contains((Guid)shown.RenderData.Value!.ArchetypeID, unlockedCards);
                player.Screenshot("trainer-challenge-first-win");
                player.Click("CloseTutorial");
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
                Assert.Equal(1, GameAccountSettings.Instance.GetSetting((int)NUX.FirstTCWin)?.Value);

                // Seen once, it comes neither on the landing page nor on the next visit to the challenge.
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.Wait(2f);
                Assert.Null(World.FindComponent<NUXSmallDialog>());
                player.Click(L.LT("nav.challenge")!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen);
                player.WaitUntilShown("Challenge");
                player.Wait(2f);
                Assert.Null(World.FindComponent<NUXSmallDialog>());
            },
            MatchScreens
        );
}
