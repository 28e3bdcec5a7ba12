namespace Quib.Journeys.Landing;

/// <summary>The words of the landing page's pages, in either language.</summary>
public sealed class LandingPageWordsJourneys
{
    /// <summary>
    /// Each page's title keeps to its one line and every word on it to its own size, at the smallest window, where the page's room
    /// is its least. The Russian build page's title is the longest.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void Every_page_shows_its_words_at_their_own_size(string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.WaitUntil(() => LandingPageModel.Current is not null);
                var pages = LandingPageModel.Current!.Pages;
                Assert.Equal(4, pages.Count);
                foreach (var index in Enumerable.Range(0, pages.Count))
                {
                    var title = pages[index].Labels![LandingWire.Title].Text.DisplayText;
                    player.Click(Target.With<LandingPageRotator>(dot => dot.Index == index));
                    player.WaitUntilShown(title);
                    // The old page's fade is over, so only this page's words are on the screen.
                    player.Wait(0.8f);
                    player.Screenshot($"page-{index}-{locale}");
                }
            },
            new JourneyOptions
            {
                ScreenFolder = "landing-words",
                TextsAtTheirOwnSize = true,
                Variant = locale,
            }.Sized(1024, 768)
        );
}
