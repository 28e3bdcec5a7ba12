using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The waits for a person's board that still plays what came before their next offer (the toss's flip, a window over the board, the
/// deal, an evolution, an attack, a check between the turns, a condition's help): that player's clock stands until the board says
/// that the offer shows.
/// </summary>
public sealed partial class Match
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
    /// For each seat, whether a special condition has come onto a creature since that seat's last offer of a turn went out. Each board
    /// explains the condition in a help, which waits while a choice is put to its player and comes up over the turn's offer, where the
    /// player is free to play: that offer waits for the board to say that it shows, which it says once the help is closed.
    /// </summary>
    private readonly bool[] helpBeforeTheNextTurn = [false, false];

    /// <summary>
    /// The toss's call is answered, by the player or for them: each person's board that is there now plays the coin's flip, some
    /// seconds long, before it shows that person's next offer.
    /// </summary>
    private void AfterTheCall(Offer answered)
    {
        if (!Timed || Game.Turn != 0 || answered is not ChoiceOffer { Kind: ChoiceKind.CallCoin })
            return;
        for (var seat = 0; seat < Table.Seats.Count; seat++)
            flipBeforeNextOffer[seat] = !Table.Seats[seat].IsComputer && views.ContainsKey(Table.Seats[seat].AccountId);
    }

    /// <summary>
    /// The first offer of a person's after the toss's call waits for the board, which plays the flip first, to say that it shows. A
    /// board that has gone meanwhile plays no flip when it comes again, and its offer runs as it is sent.
    /// </summary>
    private void WatchAfterTheFlip(Offer open)
    {
        if (!flipBeforeNextOffer[open.Player])
            return;
        flipBeforeNextOffer[open.Player] = false;
        if (Game.Turn == 0 && views.ContainsKey(Table.Seats[open.Player].AccountId))
            watching[open.Player] = true;
    }

    /// <summary>
    /// Hands dealt again, or a hand that a card shows to both players, are shown, or cards that a card shows its player alone: each
    /// person's board that is there and shows them puts up their window, which holds up the playback, and so stands over that person's
    /// next offer, until it is closed.
    /// </summary>
    private void WindowShown(int? shownTo = null)
    {
        if (!Timed)
            return;
        for (var seat = 0; seat < Table.Seats.Count; seat++)
            if ((shownTo ?? seat) == seat && !Table.Seats[seat].IsComputer && views.ContainsKey(Table.Seats[seat].AccountId))
                windowsOpen[seat]++;
    }

    /// <summary>
    /// A person's offer that comes while their board still shows such a window (the first player's first creature while the window of
    /// a redeal is open, or the turn's next choice after the player's card showed the opponent's hand) waits for the board to say that
    /// it shows: no clock runs while the player looks, however long, up to the longest hold. In a turn the boards are told that no
    /// clock runs meanwhile, unless the computer's turn still plays there.
    /// </summary>
    private void WatchBehindTheWindows(Offer open)
    {
        if (windowsOpen[open.Player] == 0 || watching[open.Player] || !views.ContainsKey(Table.Seats[open.Player].AccountId))
            return;
        watching[open.Player] = true;
        if (Game.Turn > 0)
            StandStill();
    }

    /// <summary>
    /// A person's offer after the deal of the hands, an evolution, an attack or a check between the turns, theirs or the other side's,
    /// waits for the board to play it (the deal, the evolution and its reminder, the attacker's lunge, the attack's damage, the poison
    /// and knockouts) and to say that the offer shows, as after the computer's moves: the first choice of the set-up after the player
    /// chose who goes first, the prize that the player's own attack has won, say, or the choice that an attack asks before its damage,
    /// is not charged while the board still plays what came before it. No clock runs on the boards meanwhile, unless the computer's
    /// turn still plays.
    /// </summary>
    private void WatchAfterTheBoardPlays(Offer open)
    {
        if (!boardPlaysBeforeTheNextOffer[open.Player])
            return;
        boardPlaysBeforeTheNextOffer[open.Player] = false;
        if (!Timed || watching[open.Player] || !views.ContainsKey(Table.Seats[open.Player].AccountId))
            return;
        watching[open.Player] = true;
        // Before the first turn no clock runs between the offers already.
        if (Game.Turn > 0)
            StandStill();
    }

    /// <summary>
    /// A person's offer of a turn after a special condition came onto a creature, in whatever turn, waits for the board to say that it
    /// shows: the help of the condition, which waited while the player was asked something else, comes up over it, and the player's
    /// clock stands while they read it, also when it had run on through the choices since. No clock runs on the boards meanwhile.
    /// </summary>
    private void WatchUnderTheHelp(Offer open)
    {
        if (open is not TurnOffer || !helpBeforeTheNextTurn[open.Player])
            return;
        helpBeforeTheNextTurn[open.Player] = false;
        if (!Timed || watching[open.Player] || !views.ContainsKey(Table.Seats[open.Player].AccountId))
            return;
        watching[open.Player] = true;
        StandStill();
    }

    /// <summary>
    /// The moments that each board takes a while to play before it shows the next offer: the deal of both hands, an attack, a knockout,
    /// and the checks between the turns, the poison's and the burn's damage and the tosses for a burn and for sleep, which come after a
    /// plain End turn too.
    /// </summary>
    private static bool PlaysAWhile(string moment) =>
        moment
            is SequenceNames.DealInitialHands
                or SequenceNames.Attack
                or SequenceNames.Knockout
                or SequenceNames.PoisonDamage
                or SequenceNames.BurnDamage
                or SequenceNames.FlipForBurn
                or SequenceNames.FlipToWakeUp;
}
