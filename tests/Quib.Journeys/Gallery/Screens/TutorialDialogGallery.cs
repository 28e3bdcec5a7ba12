/*
 * Opens two small tutorial dialogs through the popup manager and clicks them to their end, once
 * for each gallery height. Both tests sign in, wait until a fitting archetype is known, build a
 * script from it with NUXScripts and enqueue that with the SmallDialog template. They then wait
 * for the picture to load before the shot, and step through the lines until no NUXSmallDialog is
 * left in the world.
 */
namespace Quib.Journeys.Gallery;

/// <summary>
/// The small tutorial dialogs that no screen of the game opens yet, over the landing page: a newly opened basic deck's, and a booster
/// pack's.
/// </summary>
public sealed class TutorialDialogGallery
{
    /// <summary>
    /// The deck is picked by the name of its image, so the test depends on an archetype that
    /// carries this one.
    /// </summary>
    private const string DeckImage = "greencathedral";

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void A_basic_deck_dialog_shows_the_deck_box_above_its_lines_and_names_the_deck_on_the_second(int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                // An archetype without an ImageLookup gives null, which is not equal to the name,
                // so it is passed over without an exception.
                bool isTheDeck(ArchetypeComponent item) => item.TryGetOne<ImageLookup>()?.ImageName == DeckImage;
                // The archetypes may not be there right after signing in, and First would throw on
                // an empty result, so the wait has to come before it.
                player.WaitUntil(() => Archetypes.Find().All.Values.Any(isTheDeck));
                var deck = Archetypes.Find().All.Values.First(isTheDeck);
                var name = deck.TryGetOne<NameData>()!.Name!;

                Finder
                    .FindOrThrow<PopupManagerBehaviour>()
                    .EnqueuePopup(SmallDialogTemplates.SmallDialog, isModal: true, NUXScripts.BasicDeck(deck));
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is not null);
                var dialog = World.FindComponent<NUXSmallDialog>()!;
                var picture = dialog.assetBundleTexture!;
                player.Stage.KeepRealTimeWhile(() => !picture.RequestLoaded);
                // The request being loaded is not enough for the shot: the dialog must also have
                // put the texture on its image.
                player.WaitUntil(() => picture.RequestLoaded && dialog.optionalExpImage!.Texture is not null);
                Assert.Equal(nameof(FteTrainer.Tulk), dialog.currentSprite!.characterName);
                player.Wait(0.5f);
                player.GalleryShot("tutorial-basic-deck");

                player.Click("NextLine");
                // A single click brings the step to 2, the line that names the deck.
                player.WaitUntil(() => dialog.currentStep == 2);
                // A null text makes the comparison false, so the wait simply goes on until the
                // line has been set.
                player.WaitUntil(() => dialog.currentSprite!.dialogText.Text?.Contains(name, StringComparison.Ordinal) == true);
                player.Click("NextLine");
                // The second of two clicks: one leaves the line that names the deck, the other
                // closes the dialog.
                player.Click("NextLine");
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
            },
            GalleryPage.At(height)
        );

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void A_booster_dialog_shows_the_pack_in_its_wrapper_above_its_lines_and_is_seen_as_soon_as_it_is_made(int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                player.WaitUntil(() => Archetypes.Find().All.Values.Any(item => item.IsBoosterPack()));
                var pack = Archetypes.Find().All.Values.First(item => item.IsBoosterPack());
                // The flag must start out false, or the check after the script is made would prove
                // nothing.
                Assert.False(GamePrefs.NuxSeenBooster.Value);

                var booster = NUXScripts.Booster(pack, SmallDialogTemplates.Booster, null);
                // Making the script is what sets the flag, before the dialog is enqueued. Code
                // that builds one without showing it still marks the booster as seen.
                Assert.True(GamePrefs.NuxSeenBooster.Value);
                Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(SmallDialogTemplates.SmallDialog, isModal: true, booster);
                player.WaitUntil(() => World.FindComponent<UnivPackSubRender>() is not null);
                var wrapper = World.FindComponent<UnivPackSubRender>()!;
                // The wrapper must be drawing the very pack that was picked, not just some pack.
                Assert.Equal((Guid)pack.ArchetypeID, wrapper.RenderData.Value!.archetypeId);
                player.WaitForThePictures();
                player.GalleryShot("tutorial-booster");

                player.Click("NextLine");
                player.Click("NextLine");
                // Three clicks carry the dialog through its lines, and the last one closes it.
                player.Click("NextLine");
                player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
            },
            GalleryPage.At(height)
        );
}
