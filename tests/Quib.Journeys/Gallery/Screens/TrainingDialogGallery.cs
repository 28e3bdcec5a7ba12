using jux.training;

namespace Quib.Journeys.Gallery;

/// <summary>
/// The popup of a card that training unlocks, which the local server never grants: opened over the landing page by the training
/// screen's own keeper of its milestones, as the moment the card arrives.
/// </summary>
public sealed class TrainingDialogGallery
{
    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void A_card_that_training_unlocks_pops_up_whole_under_its_title_and_goes_once_it_is_taken(int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                player.WaitUntil(() => Archetypes.Find().All.Values.Any(card => card.IsCard() && card.IsVexling()));
                var card = Archetypes.Find().All.Values.First(card => card.IsCard() && card.IsVexling());

                // The training screen once its introduction is over, with nothing left to claim.
                var intro = new TrainingIntroState();
                intro.SetSceneDataConstructed(true);
                intro.ServerMessageReceieved();
                intro.ServerMessageReceieved();
                intro.SetCurrentSequenceStep(TrainingIntroState.IntroSteps.Complete);
                var rewards = new TrainingRewardsModel();
                var provider = new SubscriptionProvider();
                new SceneObject("Training").With(provider, new PvEInterstitialsController()).Spawn();
                provider.SetData(new DataComposition(intro, rewards, new TrainingProgressModel()));

                rewards.SetUnlockedCard(card.ArchetypeID);
                player.WaitUntilShown("A new card");
                var dialog = World.FindComponent<PopupManagerBehaviour>()!.CurrentPopup!.View!;
                var shown = dialog.SceneObject.GetComponentInChildren<CardImageRenderer>()!;
                player.WaitUntil(() => shown.Data is not null);
                Assert.Equal(card.ArchetypeID, shown.Data.GetOne<ArchetypeComponent>().ArchetypeID);
                Assert.True(player.Sees("Your training has earned you a card for your decks."), "the popup says what the card is for");
                player.WaitForThePictures();
                player.GalleryShot("training-card-unlock");

                player.Click("OK");
                player.WaitUntilGone("Confirm");
                Assert.False(player.Sees("A new card"), "the popup has gone");
                Assert.Null(rewards.UnlockedCard);
            },
            GalleryPage.At(height)
        );
}
