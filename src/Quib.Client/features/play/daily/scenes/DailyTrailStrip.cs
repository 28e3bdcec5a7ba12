namespace jux.play;

/// <summary>
/// The daily track on a screen that queues: its tiers as a trail of cells, the wins, how far the next big reward is and the time
/// left. The cells and texts are made when the timer object first becomes active, once the track has come; a track that the server
/// cannot give leaves a line that says so in their place.
/// </summary>
public static class DailyTrailStrip
{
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
        var upcoming = Ui.Picture(null, ControlSize.Icon, ControlSize.Icon).Named("UpcomingReward").Get(out TextureWidget upcomingPicture);
        upcoming
            .With(out AssetBundleTexture upcomingBundle, new AssetBundleTexture { Texture = upcomingPicture, RunOnStart = false })
            .With(new SubscriptionProvider(), new DisplayDailyRewardsIcon())
            .With(new SetupUpcomingDailyRewardData { bundleTexture = upcomingBundle });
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
        return Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Row(
                    Space.Small,
                    Pivot.Left,
                    Ui.Icon(Icons.Calendar, ControlSize.Icon, Palette.Selectable),
                    Ui.Heading(DailyTrackWire.Texts.Title, lineWidth, Pivot.Left)
                ),
                Ui.Box("DailyTimerPlace", width, Ui.SizeOf(timer).Y, timer, failed)
            )
            .Named("DailyTrail")
            .Tagged(Finder.TAG)
            .With(
                new RequestCurrentDailyRewardTrackOnStart { dailyRewardTimer = timer, failedNotice = failed },
                new VersusDailyRewardDialogTransformProvider { dialogTransform = timer }
            );
    }
}
