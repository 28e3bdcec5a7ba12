using Quib.Journeys.Tutorial;

namespace Quib.Journeys.Landing;

/// <summary>The pictures that the sign-in loads ahead for the landing page, and where they go when no landing page shows them.</summary>
public sealed class LandingPicturesJourneys
{
    /// <summary>
    /// A new player's sign-in leads through the agreement into the tutorial, past the landing page: the pictures loaded for its pages
    /// leave the image cache as the tutorial opens, where they stayed with no page to show them.
    /// </summary>
    [Fact]
    public void The_pictures_loaded_for_the_landing_page_leave_the_cache_when_the_sign_in_leads_into_the_tutorial() =>
        Journey.Play(player =>
        {
            player.MeetTheTutorial();
            player.SubmitCredentials("Wren");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage, seconds: 30f);
            var cache = AssetBundleImageCache.Find();
            string[] pictures = [.. PreloadLandingPageImagesCommand.PicturesOf(LandingPageModel.Current)];
            Assert.NotEmpty(pictures);
            // Kept while the agreement stands, which may still lead to the landing page.
            Assert.All(pictures, picture => Assert.True(cache.Contains(picture), $"{picture} was not loaded ahead"));

            player.WaitForText(SignInSteps.AgreementOpening);
            player.Scroll("Text/View", notches: -100f);
            player.Click(L.LT("agreement.accept")!);
            player.WaitForTheTutorialScene();
            Assert.All(pictures, picture => Assert.False(cache.Contains(picture), $"{picture} is still in the cache"));
        });
}
