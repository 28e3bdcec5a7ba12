/*
 * Turns the server's tournament messages into changes of one TournamentModel and into the dialogs,
 * chat rooms, scene changes and joined or left events that follow from them. OnStart registers the
 * listeners, and dispatch picks the handling by message type. ActiveTournamentID ties it together:
 * queueing, a start or the sign-in answer sets it, while leaving the queue, cancellation,
 * completion and Reset empty it. Round, progress and next-round messages count only when they
 * carry that id, and the routines that wait for the chat lobby or a scene change give up once it
 * is empty.
 */
using static jux.tournaments.TournamentRecords;
using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>Owns the tournament model and applies the server's tournament messages to it.</summary>
public sealed class TournamentManager : Behaviour
{
    /// <summary>
    /// The starting value of WeeklyLeaderboardRep, which it keeps until a rank is stored there.
    /// </summary>
    public const int NoRankYet = -1;

    /// <summary>How long the bracket shows the round before a game that waits for the player is taken up from it.</summary>
    public const float BracketBeforeTheHeldGameSeconds = 5f;

    /// <summary>
    /// Makes dispatch log each message before handling it, those that no case takes included.
    /// </summary>
    public bool Logging;

    /// <summary>
    /// Null until OnStart, so requests sent through it with ?. before then are dropped. The
    /// handlers that use it with ! run only from listeners, which are registered after it is set.
    /// </summary>
    private MessageCenterBehaviour? messageCenter;
    /// <summary>
    /// Keeps repeated calls of Subscribe or Unsubscribe from sending their request twice.
    /// </summary>
    private bool subscribed;
    /// <summary>
    /// Set when a match is found and cleared by the next progress update, which then does not put
    /// the state back to InProgress.
    /// </summary>
    private bool joiningTournamentMatch;

    // The next round's notice came while the player was at a board, as at the last game's summary: it shows at the bracket.
    private bool nextRoundNoticeHeld;

    /// <summary>
    /// Raised at several stages of one tournament: at the attempt to join, when the queue is joined
    /// and when play starts. Handlers must bear being called more than once.
    /// </summary>
    public event Action? OnTournamentJoined;
    /// <summary>
    /// Raised for a refused join, an invalid deck, a loss and a completed tournament as well as for
    /// leaving, so a handler cannot take it to mean that the player chose to go.
    /// </summary>
    public event Action? OnTournamentLeft;

    /// <summary>
    /// One instance for the manager's whole life: Reset clears it in place, so references to it and
    /// to its values stay good.
    /// </summary>
    public TournamentModel Model { get; } = new();

    /// <summary>The leaderboard requests on their way, which tell the one that the server could not answer.</summary>
    public LeaderboardQueries Leaderboards { get; } = new();

    /// <summary>The queue's tournament while waiting, then the running one; empty for none.</summary>
    public Guid ActiveTournamentID { get; private set; }
    public Queue<NetworkNotificationMessage> TournamentRewardsMessageQueue { get; } = [];
    public int WeeklyLeaderboardRep { get; set; } = NoRankYet;

    /// <summary>The player's reputation of the month, read with the weekly rank; 0 before it arrives.</summary>
    public int MonthlyReputation { get; set; }
    public float LastPollTime { get; set; }

    private static FHWDataManager models => Finder.FindOrThrow<FHWDataManager>();

    public static TournamentManager Find() => Finder.FindOrThrow<TournamentManager>();

    public void CallOnTournamentLeft() => OnTournamentLeft?.Invoke();

    public void AddOnTournamentJoinedHandler(Action handler) => OnTournamentJoined += handler;

    public void RemoveOnTournamentJoinedHandler(Action handler) => OnTournamentJoined -= handler;

    public void AddOnTournamentLeftHandler(Action handler) => OnTournamentLeft += handler;

    public void RemoveOnTournamentLeftHandler(Action handler) => OnTournamentLeft -= handler;

    /// <summary>
    /// Asks for the list of tournaments, which comes back as a message and ends in onList. The
    /// leaderboards are asked for too, but only while no tournament is followed and their feature
    /// is on; a missing feature model counts as off.
    /// </summary>
    public void Refresh()
    {
        messageCenter?.SendSimpleMessage(TournamentWire.GetAvailableTournaments);
        if (ActiveTournamentID == Guid.Empty && LeaderboardsFeatureModel.Find()?.Enabled.Value == true)
            AskForTheBoards();
    }

    /// <summary>Asks for the top of the week's board, which also brings the week's and the month's reward tables.</summary>
    public void AskForTheBoards() =>
        Leaderboards.Ask(messageCenter ?? MessageCenterBehaviour.Find(), TournamentWire.GetLeaderBoardRankings);

    public void Reset()
    {
        // Held notices belong to the sign-in whose inbox carried them: the server lists them again at the next, to be held anew.
        TournamentRewardsMessageQueue.Clear();
        nextRoundNoticeHeld = false;
        Model.Reset();
        // Emptied before Refresh, which asks for the leaderboards only when no tournament is
        // followed.
        ActiveTournamentID = Guid.Empty;
        Refresh();
    }

    /// <summary>Asks the server again for the state of the running tournament that the player follows, as the sign-in did.</summary>
    public void AskForProgressAgain()
    {
        if (ActiveTournamentID == Guid.Empty)
            return;
        // Cleared when asking, not when answered: the reply either goes to joinOrUpdateTournament
        // or sets the flag again.
        Model.ProgressFailed = false;
        messageCenter?.SendMessage(TournamentRequests.GetTournamentInProgress(ActiveTournamentID));
    }

    /// <summary>
    /// Asks for the tournament channel; the server's confirmation brings the size of each queue,
    /// which dispatch copies into the model.
    /// </summary>
    public void Subscribe()
    {
        if (!subscribed)
            messageCenter?.SendSimpleMessage(TournamentWire.SubscribeToTournamentChannel);
        subscribed = true;
    }

    public void Unsubscribe()
    {
        // The request goes out only over a live connection, but the flag is cleared regardless, so
        // that a later Subscribe sends its request again.
        if (subscribed && messageCenter is { Initialized: true, ConnectionStatus: ConnectionStatus.Connected })
            messageCenter.SendSimpleMessage(TournamentWire.UnsubscribeFromTournamentChannel);
        subscribed = false;
    }

    /// <summary>
    /// Sends nothing itself. It has to run before the server answers a join, because onQueueJoined
    /// takes any state but AttemptingToJoin and WaitinginQueue to mean a player coming back at
    /// sign-in.
    /// </summary>
    public void SetAttemptingToJoinTournament()
    {
        Model.CurrentState.Value = State.AttemptingToJoin;
        OnTournamentJoined?.Invoke();
    }

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        // dispatch has no case for TournamentCompleted, which has a listener of its own below.
        // Leaderboard answers go straight to Leaderboards, and a disconnection clears the requests
        // it still holds.
        messageCenter.AddListener<TournamentMessage>(dispatch);
        messageCenter.AddListener<TournamentCompleted>(onCompleted);
        messageCenter.AddListener<MatchFound>(onMatchFound);
        messageCenter.AddListener<LeaderBoardRankings>(Leaderboards.Answered);
        messageCenter.AddListener<LeaderBoardUserRankings>(Leaderboards.Answered);
        messageCenter.AddListener<LeaderBoardUserRank>(Leaderboards.Answered);
        messageCenter.AddListener<LeaderBoardQueryFailed>(Leaderboards.Refuse);
        messageCenter.AddListener<SessionProvider.Disconnected>(Leaderboards.Clear);
    }

    /// <summary>
    /// Mirrors OnStart line for line; a listener added there needs its removal here, or the message
    /// center goes on calling a destroyed manager.
    /// </summary>
    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<TournamentMessage>(dispatch);
        messageCenter?.RemoveListener<TournamentCompleted>(onCompleted);
        messageCenter?.RemoveListener<MatchFound>(onMatchFound);
        messageCenter?.RemoveListener<LeaderBoardRankings>(Leaderboards.Answered);
        messageCenter?.RemoveListener<LeaderBoardUserRankings>(Leaderboards.Answered);
        messageCenter?.RemoveListener<LeaderBoardUserRank>(Leaderboards.Answered);
        messageCenter?.RemoveListener<LeaderBoardQueryFailed>(Leaderboards.Refuse);
        messageCenter?.RemoveListener<SessionProvider.Disconnected>(Leaderboards.Clear);
    }

    private void dispatch(TournamentMessage message)
    {
        if (Logging)
            Log.Info($"Tournament message: {message}", this);

        // There is no default case: a message whose type or guard does not match, such as an
        // update for another tournament, is ignored.
        switch (message)
        {
            case AvailableTournamentList list:
                onList(list);
                break;
            case AvailableTournamentListFailed:
                Model.ListFailed = true;
                // The version rises on failure as it does on success, so that code watching it
                // also learns of ListFailed.
                Model.TournamentsVersion++;
                break;
            case TournamentActive or TournamentInActive:
                Refresh();
                break;
            case SubscribeToTournamentChannelSuccessful channel:
                foreach (var (id, size) in channel.TournamentQueues)
                    Model.QueueStatus(id, size);
                break;
            case JoinTournamentFailed failed:
                onJoinFailed(failed.Reason);
                break;
            case JoinTournamentFailedInvalidDeck invalid:
                onInvalidDeck(invalid.DeckValidationResults);
                break;
            case TournamentQueueJoined joined:
                onQueueJoined(joined.TournamentID);
                break;
            // Sizes of other queues, and any that arrive after completion, are dropped here.
            case TournamentQueueStatus status when status.TournamentID == Model.QueuedTournamentID && Model.CurrentState != State.Complete:
                onQueueStatus(status);
                break;
            case UsersInTournamentQueue users:
                Model.SetPlayers(users.Usernames);
                break;
            case TournamentQueueLeft left:
                new LeaveTournamentQueueChatCommand(left.TournamentID.ToString()).Execute();
                // Emptied before the event, so that its handlers already find no tournament; Reset
                // then clears the model and asks for a fresh list.
                ActiveTournamentID = Guid.Empty;
                CallOnTournamentLeft();
                Reset();
                break;
            case TournamentQueueLeftFailed:
                StandardDialog.DefaultDialog(L.LT("tournament.leave_failed.title"), L.LT("tournament.leave_failed.body"));
                break;
            case TournamentStarted started:
                onStarted(started.ActiveTournamentID);
                break;
            case TournamentRoundUpdated update when update.ActiveTournamentID == ActiveTournamentID:
                joinOrUpdateTournament(update.TournamentData);
                break;
            // The pattern needs at least one entry and looks only at the first; an empty list
            // matches nothing.
            case TournamentsInProgressData { TournamentData: [var first, ..] } when first.ActiveTournamentID == ActiveTournamentID:
                joinOrUpdateTournament(first);
                break;
            case TournamentsInProgressDataFailed failed when failed.ActiveTournamentID == ActiveTournamentID:
                Model.ProgressFailed = true;
                break;
            case TournamentNextRoundStarting next when next.ActiveTournamentID == ActiveTournamentID:
                // Kept as a moment on the clock, not as a duration, so that the seconds left can
                // be worked out later: at 1000 with a countdown of 30 it is 1030, and a notice
                // shown at 1012 starts from 18. It is stored even when the popup is suppressed.
                Model.NextRoundStartTime.Value = TournamentModel.Now + next.Countdown;
                if (next.SuppressPopup == true)
                    break;
                // At a board the player reads the last game's summary, where the notice would count its seconds away unseen.
                if (SceneLoader.ActiveScene is SceneNames.Playmat or SceneNames.VersusScreen)
                    nextRoundNoticeHeld = true;
                else
                    showNextRoundNotice(next.Countdown);
                break;
            case UserInActiveTournament active:
                onUserInActiveTournament(active.ActiveTournamentID);
                break;
            case TournamentLeft:
                Model.Eliminated.Value = true;
                Model.LeaveOrExitTournament();
                break;
            case TournamentCancelled:
                CallOnTournamentLeft();
                Reset();
                break;
            case QuibWeeklyLeaderboardRewards weekly:
                // Stored before the announcement is tried, because that reads the reward from the
                // model and not from the message.
                Model.WeeklyRewards.Value = weekly;
                handleDisplayRollOverDialog(LeaderboardRolloverRewardData.RolloverRenderType.Weekly);
                break;
            case QuibMonthlyLeaderboardRewards monthly:
                Model.MonthlyRewards.Value = monthly;
                handleDisplayRollOverDialog(LeaderboardRolloverRewardData.RolloverRenderType.Monthly);
                break;
        }
    }

    /// <summary>
    /// Takes the player to the tournament's game that waits for them, once the bracket has shown the round for a while: the bracket
    /// first, which says whom they meet, then the game by its versus introduction.
    /// </summary>
    public void TakeUpTheHeldGame() => StartRoutine(takeUpTheHeldGame());

    private static IEnumerator takeUpTheHeldGame()
    {
        // Without a transition manager nothing counts as changing.
        static bool changing() => Finder.TryFind<TransitionManager>() is { ChangePending: true };
        // Waits for the bracket to be on screen with no scene change pending, and stops waiting as
        // soon as no held game is left.
        while (StillInGameModel.Current is not null && (SceneLoader.ActiveScene != SceneNames.Tournament || changing()))
            yield return null;
        yield return new WaitForSeconds(BracketBeforeTheHeldGameSeconds);
        // A player who has gone on meanwhile is taken to the game all the same, once their screen is there: it is their round's.
        while (StillInGameModel.Current is not null && changing())
            yield return null;
        Finder.TryFind<PlayerStillInGameObserver>()?.TryRejoin();
    }

    /// <summary>The next round's notice, held at a board, shows once the bracket is there, with the seconds still left.</summary>
    protected override void OnFrame()
    {
        if (
            !nextRoundNoticeHeld
            || SceneLoader.ActiveScene != SceneNames.Tournament
            || Finder.TryFind<TransitionManager>() is { ChangePending: true }
        )
            return;
        // Cleared before the time is checked, so that a notice that comes too late is dropped and
        // not tried again each frame.
        nextRoundNoticeHeld = false;
        var left = Model.NextRoundStartTime.Value - TournamentModel.Now;
        // A negative start time counts as none set. The cast drops a fraction: 17.9 seconds show
        // as 17, while 0.6 passes the check, becomes 0 and gets the words for a round that is
        // beginning.
        if (Model.NextRoundStartTime.Value >= 0 && left > 0)
            showNextRoundNotice((int)left);
    }

    /// <summary>The notice counts its seconds down while it stands, so that it never names a time already gone.</summary>
    private static void showNextRoundNotice(int seconds)
    {
        // The countdown needs a dialog to write into, so none is started when no dialog comes
        // back.
        if (StandardDialog.DefaultDialog(L.LT("tournament.next_round.title"), NextRoundCountdown.Words(seconds)) is { } notice)
            new NextRoundCountdown(notice, seconds).Execute();
    }

    /// <summary>Announces a new week's or month's rewards once, while the tournament screen is shown.</summary>
    public void handleDisplayRollOverDialog(LeaderboardRolloverRewardData.RolloverRenderType renderType)
    {
        // Leaves before the guard is touched, so that rewards arriving on another screen can still
        // be announced by a later call.
        if (SceneLoader.ActiveScene != SceneNames.Tournament)
            return;
        ArchetypeID? reward;
        // The account setting that remembers the announcement: TournamentRewardRollOverSeenKey for
        // the month, TournamentStandingsRollOverSeenKey for the week.
        int guardKey;
        if (renderType == LeaderboardRolloverRewardData.RolloverRenderType.Monthly)
        {
            // Without tiers there is nothing to announce, and the guard stays unset.
            if (Model.CurrentMonthlyTiers is not [var top, ..])
                return;
            (reward, guardKey) = (top.tierReward, GameAccountSettings.TournamentRewardRollOverSeenKey);
        }
        else
        {
            if (Model.CurrentWeeklyTiers is not [var top, ..])
                return;
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            // Prefers the top tier's first reward that is a card, else takes its last: of three
            // rewards where only the second is a card, the second; where none is, the third. An id
            // without a known archetype does not count as a card, and an empty list gives null.
            reward = top.rewards.FirstOrDefault(id => cards.GetArchetype(id)?.Has<CardTypeData>() == true) ?? top.rewards.LastOrDefault();
            guardKey = GameAccountSettings.TournamentStandingsRollOverSeenKey;
        }
        var guard = GameAccountSettings.Instance[guardKey];
        // Any value but 0 means already announced. This method only ever writes 1, so the next
        // period's announcement needs the setting back at 0.
        if (guard.Value != 0)
            return;
        guard.SetValue(1);
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                TournamentTemplates.Rollover,
                isModal: true,
                new DataComposition(new LeaderboardRolloverRewardData(renderType, reward))
            );
    }

    private void onList(AvailableTournamentList list)
    {
        var selected = Model.SelectedTournament;
        // Swaps the selection for its fresh definition, or drops it when that is no longer active.
        // A selection missing from the list stays as it is.
        if (list.TournamentList.FirstOrDefault(offered => offered.TournamentID == selected.Value?.TournamentID) is { } same)
            selected.Value = same.Active ? same : null;

        Dictionary<Guid, TournamentDefinition> available = [];
        foreach (var offered in list.TournamentList)
        {
            // The sizes are keyed by the id's text; a tournament without an entry gets the
            // default.
            offered.QueueSize = list.tournamentQueue.GetValueOrDefault(offered.TournamentID.ToString());
            available[offered.TournamentID] = offered;
            if (offered.Active)
                selected.Value ??= offered;
        }
        // Replaced as a whole once the queue sizes are filled in, so that observers never see a
        // half-built list.
        Model.AvailableTournaments.Value = available;
        Model.ListFailed = false;
        Model.TournamentsVersion++;
    }

    private void onJoinFailed(LocalizableText reason)
    {
        CallOnTournamentLeft();
        // A refused fee puts the balances held here in doubt, so both currencies are marked
        // unavailable instead of keeping their numbers.
        if (reason.HasId(TournamentWire.CannotPayFee))
            forgetBalances();
        // Reset waits until the player closes the dialog; until then the model keeps its state.
        StandardDialog.DefaultDialog(L.LT("tournament.join_failed.title"), reason.DisplayText, (_, _) => Reset());
    }

    private static void forgetBalances()
    {
        CurrencyModel.Current.UpdateCurrency(AttributeIds.Tokens, CurrencyModel.Unavailable);
        CurrencyModel.Current.UpdateCurrency(AttributeIds.Tickets, CurrencyModel.Unavailable);
    }

    private void onInvalidDeck(DeckValidationResult[] results)
    {
        // The general text, used unless the server gave a detail for the deck type in the model;
        // of several details only the first is shown.
        var body = L.LT("tournament.join_failed.deck");
        if (results.FirstOrDefault(result => result.FormatName == Model.DeckType.ToString())?.Results is [var detail, ..])
        {
            body = detail.Explanation.DisplayText;
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            // Each banned card is named on a line of its own; a card that cannot be found leaves
            // its line blank.
            if (detail.FailureType == ValidationFailureType.DeckContainsBannedCards)
                body += string.Concat(
                    (detail.OffendingArchetypeIDs ?? []).Select(id => $"\n{cards.GetArchetype(id)?.GetOne<NameLookup>().Name}")
                );
        }
        // No Reset here, unlike in onJoinFailed: the player returns to choosing with the model
        // otherwise kept.
        Model.CurrentState.Value = State.SelectingTournament;
        CallOnTournamentLeft();
        StandardDialog.DefaultDialog(L.LT("tournament.join_failed.title"), body);
    }

    private void onQueueJoined(Guid id)
    {
        // Not asked for here: the server tells a new sign-in of a queue whose seat it kept while the player was away.
        var comingBack = Model.CurrentState.Value is not (State.AttemptingToJoin or State.WaitinginQueue);
        Model.StartTimedEvent();
        // If the list has not arrived or lacks the id, the current selection stands, and that may
        // be null.
        var joined = Model.SelectedTournament.Value =
            Model.AvailableTournaments.Value.GetValueOrDefault(id) ?? Model.SelectedTournament.Value;
        new KontagentEvent("TournamentQueueJoined", joined?.TournamentType, joined?.Format.ToString(), "", null).Send();
        Model.QueuedTournamentID.Value = id;
        Model.CurrentState.Value = State.WaitinginQueue;
        Model.CurrentRound = 0;
        models.Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.PvP });
        messageCenter!.SendMessage(TournamentRequests.GetPlayersInQueue(id));
        // Set before the chat and scene steps below: joinChat reads it, and both routines give up
        // when it is empty.
        ActiveTournamentID = id;
        // At sign-in the chat lobby may not have been joined yet, so the tournament's room has to
        // wait for it.
        if (comingBack)
            StartRoutine(joinTournamentRoomAfterLobby());
        else
            joinChat();
        OnTournamentJoined?.Invoke();
        // As into a running tournament, one who comes back is taken to its screen: the waiting room, which they may leave.
        if (comingBack && !models.HasKey(ModelNames.PendingGame))
            StartRoutine(prepareForTransitionToTournament());
    }

    private void onQueueStatus(TournamentQueueStatus status)
    {
        Model.QueueStatus(status.TournamentID, status.Size);
        if (Model.CurrentState != State.InProgress)
            Model.SetPlayers(
                Enumerable
                    .Range(0, status.Size)
                    .Select(seat => seat == 0 ? UserModel.User()?.DisplayName : L.LT(TournamentPlayerListRenderer.AnonymousText))
            );
    }

    private void onStarted(Guid id)
    {
        // The tournament whose queue the player waits in, which the selection need not be by now: a list that came meanwhile may
        // have moved it.
        var started =
            Model.AvailableTournaments.Value.GetValueOrDefault(Model.QueuedTournamentID.Value)
            ?? Model.SelectedTournament.Value
            ?? throw new InvalidOperationException("A tournament has started, but none was joined.");
        Model.SelectedTournament.Value = started;
        // The queue's chat room goes by the tournament's own id, not by the id of the running
        // instance that is taken up next.
        new LeaveTournamentQueueChatCommand(started.TournamentID.ToString()).Execute();
        // From here on the id names the running instance and no longer the queue's tournament; the
        // round and progress messages are matched against it.
        Model.ActiveTournamentID = ActiveTournamentID = id;
        OnTournamentJoined?.Invoke();

        Dictionary<string, object?> fees = [];
        // Numbers the fees from 0: two fees give feeAmount0, feeType0, feeAmount1 and feeType1.
        foreach (var (index, fee) in started.EntryFee.Index())
            (fees[$"feeAmount{index}"], fees[$"feeType{index}"]) = (fee.FeeAmount, fee.FeeType);
        new KontagentEvent("TournamentStarted", started.TournamentType, started.Format.ToString(), null, fees).Send();
        Model.StartTime.Value = TournamentModel.Now;
        Model.CurrentState.Value = State.InProgress;
    }

    private void joinOrUpdateTournament(TournamentResult progress)
    {
        Model.SelectedTournament.Value = progress.TournamentData;
        if (ActiveTournamentID != progress.ActiveTournamentID)
        {
            ActiveTournamentID = progress.ActiveTournamentID;
            OnTournamentJoined?.Invoke();
        }
        Model.ActiveTournamentID = progress.ActiveTournamentID;
        Model.TournamentData.Value = progress;
        Model.ProgressFailed = false;

        var user = Model.UserID;
        // The player is out once any game they played has another winner. Games without a winner
        // yet do not count, so someone who won the first round and is still playing the second
        // stays in.
        if (
            progress.Matchups.Any(game =>
                game.Winner is { } winner && winner.AccountID != user && game.Players.Any(player => player.AccountID == user)
            )
        )
        {
            Model.CurrentState.Value = State.Lost;
            Model.Eliminated.Value = true;
            // ActiveTournamentID is not emptied here, so later updates still reach the bracket,
            // and each one that shows the loss raises the event again.
            CallOnTournamentLeft();
        }
        Model.SetMatchups(progress.Matchups);
        // Only a player at the bracket who is still in, and for whom no match was just found, goes
        // back to InProgress.
        if (!joiningTournamentMatch && SceneLoader.ActiveScene == SceneNames.Tournament && !Model.Eliminated)
            Model.CurrentState.Value = State.InProgress;
        joiningTournamentMatch = false;
    }

    private void onCompleted(TournamentCompleted completed)
    {
        if (completed.TournamentData.ActiveTournamentID != ActiveTournamentID)
            return;
        Model.SetMatchups(completed.TournamentData.Matchups);
        Model.SelectedTournament.Value = completed.TournamentData.TournamentData;
        Model.CurrentState.Value = State.Complete;
        // Emptied before the event, as when a queue is left, but without Reset, so that the model
        // keeps the final bracket for display.
        ActiveTournamentID = Guid.Empty;
        CallOnTournamentLeft();
    }

    private void onMatchFound(MatchFound match)
    {
        joiningTournamentMatch = true;
        // The timed event is logged only for games whose options mark them as part of a
        // tournament.
        if (match.GameOptions.ContainsKey(GameOptionKeys.Tournament))
            Model.LogTournamentTimedEvent();
    }

    private void onUserInActiveTournament(Guid id)
    {
        // Set before the progress request further down, since dispatch drops an answer whose id
        // does not match. An empty id is the answer for no tournament and ends here.
        ActiveTournamentID = id;
        if (id == Guid.Empty)
            return;

        // With a game pending, the player is not sent to the tournament screen.
        if (!models.HasKey(ModelNames.PendingGame))
            StartRoutine(prepareForTransitionToTournament());
        // Found at sign-in, a tournament whose start never reached this client counts from now, where the final bracket's time since
        // the start would otherwise count from 1970, or from an earlier tournament's start; one that started here keeps its start.
        if (Model.ActiveTournamentID != id)
            (Model.ActiveTournamentID, Model.StartTime.Value) = (id, TournamentModel.Now);
        Model.CurrentState.Value = State.InProgress;
        messageCenter!.SendMessage(TournamentRequests.GetTournamentInProgress(id));
        NUXManager.Find().InitializeFunnel(UserModel.User()!, FunnelState.UNSET);
        OnTournamentJoined?.Invoke();
        StartRoutine(joinTournamentRoomAfterLobby());
    }

    private IEnumerator prepareForTransitionToTournament()
    {
        while (Finder.TryFind<TransitionManager>()?.LoadingScene == true)
            yield return null;

        // Judges by where a running transition is heading, and by the active scene only when there
        // is none.
        var destination = models.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name) is { InTransition: true } transition
            ? transition.CurrentDestination
            : SceneLoader.ActiveScene;
        // Checked after the wait, during which the tournament may have ended. A player at the
        // bracket, the versus screen or a board, or on the way there, is left alone.
        if (ActiveTournamentID == Guid.Empty || destination is SceneNames.Tournament or SceneNames.VersusScreen or SceneNames.Playmat)
            yield break;

        // A player still at the login screen has its initialization completed before the scene
        // changes.
        if (destination == SceneNames.Login)
            Finder.FindOrThrow<PromotionsMediator>().HandleLoginInitComplete();
        new ChangeSceneCommand(SceneNames.Tournament).Execute();
    }

    private IEnumerator joinTournamentRoomAfterLobby()
    {
        var social = SocialProvider.Find();
        // Looks once a frame, without a time limit, until the lobby is joined or the tournament is
        // gone; the check after the loop tells the two apart.
        while (ActiveTournamentID != Guid.Empty && social.JoinedRooms.FindByType(RoomType.Lobby) is null)
            yield return null;
        if (ActiveTournamentID != Guid.Empty)
            joinChat();
    }

    /// <summary>
    /// Joins the room of whichever id is followed now, the queue's or the running tournament's,
    /// with an empty name when nothing is selected.
    /// </summary>
    private void joinChat() =>
        new JoinTournamentQueueChatCommand(ActiveTournamentID.ToString(), Model.SelectedTournament.Value?.GetName() ?? "").Execute();
}
