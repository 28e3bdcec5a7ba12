namespace jux.tournaments;

/// <summary>
/// The right-hand panel of the tournament screen: the chosen tournament's facts and buttons, the clock of the one the player follows,
/// the prize tiers and the warden's line.
/// </summary>
public static class TournamentDetailPanel
{
    private const float DetailRoom = TournamentScene.RightWidth - 2f * Space.Large;
    private const float FactLabelWidth = 150f;
    private const float FeeAmountWidth = 50f;

    /// <summary>The chosen tournament's facts and buttons, and the clock of the one the player follows.</summary>
    internal static SceneObject Build(out TournamentDetailView view)
    {
        view = new TournamentDetailView();
        var detail = view;
        SceneObject fact(string key, SceneObject value) =>
            Ui.Row(Space.Small, Pivot.Left, Ui.Body(key, FactLabelWidth, align: Pivot.Left), value);

        // The badge stands beside the format's name on a row of its own: beside the structure it read as the structure's sign.
        var format = Ui.Row(
            Space.Small,
            Ui.Icon(Icons.Card, ControlSize.SmallIcon, Palette.Brass).Named("FormatBadge").Get(out detail.FormatSprite),
            Ui.Text(null, TextLook.Strong, DetailRoom - FactLabelWidth - ControlSize.SmallIcon - 2f * Space.Small, align: Pivot.Left)
                .Named("Format")
                .Get(out JuxFTPTextArea formatName)
        );
        detail.FormatLabel = formatName;
        // The fee's coin or ticket and the festival key share one place, as only one of them shows.
        var fee = Ui.Row(
            Space.Small,
            Ui.Box(
                "FeeIcons",
                ControlSize.SmallIcon,
                ControlSize.SmallIcon,
                Ui.Icon(Icons.Coin, ControlSize.SmallIcon, Palette.Brass).Named("FeeIcon").As(out detail.TicketFeeSprite),
                Ui.Icon(Icons.Gem, ControlSize.SmallIcon, Palette.Chosen).Named("KeyIcon").As(out detail.PromoKeyFeeSprite).Inactive()
            ),
            Ui.Text(null, TextLook.Strong, FeeAmountWidth, align: Pivot.Left).Named("FeeAmount").Get(out detail.FeeAmountLabel),
            Ui.Text(
                    null,
                    TextLook.Muted,
                    DetailRoom - FactLabelWidth - ControlSize.SmallIcon - FeeAmountWidth - 2f * Space.Small,
                    align: Pivot.Left
                )
                .Named("FeeEntry")
                .Get(out JuxFTPTextArea entry)
        );
        detail.avatarLabel = entry;
        var join = Ui.PrimaryButton(TournamentTexts.Join, TournamentScene.ButtonWidth, Icons.Play)
            .Named("Join")
            .Get(out detail.JoinNowButton);
        join.With(new JoinButtonHandler { detailView = detail });
        var prizes = Ui.Button(TournamentTexts.ViewPrizes, TournamentScene.ButtonWidth, Icons.Trophy)
            .Named("Prizes")
            .Get(out detail.ViewPrizesButton);
        prizes.With(
            new ViewPrizesButtonHandler { detailView = detail, viewPrizesDialog = Templates.Load(TournamentTemplates.Prizes)!.Transform }
        );
        var leave = Ui.DangerButton(TournamentTexts.Leave, TournamentScene.ButtonWidth, Icons.Exit)
            .Named("Leave")
            .Get(out detail.LeaveButton)
            .With<LeaveTournamentButtonHandler>()
            .Inactive();
        var quit = Ui.DangerButton(TournamentTexts.Quit, TournamentScene.ButtonWidth, Icons.Exit)
            .Named("Quit")
            .Get(out ImageButton quitButton)
            .With<LeaveTournamentButtonHandler>()
            .Inactive();
        detail.QuitButton = quitButton;
        var results = Ui.Button(TournamentTexts.Results, TournamentScene.ButtonWidth, Icons.Medal)
            .Named("Results")
            .Get(out detail.ViewResultsButton)
            .With(new ViewResultsButtonHandler { TournamentCompletedPopup = Templates.Load(TournamentTemplates.Results)!.Transform })
            .Inactive();
        var instantiator = new TriggeredInstantiator { Template = Templates.Of(HeaderClock) };
        var timer = Ui.Box("HeaderClock", 130f, ControlSize.Height)
            .With(instantiator, new TournamentGlobalTimer { timerInstantiator = instantiator });

        var header = Ui.Spread(
            DetailRoom,
            Ui.Caption(null, DetailRoom - 140f, align: Pivot.Left).Named("Header").Get(out detail.DetailViewHeader),
            timer
        );
        var info = Ui.Column(
                Space.Medium,
                Pivot.Left,
                Ui.Heading(null, DetailRoom, Pivot.Left).Named("TournamentName").Get(out detail.NameLabel),
                Ui.Body(null, DetailRoom, lines: 4, align: Pivot.Left).Named("Description").Get(out detail.DescriptionLabel),
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        Ui.Divider(DetailRoom),
                        fact(
                            TournamentTexts.Players,
                            Ui.Text(null, TextLook.Strong, DetailRoom - FactLabelWidth, align: Pivot.Left)
                                .Named("Players")
                                .Get(out detail.PlayersLabel)
                        ),
                        fact(TournamentTexts.DetailFormat, format),
                        fact(
                            TournamentTexts.Structure,
                            Ui.Text(null, TextLook.Strong, DetailRoom - FactLabelWidth, align: Pivot.Left)
                                .Named("Structure")
                                .Get(out detail.MatchStructureLabel)
                        ),
                        fact(
                            TournamentTexts.Rounds,
                            Ui.Text(null, TextLook.Strong, DetailRoom - FactLabelWidth, align: Pivot.Left)
                                .Named("Rounds")
                                .Get(out detail.RoundsLabel)
                        ),
                        fact(TournamentTexts.Fee, fee)
                    )
                    .Named("Facts")
                    .As(out detail.FactsAnchor),
                Ui.Gap(Space.Small),
                // The buttons keep under the facts on every window, as at 16:9, and the wallet over the warden's line at the panel's
                // foot, the two closing the panel together; a taller window's room opens between the buttons and the wallet.
                Ui.Row(Space.Medium, prizes, Ui.Box("Action", TournamentScene.ButtonWidth, ControlSize.Height, join, leave, quit, results)),
                Ui.Column(Space.Medium, Pivot.Left, Ui.Divider(DetailRoom), LeaderboardPages.Wallet()).Named("Purse").KeptDown()
            )
            .Named("TournamentInfo");
        var helper = WardenLine();
        var room = TournamentScene.PageHeight - 2f * Space.Large - Ui.SizeOf(header).Y - Ui.SizeOf(helper).Y - 2f * Space.Medium;
        var tiers = LeaderboardPages.RewardTiers(DetailRoom, room, out detail.RewardDataSource, out detail.RollOverDate);
        // Both contents hang from the top of the room below the header.
        SceneObject top(SceneObject content) => content.At(0f, (room - Ui.SizeOf(content).Y) / 2f);
        detail.TournamentInfoAnchor = info;
        detail.LeaderBoardsPrizesAnchor = tiers;
        var column = Ui.Column(
                Space.Medium,
                Pivot.Left,
                header,
                Ui.Box("Content", DetailRoom, room, top(info), top(tiers).Inactive()),
                helper.KeptDown()
            )
            .UnderHeader();
        return Ui.Panel(TournamentScene.RightWidth, TournamentScene.PageHeight, column).ReachingDown().Named("Detail").With(view);
    }

    /// <summary>What the Society's warden says under the details: the organisers' message, or a word about the board shown.</summary>
    private static SceneObject WardenLine()
    {
        const int lines = 3;
        var text = Ui.Text(null, TextLook.Muted, DetailRoom - ControlSize.Icon - Space.Small, lines: lines, align: Pivot.Left)
            .Named("WardenSays")
            .Get(out JuxFTPTextArea label);
        return Ui.Row(Space.Small, Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass), text)
            .Named("Warden")
            .With(out ServerManifestDataRetriever retriever, new ServerManifestDataRetriever())
            .With(new TournamentAvatarHelperTextController { HelperLabel = label, manifestRetriever = retriever });
    }

    /// <summary>
    /// The clock in the detail panel's corner, made while the player is queued or playing; while it counts the seats taken it wears
    /// the players' mark in place of the clock's face.
    /// </summary>
    private static SceneObject HeaderClock() =>
        Ui.Row(
                Space.Tiny,
                Ui.Stack(
                    Ui.Icon(Icons.Clock, ControlSize.SmallIcon, Palette.Brass).Named(TournamentGlobalTimer.ClockIcon),
                    Ui.Icon(Icons.Friends, ControlSize.SmallIcon, Palette.Brass).Named(TournamentGlobalTimer.SeatsIcon).Inactive()
                ),
                Ui.Text(null, TextLook.Strong, 96f, align: Pivot.Left).Get(out JuxFTPTextArea label)
            )
            .Named("Clock")
            .With(new TimerClock { tickerLabel = label })
            .OnLayer(Ui.Layer);
}
