namespace jux.play;

/// <summary>
/// The daily track on a screen that queues: its tiers as a trail of cells, the wins, how far the next big reward is and the time
/// left. The cells and texts are made when the timer object first becomes active, once the track has come; a track that the server
/// cannot give leaves a line that says so in their place.
/// </summary>
public static class DailyTrailStrip
{
    /// <summary>The next big reward's picture on the tile that a taller window has room for.</summary>
    private const float ShowcasePicture = 128f;

    private const float ShowcaseHeight = ShowcasePicture + 2f * Space.Medium + Space.Large;

    public static SceneObject Build(float width)
    {
        var lineWidth = width - ControlSize.Icon - Space.Small;
        SceneObject line(string icon, Color tint, SceneObject text) =>
            Ui.Row(Space.Small, Pivot.Left, Ui.Icon(icon, ControlSize.Icon, tint), text);
        var wins = Ui.Text(null, TextLook.Strong, lineWidth, align: Pivot.Left).Get(out JuxFTPTextArea winsText);
        var until = Ui.Caption(null, lineWidth, lines: 2, align: Pivot.Left).Get(out JuxFTPTextArea untilText);
        var left = Ui.Caption(null, lineWidth, align: Pivot.Left).Get(out JuxFTPTextArea leftText).Named("TimeLeft");
        left.Solid()
            .With(out BasicStringUITooltipReceiver leftTooltip, new BasicStringUITooltipReceiver())
            .With(out UIPressTooltip leftPress, new UIPressTooltip())
            .With(new DailyRewardsCountdownTooltipRenderer { tooltip = leftTooltip, pressTooltip = leftPress });
        // The next big reward's own picture leads the line that counts the wins towards it.
        var upcoming = UpcomingPicture("UpcomingReward", ControlSize.Icon);
        var timer = Ui.Column(
                Space.Tiny,
                Pivot.Left,
                DailyTrackCells.Build("DailyCells", width, animateWin: false),
                line(Icons.Trophy, Palette.Chosen, wins),
                Ui.Row(Space.Small, Pivot.Left, upcoming, until),
                line(Icons.Clock, Palette.MutedText, left)
            )
            .Named("DailyTimer")
            .With(
                new DailyRewardWinsRenderer { winsText = winsText },
                new DailyWinsUntilNonDefaultRewardRenderer { text = untilText },
                new DailyRewardsCountdownRenderer { timeLabel = leftText }
            )
            .Inactive();
        // The notice stands at the top of the timer's place, under the heading, as the timer's first line would.
        var failed = line(
                Icons.Warning,
                Palette.MutedText,
                Ui.Caption(DailyTrackWire.Texts.TrackFailed, lineWidth, lines: 3, align: Pivot.Left)
            )
            .Named("DailyFailed")
            .Inactive();
        failed.At(0f, (Ui.SizeOf(timer).Y - Ui.SizeOf(failed).Y) / 2f);
        var heading = Ui.Row(
            Space.Small,
            Pivot.Left,
            Ui.Icon(Icons.Calendar, ControlSize.Icon, Palette.Selectable),
            Ui.Heading(DailyTrackWire.Texts.Title, lineWidth, Pivot.Left)
        );
        var trail = Ui.Column(Space.Small, Pivot.Left, heading, Ui.Box("DailyTimerPlace", width, Ui.SizeOf(timer).Y, timer, failed));
        // A window taller than the design has room under the heading for the next big reward, large: the heading rises to make it.
        var headingBottom = heading.Transform.LocalPosition.Y - Ui.SizeOf(heading).Y / 2f;
        var showcase = Showcase(width).At(0f, headingBottom + ShowcaseHeight / 2f).Inactive();
        return trail
            .Holding(showcase)
            .Named("DailyTrail")
            .Tagged(Finder.TAG)
            .With(
                new RequestCurrentDailyRewardTrackOnStart { dailyRewardTimer = timer, failedNotice = failed },
                new VersusDailyRewardDialogTransformProvider { dialogTransform = timer },
                new ShownWithRoom
                {
                    Piece = showcase,
                    Height = ShowcaseHeight + Space.Small,
                    Raised = [heading.Transform],
                    Until = timer,
                }
            );
    }

    /// <summary>The next big reward's picture under its caption, on a tile of its own.</summary>
    private static SceneObject Showcase(float width) =>
        Ui.Surface(
                Sprites.Well,
                width,
                ShowcaseHeight,
                Ui.Column(
                    Space.Small,
                    Ui.Caption(DailyTrackWire.Texts.NextBigReward, width - 2f * Space.Medium),
                    UpcomingPicture("NextBigRewardPicture", ShowcasePicture)
                )
            )
            .Named("NextBigReward");

    /// <summary>A picture of the next big reward, which it fetches once the track has come.</summary>
    private static SceneObject UpcomingPicture(string name, float size)
    {
        var picture = Ui.Picture(null, size, size).Named(name).Get(out TextureWidget texture);
        return picture
            .With(out AssetBundleTexture bundle, new AssetBundleTexture { Texture = texture, RunOnStart = false })
            .With(new SubscriptionProvider(), new DisplayDailyRewardsIcon())
            .With(new SetupUpcomingDailyRewardData { bundleTexture = bundle });
    }
}
