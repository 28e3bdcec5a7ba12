/*
 * Fills the detail panel from TournamentModel: dirtyUpdate shows either the leaderboards' reward
 * tiers or one tournament, then UpdateInfopanel clears the panel where the selection is missing or
 * has left the offer. OnFrame polls what moves with time or lies outside that model: the
 * count-down, TournamentStateModel and the wallet. The unpaid fees are rewritten by
 * UpdateEntryStateData in the single TournamentEntryState that OnStart creates and shares through
 * entryDataComposition, so OnStart must have run before that method is called.
 */
using System.Globalization;
using static jux.tournaments.TournamentRecords;
using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// One tournament's name, description, players, format, structure, rounds and fee, with the buttons that fit the player's state,
/// and the fees the player cannot pay as the entry state that the join button and the entry-failed dialog read.
/// </summary>
public sealed class TournamentDetailView : VersionedView<TournamentModel>
{
    /// <summary>
    /// Has to stay a constant, because UpdateEntryStateData uses it as a pattern in its switch on
    /// the fee type.
    /// </summary>
    public const string promoTournamentKeyFee = TournamentWire.FeeTypes.PromoKey;
    public const string PlayersFormat = "{0} / {1}";
    public const string RollOverFormat = "{0} {1}";

    [Authored]
    public JuxFTPTextArea NameLabel = null!;

    [Authored]
    public JuxFTPTextArea DescriptionLabel = null!;

    [Authored]
    public JuxFTPTextArea PlayersLabel = null!;

    /// <summary>The name of the deck format beside its badge, so that the badge is not read as the structure's sign.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? FormatLabel;

    [Authored]
    public JuxFTPTextArea MatchStructureLabel = null!;

    [Authored]
    public JuxFTPTextArea RoundsLabel = null!;

    [Authored]
    public JuxFTPTextArea FeeAmountLabel = null!;

    [Authored]
    public JuxFTPTextArea DetailViewHeader = null!;

    [Authored]
    public JuxFTPTextArea RollOverDate = null!;

    /// <summary>
    /// The seats, format, structure, rounds and fee, hidden while no tournament is shown so that no caption stands without its value.
    /// </summary>
    [Authored(Optional = true)]
    public SceneObject? FactsAnchor;

    /// <summary>A word beside the fee on who may enter: an invitation event when a promo key admits, an open one otherwise.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? avatarLabel;

    [Authored(Optional = true)]
    public SceneObject? LeaderBoardsPrizesAnchor;

    [Authored(Optional = true)]
    public SceneObject? TournamentInfoAnchor;

    [Authored]
    public TournamentWeeklyRewardDataSource RewardDataSource = null!;

    [Authored]
    public SpriteWidget FormatSprite = null!;

    [Authored]
    public SceneObject TicketFeeSprite = null!;

    [Authored]
    public SceneObject PromoKeyFeeSprite = null!;

    [Authored]
    public ImageButton ViewPrizesButton = null!;

    [Authored]
    public ImageButton JoinNowButton = null!;

    [Authored]
    public ImageButton LeaveButton = null!;

    [Authored(Optional = true)]
    public ImageButton? QuitButton;

    [Authored]
    public ImageButton ViewResultsButton = null!;

    /// <summary>
    /// When false, UpdateInfopanel leaves the panel's content alone on a null or withdrawn
    /// selection. showTournament does not read it and clears whenever there is no tournament to
    /// show.
    /// </summary>
    public bool clearOnNullSelectedTournament = true;

    private TournamentManager manager = null!;
    private TournamentStateModel? tournamentStateModel;
    private ulong cachedTournamentStateVersion;
    /// <summary>
    /// Null until a wallet has been seen, so the first one found differs from it whatever its
    /// version, even 0, and the fees are checked at least once against it.
    /// </summary>
    private ulong? cachedWalletVersion;
    private string detailViewHeaderTournamentInfo = "";
    private string detailViewHeaderWeeklyRewards = "";
    private string detailViewHeaderMonthlyRewards = "";

    /// <summary>
    /// Wraps the same instance as entryState. Updates change the list inside that instance and
    /// never replace it, so whoever holds the composition keeps seeing the current unpaid fees.
    /// </summary>
    public DataComposition entryDataComposition { get; private set; } = null!;
    public TournamentEntryState entryState { get; private set; } = null!;
    /// <summary>
    /// The ID of the tournament last drawn, a past one included. Clearing the panel does not reset
    /// it, so it can name a tournament that is no longer shown.
    /// </summary>
    public Guid lastSelectedDef { get; private set; }

    private static FHWDataManager models => Finder.FindOrThrow<FHWDataManager>();

    protected override void OnCreate()
    {
        // The three headers are localized once here and reused by each later update, so a new text
        // for them has to be loaded into these fields to appear.
        detailViewHeaderTournamentInfo = L.LT(TournamentTexts.DetailHeader);
        detailViewHeaderWeeklyRewards = L.LT(TournamentTexts.WeeklyRewardsHeader);
        detailViewHeaderMonthlyRewards = L.LT(TournamentTexts.MonthlyRewardsHeader);
    }

    protected override void OnStart()
    {
        base.OnStart();
        manager = TournamentManager.Find();
        Model = manager.Model;
        entryState = new TournamentEntryState();
        entryDataComposition = new DataComposition(entryState);
        tournamentStateModel = models.Get<TournamentStateModel>(TournamentStateModel.Name);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The count-down to the next week or month moves on between the model's changes.
        if (Model is { CurrentState.Value: State.ViewingLeaderBoards or State.MonthlyRep })
            showRollOverDate(Model.CurrentState.Value == State.MonthlyRep);
        // Whether tournaments are enabled is kept in a model of its own, which UpdateInfopanel
        // reads. Its version is compared on each frame so that a change there redraws the panel
        // even while TournamentModel stands still.
        if (tournamentStateModel is not null && tournamentStateModel.Version != cachedTournamentStateVersion)
        {
            cachedTournamentStateVersion = tournamentStateModel.Version;
            if (Model is not null)
                dirtyUpdate();
        }
        // A balance can arrive after the panel has read the wallet, a festival key most of all: what the player can pay follows it.
        if (BaseUserModel.Current?.CurrencyModel is { } wallet && wallet.Version != cachedWalletVersion)
        {
            // Only the entry state is recomputed here, not the whole panel, since nothing else
            // that the panel draws depends on the wallet.
            cachedWalletVersion = wallet.Version;
            if (Model is not null)
                UpdateEntryStateData();
        }
    }

    /// <summary>The tournament that the panel describes: the past one in the history tab, else the chosen one.</summary>
    private TournamentDefinition? shown =>
        Model.CurrentState == State.ViewingHistory && Model.SelectedHistory.Value is { } past
            ? past.TournamentData
            : Model.SelectedTournament.Value;

    protected override void dirtyUpdate()
    {
        // The order matters: showTournament fills the panel from whatever shown returns, and
        // UpdateInfopanel comes last so that it can empty it again. In the history tab with no
        // past tournament chosen, for instance, shown falls back to the selected one on offer, and
        // UpdateInfopanel then clears those facts.
        var state = Model.CurrentState.Value;
        var leaderboards = state is State.ViewingLeaderBoards or State.MonthlyRep;
        LeaderBoardsPrizesAnchor?.SetActive(leaderboards);
        TournamentInfoAnchor?.SetActive(!leaderboards);
        if (leaderboards)
            showRewardTiers(state);
        else
            showTournament(state);
        UpdateInfopanel();
    }

    /// <summary>The tiers of this week or month (or of the next, while this one has none) and the time until they change.</summary>
    private void showRewardTiers(State state)
    {
        var monthly = state == State.MonthlyRep;
        // A table that has not arrived yet counts as empty.
        IReadOnlyList<object> current = monthly ? Model.CurrentMonthlyTiers : Model.CurrentWeeklyTiers;
        // A missing table or a missing next period ends as an empty list, so the data source gets
        // a list in every case.
        IReadOnlyList<object> next = monthly
            ? Model.MonthlyRewards.Value?.NextWeek?.standings ?? []
            : Model.WeeklyRewards.Value?.NextWeek?.Standings ?? [];
        RewardDataSource.updateRewardData(current.Count > 0 ? current : next);
        DetailViewHeader.Text = monthly ? detailViewHeaderMonthlyRewards : detailViewHeaderWeeklyRewards;
        showRollOverDate(monthly);
    }

    /// <summary>
    /// Picks one of three texts: the count-down while the current period has tiers, the failure
    /// text when the table is missing and its request was refused, else the text for no rewards. It
    /// looks at the current tiers only, so the tiers of the next period can be listed while this
    /// line says that there are none now.
    /// </summary>
    private void showRollOverDate(bool monthly)
    {
        var haveCurrent = monthly ? Model.CurrentMonthlyTiers.Length > 0 : Model.CurrentWeeklyTiers.Length > 0;
        var end = monthly ? Model.MonthlyRewards.Value?.EndDate ?? 0 : Model.WeeklyRewards.Value?.EndDate ?? 0;
        // The tables come with the week's top: while its request stands refused and no table has come, none can be said to be empty.
        var refused = (monthly ? Model.MonthlyRewards.Value is null : Model.WeeklyRewards.Value is null) && manager.Leaderboards.TopRefused;
        var title = L.LT(monthly ? TournamentTexts.MonthlyEndsIn : TournamentTexts.WeeklyEndsIn);
        var text =
            haveCurrent ? string.Format(CultureInfo.CurrentCulture, RollOverFormat, title, end.ToDateTimeCountDownString())
            : refused ? L.LT(TournamentTexts.LeaderboardRewardsFailed)
            : L.LT(TournamentTexts.NoLeaderboardRewards);
        // In the leaderboard states this runs on every frame, so the label is written only when
        // the text has really changed.
        if (RollOverDate.Text != text)
            RollOverDate.Text = text;
    }

    private void showTournament(State state)
    {
        DetailViewHeader.Text = detailViewHeaderTournamentInfo;
        if (shown is not { } definition)
            ClearInfoPanels();
        else
        {
            FactsAnchor?.SetActive(true);
            ViewPrizesButton.IsEnabled = true;
            avatarLabel?.Text = L.LT(
                definition.EntryFee.Any(fee => fee.FeeType == promoTournamentKeyFee)
                    ? TournamentTexts.EntryByInvitation
                    : TournamentTexts.EntryOpen
            );
            UpdateEntryStateData();
            lastSelectedDef = definition.TournamentID;
            NameLabel.Text = definition.GetName() ?? "";
            DescriptionLabel.Text = definition.GetDescription() ?? "";
            // The "or" pattern groups the four states, and the empty-queue test applies to all of
            // them, while history counts as full regardless. With MaxSize 8 and QueueSize 0, a
            // tournament in progress reads "8 / 8" but one still being selected reads "0 / 8";
            // with QueueSize 3, both read "3 / 8".
            var full =
                state == State.ViewingHistory
                || (state is State.WaitinginQueue or State.InProgress or State.Complete or State.Lost && definition.QueueSize == 0);
            PlayersLabel.Text = string.Format(
                CultureInfo.CurrentCulture,
                PlayersFormat,
                full ? definition.MaxSize : definition.QueueSize,
                definition.MaxSize
            );
            FormatSprite.SpriteName = definition.GetFormatSpriteName();
            FormatLabel?.Text = L.LT(TournamentTexts.FormatName((int)definition.Format));
            MatchStructureLabel.Text = TournamentDefinition.MatchStructureLocalizer(definition.MatchStructure);
            RoundsLabel.Text = definition.NumRounds().ToString(CultureInfo.CurrentCulture);
            // The panel has room for one fee and shows the first. The invitation text above and
            // UpdateEntryStateData look at the whole list, so a later fee can still decide those.
            if (definition.EntryFee is [var fee, ..])
            {
                var promo = fee.FeeType == promoTournamentKeyFee;
                PromoKeyFeeSprite.SetActive(promo);
                TicketFeeSprite.SetActive(!promo);
                // The ticket object also stands for token fees: its icon is swapped to the one
                // that SpriteFor gives, a coin for tokens and a ticket for other types.
                if (!promo)
                    TicketFeeSprite.GetComponent<SpriteWidget>()?.SpriteName = TournamentEntryState.SpriteFor(fee.FeeType);
                FeeAmountLabel.Text = Amounts.Text(fee.FeeAmount);
            }
            showButtons(state);
        }
    }

    /// <summary>
    /// Sets the buttons for the states that show a tournament; the leaderboard states never get
    /// here. A state without a case leaves the buttons as they are.
    /// </summary>
    private void showButtons(State state)
    {
        // Accepts null because QuitButton is optional. IsEnabled is written only for a button
        // being shown; a hidden one keeps its old value until it is shown again.
        void show(ImageButton? button, bool shown, bool enabled = true)
        {
            if (button is null)
                return;
            button.SceneObject.SetActive(shown);
            if (shown)
                button.IsEnabled = enabled;
        }

        switch (state)
        {
            case State.ViewingHistory:
                show(JoinNowButton, false);
                show(LeaveButton, false);
                show(QuitButton, false);
                show(ViewResultsButton, true, Model.SelectedHistory.Value is not null);
                break;
            case State.SelectingTournament or State.AttemptingToJoin:
                // While the join request is under way the button stays visible but disabled, so
                // that it cannot be pressed a second time.
                show(JoinNowButton, true, state == State.SelectingTournament);
                show(LeaveButton, false);
                show(QuitButton, false);
                show(ViewResultsButton, false);
                break;
            case State.WaitinginQueue or State.Complete or State.Lost:
                show(JoinNowButton, false);
                show(QuitButton, false);
                show(ViewResultsButton, false);
                show(LeaveButton, true);
                break;
            case State.InProgress:
                show(JoinNowButton, false);
                show(LeaveButton, false);
                show(ViewResultsButton, false);
                // Quitting is offered only while no StillInGameModel is registered; while one is,
                // this update leaves the button as it was.
                if (!models.HasKey(StillInGameModel.Name))
                    show(QuitButton, true);
                break;
        }
    }

    /// <summary>
    /// Checks that the selection still holds and clears the panel if not. In history only a missing
    /// choice clears it. With an enabled, non-empty offer, a selection that is still active is kept
    /// and any other is dropped. With no offer, only a player who is selecting a tournament is
    /// affected, so someone queued or playing keeps the details.
    /// </summary>
    public void UpdateInfopanel()
    {
        if (Model.CurrentState == State.ViewingHistory)
        {
            if (Model.SelectedHistory.Value is null)
                ClearInfoPanels();
            return;
        }
        if (tournamentStateModel is { Enabled: true } && Model.AvailableTournaments.Value.Count > 0)
        {
            var selected = Model.SelectedTournament.Value;
            if (selected is null)
            {
                if (clearOnNullSelectedTournament)
                    ClearInfoPanels();
                return;
            }
            // A tournament missing from the offer gives null, which fails the pattern just as an
            // inactive one does, so both count as withdrawn.
            if (Model.AvailableTournaments.Value.GetValueOrDefault(selected.TournamentID) is { Active: true })
                return;
            // Dropped before the panel is cleared, so that the next update does not draw the
            // withdrawn tournament again.
            Model.SelectedTournament.Value = null;
            if (!clearOnNullSelectedTournament)
            {
                CheckForDeckSelectionPopup();
                return;
            }
        }
        else if (Model.CurrentState != State.SelectingTournament)
            return;
        ClearInfoPanels();
        CheckForDeckSelectionPopup();
    }

    /// <summary>
    /// Empties the facts and disables joining and the prizes, but does not change which buttons are
    /// visible. showTournament and showButtons enable the two again once there is a tournament.
    /// Model may still be null here, in which case the text for picking a tournament on offer is
    /// used.
    /// </summary>
    public void ClearInfoPanels()
    {
        foreach (var label in new[] { NameLabel, PlayersLabel, MatchStructureLabel, RoundsLabel, FeeAmountLabel })
            label.Text = "";
        // In place of the empty facts, a word on where to pick the tournament that they would describe.
        DescriptionLabel.Text = L.LT(
            Model?.CurrentState.Value == State.ViewingHistory ? TournamentTexts.DetailPickPast : TournamentTexts.DetailPick
        );
        FactsAnchor?.SetActive(false);
        avatarLabel?.Text = "";
        FormatLabel?.Text = "";
        FormatSprite.SpriteName = "";
        TicketFeeSprite.SetActive(false);
        PromoKeyFeeSprite.SetActive(false);
        JoinNowButton.IsEnabled = false;
        ViewPrizesButton.IsEnabled = false;
    }

    /// <summary>Tells a player who was choosing a deck that the tournament has left the offer.</summary>
    public void CheckForDeckSelectionPopup()
    {
        if (!Model.DeckSelectionOpen || Model.CurrentState != State.SelectingTournament)
            return;
        // The open popups, deck selection among them, go before the dialog is opened. Resetting
        // DeckSelectionOpen afterwards keeps the next update from clearing the popups and telling
        // the player again.
        Finder.FindOrThrow<PopupManagerBehaviour>().ClearAll();
        StandardDialog.DefaultDialog(
            L.LT(TournamentTexts.GoneTitle),
            L.LT(TournamentTexts.GoneBody),
            L.LT(TournamentTexts.GoneButton),
            null
        );
        Model.DeckSelectionOpen = false;
    }

    /// <summary>
    /// Compares each fee of the shown tournament with the matching balance and replaces the list of
    /// unpaid ones. Without a wallet every balance is 0, so any fee above 0 fails; without a
    /// tournament the list becomes empty.
    /// </summary>
    public void UpdateEntryStateData()
    {
        var wallet = BaseUserModel.Current?.CurrencyModel;
        var tokens = wallet?.CurrencyValue(AttributeIds.Tokens) ?? 0;
        var keys = wallet?.CurrencyValue(AttributeIds.PromoTournamentKeys) ?? 0;
        // Both kinds of ticket pay a ticket fee, so they are added up: 2 tickets and 1 extra
        // ticket make 3, which covers a fee of 3 but fails one of 4, recorded with 3 as the owned
        // amount.
        var tickets = (wallet?.CurrencyValue(AttributeIds.Tickets) ?? 0) + (wallet?.CurrencyValue(AttributeIds.ExtraTickets) ?? 0);
        List<FailedEntryRequirement> failed = [];
        foreach (var fee in shown?.EntryFee ?? [])
        {
            var owned = fee.FeeType switch
            {
                TournamentWire.FeeTypes.Tokens => tokens,
                promoTournamentKeyFee => keys,
                _ => tickets,
            };
            if (owned < fee.FeeAmount)
                failed.Add(new(fee, owned, TournamentEntryState.SpriteFor(fee.FeeType)));
        }
        // Set even when nothing failed, since an empty list is what removes the failures of the
        // tournament shown before.
        entryState.Requirements.Set(failed);
    }
}
