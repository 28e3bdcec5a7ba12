using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The clocks of a match: each player's time for the whole game, charged while that player is asked, what the boards are told of
/// it, the holds that stop it and the timer after which an offer runs out.
/// </summary>
internal sealed class MatchClock(Server server, Match match, BoardWaits waits)
{
    private Game Game => match.Game;
    private MatchTable Table => match.Table;

    /// <summary>The seat whose clock the boards were last told runs; none when they were told that no clock runs.</summary>
    public int? RatesShown => ratesShown;

    /// <summary>The computer whose clock runs while the person's board plays its turn, if any.</summary>
    public int? ComputerRun => computerRun;

    /// <summary>No offer runs out any longer, until the next clock starts.</summary>
    public void CancelTimer()
    {
        cancelTimer?.Invoke();
        cancelTimer = null;
    }

    private readonly TimeSpan[] left = [Match.GameClock, Match.GameClock];

    /// <summary>
    /// The seat whose clock the boards were last told runs, none when they were told that no clock runs: the turn's own player at each
    /// change of turn, a player asked out of turn while they are asked, the computer while its moves play.
    /// </summary>
    private int? ratesShown;

    private readonly bool[] held = [false, false];

    /// <summary>
    /// The computer whose clock runs while the person's board plays its turn. It answers at once, so its clock would never move; it runs
    /// instead, as a person's would, from the start of its turn until the person's offer shows, and the time is charged to it. It cannot
    /// run out: the computer is never timed out.
    /// </summary>
    private int? computerRun;

    private Action? cancelTimer;

    private (int Seat, DateTimeOffset Since)? running;

    /// <summary>The player is there and goes on: a held clock runs again, and so does the clock of the player's open offer.</summary>
    public void RestartClock(Guid account)
    {
        if (match.SeatOf(account) is not { } seat)
            return;
        waits.Shown(seat);
        if (held[seat])
            Release(seat);
        if (Game.Pending is { } offer && offer.Player == seat)
            StartClock(offer);
    }

    /// <summary>
    /// The client says that the player goes on: the offer shows once its board has played what came before it, or the player closed a
    /// window of cards. The window from which a search of the deck is answered says so too, right after its answer, as every such
    /// window's Done does: that word belongs to the search, not to the offer that came with the answer, which may still wait for the
    /// board to play the computer's whole turn; taken for that offer, it would run the player's clock through the computer's moves on
    /// the server and on the board, and stop the computer's. It is told by its order, not by its time: the word that comes next after
    /// a search's answer is let pass, once, while the board still plays, however long the server took over the answer. A word that
    /// comes after anything else is the board's, which must not be lost, or the player's clock would stand still until the longest
    /// hold is over.
    /// </summary>
    public void GoesOn(Guid account)
    {
        // A window looked at past the longest hold has let the offer's clock run meanwhile, and the late word leaves it running on
        // rather than starting the offer's time again from the whole.
        if (match.SeatOf(account) is { } seat && waits.TakesWindowsWord(seat))
            return;
        RestartClock(account);
    }

    /// <summary>
    /// The client answers a time-out at once, by itself, while its board may still be playing what the server did next: the computer's
    /// whole turn, when the answer made for the player ended the player's. The offer that waits for the board to show it, or for the
    /// player to go on from a hold, keeps waiting, or the player's clock would run on the server and on the board through the computer's
    /// moves, and jump back up on the board once the change of turn came to be played there. Any other offer's clock starts again.
    /// </summary>
    public void ConfirmTimeOut(Guid account)
    {
        if (match.SeatOf(account) is not { } seat)
            return;
        waits.NoSearchWordNext(seat);
        if (!waits.Waits(seat) && !held[seat])
            RestartClock(account);
    }

    // The computer goes on at once, so its clock is released as soon as it is held. A person's clock stands still on the boards too,
    // at the time charged, so that the board does not count down what the server does not charge; it runs again with the next offer.
    public void Hold(int seat)
    {
        if (Table.Seats[seat].IsComputer)
        {
            foreach (var view in match.Views.Values)
                view.ClockReleased();
            return;
        }
        Charge();
        held[seat] = true;
        if (!match.Timed)
            return;
        ShowRates(null);
        foreach (var view in match.Views.Values)
            view.ShowClock(seat);
    }

    public void Release(int seat)
    {
        held[seat] = false;
        foreach (var view in match.Views.Values)
            view.ClockReleased();
    }

    public void StartClock(Offer offer)
    {
        cancelTimer?.Invoke();
        cancelTimer = null;
        if (!match.Timed)
            return;
        if (match.AnyoneAway)
        {
            // Nobody is there to answer, or the one who is waits for the other: the clock waits for the absent player to come back,
            // and the wait for them ends the game otherwise.
            Charge();
            return;
        }
        var account = Table.Seats[offer.Player].AccountId;
        if (waits.Waits(offer.Player))
        {
            // The computer's clock, if it runs, goes on running until the board has played its moves.
            if (computerRun is null)
                Charge();
            cancelTimer = server.After(Match.HeldAtMost, () => RestartClock(account));
            IdleTimer(account, TimeSpan.Zero);
            return;
        }
        Charge();
        if (held[offer.Player])
        {
            // Nothing runs down while the clock is held.
            cancelTimer = server.After(Match.HeldAtMost, () => HoldRunsOut(account, waitedForTheBoard: false));
            IdleTimer(account, TimeSpan.Zero);
            return;
        }
        running = (offer.Player, server.Now);
        ShowRunning(offer.Player);
        var counter = offer.Counter;
        var limit = TimeSpan.FromSeconds(OfferWording.OfferSeconds);
        var wait = limit < left[offer.Player] ? limit : left[offer.Player];
        cancelTimer = server.After(wait, () => match.TimedOut(counter));
        IdleTimer(account, wait);
        match.AskOnReturn(account);
    }

    /// <summary>
    /// The longest hold has passed since a card held the player's clock. The board holds the game on the card's words for as long,
    /// counted from when it puts them up, after it has played the card, and then says that the player goes on, as its Done does, once
    /// the offer that waited shows: the clock runs again from that word, so that it never runs under words that still say it is held.
    /// A board that is there is given the time it takes to play the card to say it; one that has gone says nothing, and the clock
    /// runs now.
    /// </summary>
    private void HoldRunsOut(Guid account, bool waitedForTheBoard)
    {
        if (!waitedForTheBoard && match.Reach(account) is not null && match.Views.ContainsKey(account))
        {
            cancelTimer = server.After(Match.HoldPlayback, () => HoldRunsOut(account, waitedForTheBoard: true));
            return;
        }
        RestartClock(account);
    }

    /// <summary>
    /// A choice asked of the player whose turn it is not (a new active creature after a knockout, say) runs that player's clock, not
    /// the turn's: the boards are told which clock runs while it is asked, and again once the turn's player is asked next. The change
    /// of turn itself tells it with the new turn. Through the opening, before any turn, each choice runs the clock of who is asked.
    /// </summary>
    public void ShowRunning(int seat)
    {
        if (ratesShown == seat)
            return;
        ShowRates(seat);
    }

    /// <summary>
    /// A sudden death begins the game again: as before the first game's call no clock runs, and the computer's run or the offer's clock
    /// stops where it is. The boards are told so before the new game's board, sent whole, which leaves each clock's rate as the board
    /// was last told it, so that no clock runs there while the board lays out the new game and until the new call shows.
    /// </summary>
    public void StandStillForTheNewGame()
    {
        Charge();
        ShowRates(null);
    }

    /// <summary>
    /// The computer's turn begins: its clock runs from now, on the server and on the boards, which the change of turn told.
    /// </summary>
    public void BeginComputerRun()
    {
        if (
            !match.Timed
            || computerRun is not null
            || Game.Turn == 0
            || Game.Pending is not { } offer
            || offer.Player != Game.Current
            || !Table.Seats[offer.Player].IsComputer
        )
            return;
        Charge();
        computerRun = offer.Player;
        running = (offer.Player, server.Now);
        ShowRunning(offer.Player);
    }

    /// <summary>No clock runs on the boards while the computer's moves play there; the server charges nobody meanwhile.</summary>
    public void StandStill()
    {
        ShowRates(null);
    }

    /// <summary>
    /// Tells the boards which clock runs from now, none for null. A person's clock that ran on them stops there as they hear it, and
    /// on the server now: what the server charges is what the boards counted, however long a busy server took over the answer.
    /// </summary>
    public void ShowRates(int? seat)
    {
        if (running is { } clock && clock.Seat != seat && computerRun != clock.Seat)
            Charge();
        ratesShown = seat;
        foreach (var view in match.Views.Values)
            TellRates(view);
    }

    /// <summary>
    /// The change of turn tells the boards that the new turn's player's clock runs, and stops the other's, whose figure it tells: a
    /// person's clock that ran until then stops on the server as it is told. The computer's runs on until the person's offer shows.
    /// </summary>
    public void ChangeOfTurn(int player)
    {
        if (running is { } clock && clock.Seat != player && computerRun != clock.Seat)
            Settle();
        ratesShown = player;
    }

    /// <summary>Tells a board which clock runs, as the boards were last told.</summary>
    public void TellRates(PlayerView view)
    {
        for (var seat = 0; seat < Table.Players.Count; seat++)
            view.Modify(
                Table.Players[seat],
                new { name = AttributeIds.ClockRate, value = seat == ratesShown ? PlayerView.RunningRate : PlayerView.HeldRate }
            );
    }

    /// <summary>Tells a player how long they may stay idle before the offer is taken from them; no time stops their countdown.</summary>
    public void IdleTimer(Guid account, TimeSpan wait) =>
        match
            .Reach(account)
            ?.Send(
                "SetIdleTimer",
                new
                {
                    playerID = account,
                    inactivityDuration = (int)wait.TotalMilliseconds,
                    endTurnDuration = 0,
                    forced = false,
                }
            );

    // The time since the offer was made comes off the clock of the player who was asked. A clock that does not run on the
    // screen from now (the waiting player's during a turn) only changes when it is told, so it is told, unless the boards have
    // just counted it down themselves.
    public void Charge()
    {
        if (running is not { } clock)
            return;
        Settle();
        // The computer's clock ran on the boards until now: its figure is told once it stops, whoever's turn it is.
        var computerStops = computerRun == clock.Seat;
        computerRun = null;
        if (clock.Seat == Game.Current && Game.Turn > 0 && !computerStops)
            return;
        // Before the first turn a clock that the boards were told runs stops on each as it hears that it stands, a moment after the
        // server stopped it: the board counted that moment too, and the figure would set its clock back up by it. The boards stand
        // where they counted, and a change of turn corrects them; a clock that has run out is told, as no board counts it to nothing.
        if (Game.Turn == 0 && ratesShown == clock.Seat && TimeLeft(clock.Seat) > TimeSpan.Zero)
            return;
        foreach (var view in match.Views.Values)
            view.ShowClock(clock.Seat);
    }

    /// <summary>Stops the clock that runs, taking the time since it started off its seat's time, without telling the boards.</summary>
    private void Settle()
    {
        if (running is not { } clock)
            return;
        running = null;
        left[clock.Seat] -= server.Now - clock.Since;
    }

    /// <summary>
    /// Before the first turn no clock runs between the offers, while the boards play the toss or wait for the other side: the clock
    /// of the player who was just asked stops on the boards, as it stopped on the server.
    /// </summary>
    public void StandStillInTheOpening(int seat)
    {
        if (Game.Turn == 0 && ratesShown == seat)
            ShowRates(null);
    }

    public int SecondsLeft(int seat) => Math.Max(0, (int)TimeLeft(seat).TotalSeconds);

    /// <summary>The time left on a seat's clock now, less what its running offer has spent so far.</summary>
    public TimeSpan TimeLeft(int seat)
    {
        var spent = running is { } clock && clock.Seat == seat ? server.Now - clock.Since : TimeSpan.Zero;
        return left[seat] - spent;
    }

    /// <summary>
    /// The game is over: no clock runs any longer, and no offer runs out; a person's board stops counting down the time to act.
    /// </summary>
    public void StopClocks()
    {
        cancelTimer?.Invoke();
        cancelTimer = null;
        running = null;
        computerRun = null;
        foreach (var seat in Table.Seats.Where(seat => !seat.IsComputer))
            IdleTimer(seat.AccountId, TimeSpan.Zero);
    }
}
