using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The waits for a person's board that still plays what came before their next offer (the toss's flip, a window over the board, the
/// deal, an evolution, an attack, a check between the turns, a condition's help): that player's clock stands until the board says
/// that the offer shows; and which of the board's words that the player goes on belong to a window rather than to the offer.
/// </summary>
/// <param name="timed">Whether the game runs clocks: without them no offer waits for a board.</param>
/// <param name="hasBoard">Whether a seat is a person's whose board is there.</param>
internal sealed class BoardWaits(bool timed, Func<int, bool> hasBoard)
{
    /// <summary>
    /// The seat whose board still plays the computer's moves before its offer: that player's clock waits for the board to say that the
    /// offer is shown, or for the longest hold.
    /// </summary>
    private readonly bool[] watching = [false, false];

    /// <summary>
    /// The round of sudden death whose first offer, the toss's call, went out, none before the first game's: only that offer of each
    /// game waits for the board to put it up, the first game's as the board has just been loaded, a sudden death's as the board still
    /// plays the last knockouts and the prizes of the game before and then lays out the new board.
    /// </summary>
    private int? callOfferedIn;

    /// <summary>
    /// The players whose boards play the toss's flip before their next offer: after the call, the winner's choice of who goes first and
    /// the other's first choice of the set-up each wait for the board to say that they show, as the call did. Only a board that was
    /// there for the call plays the flip: one loaded after it, as a player's who comes back to a game begun without them, is set up
    /// past the toss and shows the offer at once.
    /// </summary>
    private readonly bool[] flipBeforeNextOffer = [false, false];

    /// <summary>
    /// How many windows that hold up the playback each person's board still shows: one for each player whose hands were dealt again,
    /// theirs or the other's, one for each hand that a card shows to both players, and one for the cards that a card shows its player
    /// alone. The board shows the next offer only once the player has closed them (or the match's time to look at the redeals is
    /// over); each window's Done says that the player goes on, and the offer's own word follows once it shows.
    /// </summary>
    private readonly int[] windowsOpen = [0, 0];

    /// <summary>
    /// For each seat, whether both hands have been dealt, a creature has evolved, an attack has begun, hit or missed, a check between
    /// the turns has been made or a creature has been knocked out since that seat's last offer went out. Each board plays the deal, or
    /// the evolution and then puts up its reminder, which stays until it is closed or for ten seconds, or plays the attacker's lunge
    /// (before a choice that the attack asks ahead of its damage), the attack's damage, the poison's or the burn's damage, the toss for
    /// a burn or for sleep, or the knockout, before it shows that seat's next offer: the attacker's choice, and then the defender's
    /// throw of a duel, each wait for their own board.
    /// </summary>
    private readonly bool[] boardPlaysBeforeTheNextOffer = [false, false];

    /// <summary>
    /// For each seat, whether a special condition has come onto a creature, or a creature has evolved, since that seat's last offer of a
    /// turn went out. Each board explains it in a help, which waits while a choice is put to its player or the other player's turn goes
    /// on, and comes up over the turn's offer, where the player is free to play: that offer waits for the board to say that it shows,
    /// which it says once the help is closed.
    /// </summary>
    private readonly bool[] helpBeforeTheNextTurn = [false, false];

    /// <summary>
    /// Whether the last request of the player's that the match heard was the answer to a search of the deck: the search's window sends
    /// its word that the player goes on right after its answer, in the same moment, so the next request is that word, however late a
    /// busy server hears it. Any other request of the player's ends it, and so does an answer that the server makes for the player.
    /// Every window of the game's sends that word; an answer sent with none would have the board's next word taken for it, and the
    /// player's clock would then wait for the longest hold.
    /// </summary>
    private readonly bool[] searchWindowWordNext = [false, false];

    /// <summary>Whether the seat's open offer waits for its board to say that it shows.</summary>
    public bool Waits(int seat) => watching[seat];

    /// <summary>The seat's next offer waits for its board to say that it shows.</summary>
    public void Wait(int seat) => watching[seat] = true;

    /// <summary>The seat's board has said that its offer shows, or the longest hold is over.</summary>
    public void Shown(int seat) => watching[seat] = false;

    /// <summary>
    /// A board loaded anew has no window of the search left to speak for it, no flip of the toss or other moves to play, no window
    /// that holds up the playback to close and no help of a condition to put up: it is set up past them.
    /// </summary>
    public void BoardLoaded(int seat)
    {
        (searchWindowWordNext[seat], flipBeforeNextOffer[seat], boardPlaysBeforeTheNextOffer[seat]) = (false, false, false);
        (windowsOpen[seat], helpBeforeTheNextTurn[seat]) = (0, false);
    }

    /// <summary>Every board plays a while before its next offer: the deal, an evolution, an attack or a check between the turns.</summary>
    public void BoardsPlay() => Array.Fill(boardPlaysBeforeTheNextOffer, true);

    /// <summary>
    /// A special condition has come onto a creature, or a creature has evolved: every board explains it in a help over its next offer
    /// of a turn, where a help from the other player's turn has waited for it.
    /// </summary>
    public void HelpComes() => Array.Fill(helpBeforeTheNextTurn, true);

    /// <summary>The player has answered an offer, which was a search's or an arrangement's of the deck or not.</summary>
    public void Answered(int seat, Offer offer) =>
        searchWindowWordNext[seat] = offer is PickOffer { Kind: PickKind.Search or PickKind.Arrange };

    /// <summary>A request other than the search window's word has come, or an answer was made for the player.</summary>
    public void NoSearchWordNext(int seat) => searchWindowWordNext[seat] = false;

    /// <summary>
    /// Takes the board's word that the player goes on, and says whether it belongs to a window rather than to the open offer. The
    /// word of a window that holds up the playback belongs to the window: the offer behind it is not shown yet, and its own word
    /// follows once it is. The word that comes next after a search's answer belongs to the search's window while the offer still
    /// waits for the board.
    /// </summary>
    public bool TakesWindowsWord(int seat)
    {
        if (windowsOpen[seat] > 0)
        {
            windowsOpen[seat]--;
            return true;
        }
        if (!searchWindowWordNext[seat])
            return false;
        searchWindowWordNext[seat] = false;
        return watching[seat];
    }

    /// <summary>
    /// Sets what the person's offer about to go out waits for, and says whether the boards are to be told that no clock runs
    /// meanwhile. The game's first offer, the call of the toss, comes as the board has just been loaded, or after a sudden death as it
    /// still plays the end of the game before, and it shows only once the board has set itself up and put up the toss: the player's
    /// clock waits for the board to say that the call shows, as after the computer's moves.
    /// </summary>
    public bool BeforeOffer(Offer open, int turn, int suddenDeaths)
    {
        if (callOfferedIn != suddenDeaths && hasBoard(open.Player))
        {
            callOfferedIn = suddenDeaths;
            if (timed && turn == 0 && open is ChoiceOffer { Kind: ChoiceKind.CallCoin })
                watching[open.Player] = true;
        }
        WatchAfterTheFlip(open, turn);
        var standStill = WatchBehindTheWindows(open, turn);
        standStill |= WatchAfterTheBoardPlays(open, turn);
        standStill |= WatchUnderTheHelp(open);
        return standStill;
    }

    /// <summary>
    /// The toss's call is answered, by the player or for them: each person's board that is there now plays the coin's flip, some
    /// seconds long, before it shows that person's next offer.
    /// </summary>
    public void AfterTheCall(Offer answered, int turn)
    {
        if (!timed || turn != 0 || answered is not ChoiceOffer { Kind: ChoiceKind.CallCoin })
            return;
        for (var seat = 0; seat < flipBeforeNextOffer.Length; seat++)
            flipBeforeNextOffer[seat] = hasBoard(seat);
    }

    /// <summary>
    /// The first offer of a person's after the toss's call waits for the board, which plays the flip first, to say that it shows. A
    /// board that has gone meanwhile plays no flip when it comes again, and its offer runs as it is sent.
    /// </summary>
    private void WatchAfterTheFlip(Offer open, int turn)
    {
        if (!flipBeforeNextOffer[open.Player])
            return;
        flipBeforeNextOffer[open.Player] = false;
        if (turn == 0 && hasBoard(open.Player))
            watching[open.Player] = true;
    }

    /// <summary>
    /// Hands dealt again, or a hand that a card shows to both players, are shown, or cards that a card shows its player alone: each
    /// person's board that is there and shows them puts up their window, which holds up the playback, and so stands over that person's
    /// next offer, until it is closed.
    /// </summary>
    public void WindowShown(int? shownTo = null)
    {
        if (!timed)
            return;
        for (var seat = 0; seat < windowsOpen.Length; seat++)
            if ((shownTo ?? seat) == seat && hasBoard(seat))
                windowsOpen[seat]++;
    }

    /// <summary>
    /// A person's offer that comes while their board still shows such a window (the first player's first creature while the window of
    /// a redeal is open, or the turn's next choice after the player's card showed the opponent's hand) waits for the board to say that
    /// it shows: no clock runs while the player looks, however long, up to the longest hold. In a turn the boards are told that no
    /// clock runs meanwhile, unless the computer's turn still plays there.
    /// </summary>
    private bool WatchBehindTheWindows(Offer open, int turn)
    {
        if (windowsOpen[open.Player] == 0 || watching[open.Player] || !hasBoard(open.Player))
            return false;
        watching[open.Player] = true;
        return turn > 0;
    }

    /// <summary>
    /// A person's offer after the deal of the hands, an evolution, an attack or a check between the turns, theirs or the other side's,
    /// waits for the board to play it (the deal, the evolution and its reminder, the attacker's lunge, the attack's damage, the poison
    /// and knockouts) and to say that the offer shows, as after the computer's moves: the first choice of the set-up after the player
    /// chose who goes first, the prize that the player's own attack has won, say, or the choice that an attack asks before its damage,
    /// is not charged while the board still plays what came before it. No clock runs on the boards meanwhile, unless the computer's
    /// turn still plays.
    /// </summary>
    private bool WatchAfterTheBoardPlays(Offer open, int turn)
    {
        if (!boardPlaysBeforeTheNextOffer[open.Player])
            return false;
        boardPlaysBeforeTheNextOffer[open.Player] = false;
        if (!timed || watching[open.Player] || !hasBoard(open.Player))
            return false;
        watching[open.Player] = true;
        // Before the first turn no clock runs between the offers already.
        return turn > 0;
    }

    /// <summary>
    /// A person's offer of a turn after a special condition came onto a creature, in whatever turn, waits for the board to say that it
    /// shows: the help of the condition, which waited while the player was asked something else, comes up over it, and the player's
    /// clock stands while they read it, also when it had run on through the choices since. No clock runs on the boards meanwhile.
    /// </summary>
    private bool WatchUnderTheHelp(Offer open)
    {
        if (open is not TurnOffer || !helpBeforeTheNextTurn[open.Player])
            return false;
        helpBeforeTheNextTurn[open.Player] = false;
        if (!timed || watching[open.Player] || !hasBoard(open.Player))
            return false;
        watching[open.Player] = true;
        return true;
    }

    /// <summary>
    /// The moments that each board takes a while to play before it shows the next offer: the deal of both hands, an attack, a knockout,
    /// and the checks between the turns, the poison's and the burn's damage and the tosses for a burn and for sleep, which come after a
    /// plain End turn too.
    /// </summary>
    public static bool PlaysAWhile(string moment) =>
        moment
            is SequenceNames.DealInitialHands
                or SequenceNames.Attack
                or SequenceNames.Knockout
                or SequenceNames.PoisonDamage
                or SequenceNames.BurnDamage
                or SequenceNames.FlipForBurn
                or SequenceNames.FlipToWakeUp;
}
