using Quib.Content.Art.Screens;
using SkiaSharp;

namespace Quib.Journeys.Landing;

/// <summary>A new player going round every entry of the menu, at the window sizes the game is played at.</summary>
public sealed class TourJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_menu_entry_opens_its_screen_at_each_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                player.Wait(1f);
                player.Screenshot("landing");
                TulksTipLeavesTheBannersCreaturesInSight();

                Visit(player, "Cards", "Collection", "collection");
                Visit(player, "Cards", "Decks", "decks");
                Visit(player, "Cards", "Trade", "trade");
                Visit(player, "Shop", "Shop", "shop");
                Visit(player, "Shop", "Redeem codes", "codes");
                Visit(player, "Play", "Versus", "versus", check: TheChoicesKeepTogetherBesideTheDecksSharedList);
                Visit(player, "Play", "Trainer challenge", "challenge", check: TheWizardsStepsSpreadDownItsPanel);
                Visit(player, "Play", "Tournaments", "tournaments");
                Visit(player, "Play", "Training", "training");
                Visit(player, "Profile", "Avatar", "avatar");
                Visit(player, "Profile", "Quests", "quests", popup: true, TheQuestsFillTheirFrame);
                Visit(player, "Profile", "Statistics", "statistics");

                // The buttons at the bar's right end: the screen's help note, the friends' panel and the options.
                player.Click(Target.Inside("NavigationBar", "Help"));
                player.Wait(1f);
                player.Screenshot("help");
                player.Press(Key.Escape);
                player.Click(Target.Inside("NavigationBar", "Social"));
                player.Wait(2f);
                player.Screenshot("friends");
                player.Click(Target.Inside("NavigationBar", "Social"));
                player.Wait(2f);
                player.Click(Target.Inside("NavigationBar", "Options"));
                player.Wait(2f);
                player.Screenshot("options");
            },
            new JourneyOptions { ScreenFolder = $"tour-{width}x{height}" }.Sized(width, height)
        );

    /// <param name="popup">Whether the entry opens a dialog over the screen, which Escape then closes.</param>
    /// <param name="check">What the screen must show, checked before it closes.</param>
    private static void Visit(Player player, string menu, string entry, string screenshot, bool popup = false, Action? check = null)
    {
        player.Click(Target.Inside("NavigationBar", menu));
        player.Click(Target.Inside("Menu", entry));
        player.Wait(4f);
        // Whether it led to another screen or switched a page in place, the menu that chose it has closed.
        Assert.False(player.Sees("Menu"), $"The menu stayed open after {entry}.");
        player.Screenshot(screenshot);
        check?.Invoke();
        if (popup)
        {
            player.Press(Key.Escape);
            player.Wait(1f);
        }
    }

    /// <summary>
    /// Tulk's tip on the landing page rests where it hides neither the creature of the banner's picture nor its companion, and both stand
    /// whole on the page: the picture covers its page, cut at the sides on a taller window, and the creatures stand where the banners are
    /// painted, inside what the tallest window still shows.
    /// </summary>
    private static void TulksTipLeavesTheBannersCreaturesInSight()
    {
        var picture = World
            .FindComponents<TextureWidget>()
            .Single(widget => widget.SceneObject.Name == LandingWire.Picture && widget.SceneObject.ActiveInHierarchy && widget.Enabled);
        var page = RayUtil.WidgetScreenRect(picture.Transform);
        var scale = MathF.Max(page.Width / Banners.Width, page.Height / Banners.Height);
        // Screen rectangles count up from the bottom; the banner's pixels count down from its top.
        ScreenRect onScreen(SKRect art) =>
            new(
                page.Center.X + (art.Left - Banners.Width / 2f) * scale,
                page.Center.Y - (art.Bottom - Banners.Height / 2f) * scale,
                art.Width * scale,
                art.Height * scale
            );
        var tip = RayUtil.WidgetScreenRect(World.Find("TrainerTip")!.Transform);
        Assert.True(tip.Width > 0f && ScreenRect.Intersects(tip, page), $"Tulk's tip at {tip} is not on the page {page}");
        foreach (var (name, art) in new[] { ("creature", Banners.Star), ("companion", Banners.Companion) })
        {
            var shown = onScreen(art);
            Assert.False(ScreenRect.Intersects(tip, shown), $"Tulk's tip at {tip} covers the banner's {name} at {shown}");
            // Cut at the sides on a taller window, the page still shows both creatures whole.
            Assert.True(
                shown.XMin >= page.XMin && shown.XMax <= page.XMax,
                $"The banner's {name} at {shown} runs past the page {page}, cut at its side."
            );
        }
    }

    /// <summary>
    /// On the versus screen the kind of game, the colour and Play keep together under the heading on a taller window too, rather than
    /// spreading down their panel: no gap between them as much as Play's height, and none as high as Play between Play and the daily
    /// trail. The trail ends its panel, and the season track the decks' panel, with no band as high as Play bare below either; both
    /// panels end on one line at the design's shape, and on a taller window only the decks' panel reaches down. A new player's few decks
    /// share the room of the list beside them: no more than a row's height lies bare below them.
    /// </summary>
    private static void TheChoicesKeepTogetherBesideTheDecksSharedList()
    {
        var choices = new[]
        {
            World.FindComponent<VersusQueueTypeDropDown>()!.SceneObject,
            World.FindComponent<VersusDeckSortDropDown>()!.SceneObject,
            World.FindComponent<VSPlayNowButton>()!.SceneObject,
        }
            .Select(choice => RayUtil.WidgetScreenRect(choice.Transform))
            .ToList();
        var play = MathF.Abs(choices[2].Height);
        // Screen rectangles count up from the bottom.
        var gaps = choices.Zip(choices.Skip(1), (above, below) => above.YMin - below.YMax).ToList();
        Assert.True(
            gaps.TrueForAll(gap => gap > 0f && gap < play),
            $"gaps of {string.Join(", ", gaps)} between the choices, Play {choices[2].Height} high"
        );
        // Each panel's own ground, which its content lies on.
        ScreenRect ground(string content) => RayUtil.WidgetScreenRect(World.Find(content)!.Transform.Parent!.Find("Background")!);
        var (panel, decksPanel) = (ground("Choices"), ground("DeckChoice"));
        var taller = SpareHeight.Of(World.Find("Choices")!.GetComponentInParent<WidgetRoot>()!) > 0f;
        Assert.True(
            taller ? panel.YMin > decksPanel.YMin : MathF.Abs(panel.YMin - decksPanel.YMin) < 1f,
            $"the choices' panel {panel} ends against the decks' {decksPanel}"
        );
        var trail = RayUtil.WidgetScreenRect(World.Find("DailyTrail")!.Transform);
        var band = choices[2].YMin - trail.YMax;
        Assert.True(band < play, $"{band} bare between Play and the daily trail, Play {play} high");
        var season = RayUtil.WidgetScreenRect(World.Find("RewardsPanel")!.Transform);
        foreach (var (name, foot) in new[] { ("daily trail", trail.YMin - panel.YMin), ("season track", season.YMin - decksPanel.YMin) })
            Assert.True(foot < play, $"{foot} bare below the {name} at the foot of its panel");

        var list = World.FindComponents<RowGrowth>().Single(rows => rows.SceneObject.ActiveInHierarchy).List;
        var bare = list.RequireComponent<Panel>().ClipSize.Y - list.RowCount * (list.CellSize.Y + list.Spacing.Y);
        Assert.True(bare < list.CellSize.Y, $"{bare} bare below {list.RowCount} rows {list.CellSize.Y} high");
    }

    /// <summary>
    /// The trainer challenge's steps, its buttons and the league hall's entry below them stand at even gaps down their panel, on a
    /// taller window too, where no wide band opens above the hall's entry: no gap is as much as half a step wider than another.
    /// </summary>
    private static void TheWizardsStepsSpreadDownItsPanel()
    {
        string[] pieces =
        [
            "Step.Opponent",
            "Step.DeckType",
            "Step.Deck",
            "Step.League",
            "Step.Trainer",
            "WizardButtons/Next",
            "LeagueHall",
        ];
        var rects = pieces.Select(piece => RayUtil.WidgetScreenRect(World.Find(piece)!.Transform)).ToList();
        // Screen rectangles count up from the bottom.
        var gaps = rects.Zip(rects.Skip(1), (above, below) => above.YMin - below.YMax).ToList();
        Assert.True(
            gaps.Max() - gaps.Min() < rects[0].Height / 2f,
            $"gaps of {string.Join(", ", gaps)} between steps {rects[0].Height} high"
        );
    }

    /// <summary>The quests dialog is as wide as its cards: beside them, on either side, less room than half a card.</summary>
    private static void TheQuestsFillTheirFrame()
    {
        var fit = World.FindComponent<QuestsDialogFit>()!;
        var frame = RayUtil.WidgetScreenRect(fit.Frame);
        var cards = World.FindComponent<ActiveQuestsDialogDataSource>()!.LayoutGrid.Transform.Select(RayUtil.WidgetScreenRect).ToList();
        Assert.NotEmpty(cards);
        var (left, right) = (cards.Min(card => card.XMin), cards.Max(card => card.XMax));
        var half = cards.Max(card => card.Width) / 2f;
        Assert.True(
            left - frame.XMin < half && frame.XMax - right < half,
            $"{cards.Count} quest cards from {left} to {right} stand in a frame from {frame.XMin} to {frame.XMax}"
        );
    }
}
