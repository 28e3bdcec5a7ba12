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

    /// <summary>
    /// The new set's offer is laid out for a text of two lines, as the Russian one takes; the English one takes three, and the shade
    /// and the two buttons come down by the line more. Either way the buttons stand below the text's last line and on the shade. Its
    /// second button leads to the redeeming of codes.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768, 3)]
    [InlineData("ru_RU", 1024, 768, 2)]
    [InlineData("en_US", 1920, 1080, 3)]
    public void The_new_sets_offer_makes_room_below_a_longer_text_and_leads_to_the_codes(string locale, int width, int height, int lines) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.WaitUntil(() => LandingPageModel.Current is not null);
                var pages = LandingPageModel.Current!.Pages;
                var offer = pages.Select((page, index) => (page, index)).Single(each => each.page.Template == LandingWire.OfferLayout);
                player.Click(Target.With<LandingPageRotator>(dot => dot.Index == offer.index));
                player.WaitUntil(() => World.FindComponent<LandingPageText>() is { HasStarted: true });
                player.Wait(0.8f);
                player.Screenshot($"offer-{locale}-{width}x{height}");

                var placer = World.FindComponent<LandingPageText>()!;
                var rows = TextWrapUtil.WrapText(placer.Text.Text ?? "", placer.Text).Split('\n').Length;
                Assert.Equal(lines, rows);
                var lastLine = placer.Text.Transform.LocalPosition.Y - rows * TextLook.Body.LineHeight;
                var shade = placer.ShadowBackdrop;
                var shadeBottom = shade.LocalPosition.Y - shade.LocalScale.Y / 2f;
                foreach (var button in new[] { placer.UpsellButton, placer.CodeRedemptionButton })
                {
                    var size = Ui.SizeOf(button.SceneObject);
                    var (top, bottom) = (button.LocalPosition.Y + size.Y / 2f, button.LocalPosition.Y - size.Y / 2f);
                    Assert.True(top <= lastLine, $"{button.SceneObject.Name} reaches up to {top}, over the text's last line at {lastLine}");
                    Assert.True(bottom >= shadeBottom, $"{button.SceneObject.Name} hangs below the shade's foot at {shadeBottom}");
                }

                player.Click(LandingWire.CodeButton);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption);
            },
            new JourneyOptions
            {
                ScreenFolder = "landing-words",
                TextsAtTheirOwnSize = true,
                Variant = $"{locale}-{width}x{height}",
            }.Sized(width, height)
        );

    /// <summary>
    /// The tall tiles beside the pages grow with a window taller than 16:9; their pictures keep their shape whole at the top, where
    /// cut at their sides they lost the frame drawn in them, and the tile's own frame runs round the whole grown tile.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    public void The_tall_tiles_keep_their_pictures_whole_and_their_frames_round_the_grown_tile(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                player.Wait(1f);
                player.Screenshot($"tiles-{width}x{height}");
                foreach (var name in new[] { $"{SceneNames.VSPlayScreen}Tile", $"{SceneNames.TCPlayScreen}Tile" })
                {
                    var tile = World.Find(name)!;
                    var picture = tile.GetComponentsInChildren<TextureWidget>().Single();
                    Assert.Equal(1f, picture.Uv.Width, 3);
                    var (shown, frame) = (
                        RayUtil.WidgetScreenRect(picture.Transform),
                        RayUtil.WidgetScreenRect(tile.Transform.Find(LandingScene.FrameName)!)
                    );
                    Assert.Equal(frame.Top, shown.Top, 1);
                    Assert.True(frame.Height >= shown.Height, $"{name}'s frame {frame} is shorter than its picture {shown}");
                }
                AssertPlayDiscsWhole();
            },
            new JourneyOptions { ScreenFolder = "landing-words", Variant = $"tiles-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// The brass of each tall tile's play disc runs unbroken down the disc, left of its arrow: the night that hides the picture's
    /// foot, which a taller window lifts into the words, stands behind them.
    /// </summary>
    private static void AssertPlayDiscsWhole()
    {
        var screen = Screen.Capture();
        var discs = ((Target)LandingScene.PlayDiscName).Candidates().Where(Sight.IsShown).ToList();
        Assert.Equal(2, discs.Count);
        foreach (var disc in discs)
        {
            var box = RayUtil.WidgetScreenRect(disc.Transform);
            var x = (int)(box.Center.X - box.Width / 3f);
            for (var y = (int)(box.Center.Y - box.Height / 5f); y <= (int)(box.Center.Y + box.Height / 5f); y++)
            {
                var pixel = screen.GetPixel(x, y);
                Assert.True(pixel.R > 140 && pixel.G > 100, $"the play disc {box} is {pixel} at ({x}, {y})");
            }
        }
        screen.DestroyNow();
    }
}
