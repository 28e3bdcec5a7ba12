using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Words a game for one player: every event becomes the messages that this player may see, wrapped in their sequences.
/// A card is introduced only when the player may see it, and hidden again as soon as the player may not; what it is told of a card
/// comes from <see cref="CardEntity"/>. The clocks are told to the board in the whole seconds that it counts on from.
/// </summary>
public sealed class PlayerView
{
    private const int MoveMilliseconds = 300;

    /// <summary>The rate at which a seat's clock runs on the board: down while it is that seat's turn, not at all otherwise.</summary>
    internal const float RunningRate = -1f;
    internal const float HeldRate = 0f;

    private readonly Game game;
    private readonly EventWording wording;
    private readonly MatchTable table;
    private readonly HashSet<Guid> known = [];

    /// <summary>The creatures in two halves that this player has been shown as wholes.</summary>
    private readonly HashSet<Guid> wholes = [];

    /// <summary>
    /// The halves of the wholes in play, as they lie out of play in the order in which they came there: each is a card of its own,
    /// from which the client draws its whole.
    /// </summary>
    private readonly List<(Guid Id, GameCard Card)> halves = [];
    private readonly Stack<(Guid Id, string Name)> open = [];
    private List<(Guid Id, string Name)>? suspended;
    private bool asking;
    private readonly List<string> faults = [];
    private readonly List<Message> outbox = [];
    private IReadOnlyDictionary<string, string> options = new Dictionary<string, string>();

    public PlayerView(Game game, int viewer, MatchTable? table = null)
    {
        this.game = game;
        Viewer = viewer;
        this.table = table ?? new MatchTable(Guid.Empty, [new(Guid.Empty, "", false), new(Guid.Empty, "", true)], 0);
        wording = new EventWording(this);
        game.Happened += Word;
    }

    public int Viewer { get; }

    /// <summary>Raised for each message as soon as it is worded; without a listener the messages wait in <see cref="Take"/>.</summary>
    public event Action<Message>? Worded;

    /// <summary>
    /// Raised when the game goes on after an offer to this player, before the first of what follows is worded: what is sent then
    /// stands at the top level, ahead of sequences that may stay open until the player is asked again.
    /// </summary>
    public event Action? Answered;

    public MatchTable Table => table;

    internal Game Game => game;

    /// <summary>The options of the game as the last whole board gave them, for a board that is sent again.</summary>
    internal IReadOnlyDictionary<string, string> Options => options;

    /// <summary>Stops wording the game.</summary>
    public void Detach() => game.Happened -= Word;

    /// <summary>The messages worded since the last call.</summary>
    public List<Message> Take()
    {
        var taken = outbox.ToList();
        outbox.Clear();
        return taken;
    }

    /// <summary>The cards that this player has been shown and may not see; nothing for a sound view.</summary>
    public IEnumerable<string> Disclosed() =>
        faults.Concat(
            game.AllCards.Where(card => known.Contains(card.Id) && !Game.IsVisibleTo(card, Viewer)).Select(card => $"{card} in {card.Zone}")
        );

    /// <summary>The whole board as this player may see it, which also counts as having shown those cards.</summary>
    public object State(IReadOnlyDictionary<string, string> options)
    {
        this.options = options;
        known.Clear();
        wholes.Clear();
        foreach (var card in game.AllCards.Where(card => Game.IsVisibleTo(card, Viewer)))
            known.Add(card.Id);
        var parted = halves.Where(half => !IsHalfInPlay(half.Id, half.Card)).ToList();
        halves.RemoveAll(parted.Contains);
        foreach (var whole in game.AllCards.Where(card => card.Halves is not null && Game.IsVisibleTo(card, Viewer)))
        {
            wholes.Add(whole.Id);
            var (top, bottom) = whole.Halves!.Value;
            foreach (var half in new[] { (top, whole), (bottom.Id, bottom) }.Where(half => !halves.Contains(half)))
                halves.Add(half);
        }
        foreach (var (id, _) in halves)
            known.Add(id);
        return new
        {
            gameID = table.GameId,
            entities = new BoardWording(this, halves).Playmat(),
            playerAccounts = table.Seats.Select(seat => seat.AccountId).ToList(),
            gameOptions = options,
        };
    }

    /// <summary>Sends a game message in the sequence that is open, or by itself.</summary>
    public void Send(string name, object body) =>
        Emit(
            new Message("SequenceMessage", new { sequenceID = open.Count > 0 ? open.Peek().Id : Guid.Empty, msg = new Message(name, body) })
        );

    public void SendEffect(string name, object body) =>
        Send("EffectPlayed", new { gameID = table.GameId, effectMessage = new Message(name, body) });

    /// <summary>Opens a sequence of the view's own, for messages that no event of the rules brings.</summary>
    public void Begin(string name) => Begin(name, Guid.NewGuid());

    private void Begin(string name, Guid id)
    {
        Send(
            "StartSequence",
            new
            {
                gameID = table.GameId,
                sequenceID = id,
                name,
                attributes = Array.Empty<object>(),
            }
        );
        open.Push((id, name));
    }

    /// <summary>Closes the innermost sequence. A view that began in the middle of a step has nothing to close at its end.</summary>
    public void End()
    {
        if (open.Count == 0)
            return;
        var (id, name) = open.Pop();
        var stop = new Message(
            "StopSequence",
            new
            {
                gameID = table.GameId,
                sequenceID = id,
                name,
            }
        );
        Emit(new Message("SequenceMessage", new { sequenceID = id, msg = stop }));
    }

    /// <summary>
    /// Closes every open sequence before an offer, since a sequence plays only once it is complete; what follows the answer
    /// goes on in sequences of its own. An attack goes on as the same attack, under its own id: the board strikes with the hits that
    /// the answer decided, and writes the attack in the game log, which holds an attack's entry by that id until its end is seen.
    /// </summary>
    public void Suspend()
    {
        asking = true;
        Interrupt();
    }

    /// <summary>Closes every open sequence, so that the board plays all it has been sent; the next event opens them again.</summary>
    private void Interrupt()
    {
        if (open.Count == 0)
            return;
        var levels = open.Reverse().ToList();
        while (open.Count > 0)
            End();
        suspended = levels;
    }

    /// <summary>
    /// Takes the words of a held clock off the prompt line once its player goes on, in the sequence that is open or in one of its own.
    /// </summary>
    public void ClockReleased() => InSequence(() => SendEffect("ClosePauseOnPromptEffect", new { }));

    /// <summary>
    /// What this player's prompt line says that the opponent is choosing, one of the <see cref="MatchPrompts"/> of the opponent's
    /// choices, or null while it says nothing of them.
    /// </summary>
    internal string? OpponentsChoiceShown { get; private set; }

    /// <summary>
    /// Puts on this player's prompt line what the opponent is choosing, their starting creatures, a prize or a new active creature,
    /// or takes it off with null; the board holds no choice of its own meanwhile, and would otherwise stand still without a word.
    /// </summary>
    internal void ShowOpponentsChoice(string? prompt)
    {
        OpponentsChoiceShown = prompt;
        // The opponent may choose in the middle of an attack, as whether and where to switch after its hit: the words stand while
        // the choice is open, so the board plays up to them now rather than once the attack has ended.
        if (prompt is not null)
            Interrupt();
        InSequence(() =>
        {
            if (prompt is not null)
                SendEffect("PauseOnPromptEffect", new { prompt = Json.Text(prompt), doPause = false });
            else
                SendEffect("ClosePauseOnPromptEffect", new { });
        });
    }

    /// <summary>Whether this player's prompt line says that the opponent has not come to the board yet.</summary>
    internal bool AwaitsOpponentsBoard { get; private set; }

    /// <summary>
    /// Puts on this player's prompt line that the opponent has not come to the board yet, and how long the game waits for them; the
    /// board holds nothing to play meanwhile, and would otherwise stand empty without a word.
    /// </summary>
    internal void AwaitOpponentsBoard(string opponent, int seconds)
    {
        AwaitsOpponentsBoard = true;
        // A wait as long as the rest of a round reads in minutes, begun ones counted whole.
        var prompt =
            seconds > LongestWaitInSeconds
                ? Json.Counted(MatchPrompts.OpponentAwayMinutes, MatchPrompts.Opponent, opponent, MatchPrompts.Minutes, (seconds + 59) / 60)
                : Json.Counted(MatchPrompts.OpponentAway, MatchPrompts.Opponent, opponent, MatchPrompts.Seconds, seconds);
        InSequence(() => SendEffect("PauseOnPromptEffect", new { prompt, doPause = false }));
    }

    /// <summary>The longest wait for an opponent's board that the words name in seconds.</summary>
    internal const int LongestWaitInSeconds = 120;

    /// <summary>Takes the words of the wait for the opponent's board off this player's prompt line: the game begins.</summary>
    internal void EndTheWaitForOpponentsBoard()
    {
        if (!AwaitsOpponentsBoard)
            return;
        AwaitsOpponentsBoard = false;
        InSequence(() => SendEffect("ClosePauseOnPromptEffect", new { }));
    }

    /// <summary>
    /// Sends in the sequence that is open, or in one of its own, so that it plays after what the board still has to play.
    /// </summary>
    private void InSequence(Action send)
    {
        var alone = open.Count == 0;
        if (alone)
            Begin(SequenceNames.GroupedMove);
        send();
        if (alone)
            End();
    }

    private void Word(GameEvent happened)
    {
        // Both players have won, and the cards go back to their decks for sudden death: the new game's state shows them there.
        if (game.WinsAtOnce)
            return;
        if (asking)
        {
            asking = false;
            Answered?.Invoke();
        }
        if (suspended is { } levels)
        {
            suspended = null;
            foreach (var (id, name) in levels)
            {
                if (name == SequenceNames.Attack)
                    Begin(name, id);
                else
                    Begin(SequenceNames.GroupedMove);
            }
        }
        if (happened is not (MomentBegan or MomentEnded or GameFinished or SuddenDeathBegan) && open.Count == 0)
        {
            // Everything plays inside a sequence, so that nothing overtakes what waits before it.
            Begin(SequenceNames.GroupedMove);
            wording.Say(happened);
            End();
        }
        else
            wording.Say(happened);
    }

    /// <summary>
    /// Shows the halves of a creature in two halves out of play before its whole comes onto the bench: the first piece's own half is
    /// a new entity, the second piece becomes the bottom half. The first piece itself is then introduced again as the whole.
    /// </summary>
    internal void Join(GameCard whole)
    {
        var (top, bottom) = whole.Halves!.Value;
        Send(
            "EntityAdded",
            new
            {
                gameID = table.GameId,
                entityID = top,
                owningPlayerID = table.Seats[whole.Owner].AccountId,
                parentEntityID = table.OutOfPlay,
            }
        );
        halves.Add((top, whole));
        IntroduceHalf(top, whole);
        halves.Add((bottom.Id, bottom));
        IntroduceHalf(bottom.Id, bottom);
        Send(
            "EntityMoved",
            new
            {
                gameID = table.GameId,
                entityID = bottom.Id,
                destinationID = table.OutOfPlay,
                positionInParent = halves.Count - 1,
                animDuration = MoveMilliseconds,
            }
        );
    }

    private void IntroduceHalf(Guid id, GameCard card)
    {
        known.Add(id);
        Send(
            "EntityIntroduced",
            new
            {
                gameID = table.GameId,
                entityID = id,
                entityName = EntityNames.TessilHalf,
                attributeMap = CardEntity.HalfAttributes(card),
            }
        );
    }

    /// <summary>
    /// A whole has left play: it leaves the board and is destroyed, which frees its halves, and the first piece, under its half's id,
    /// goes where the rules took it as a card again.
    /// </summary>
    internal void Part(GameCard card, Guid whole)
    {
        if (wholes.Remove(whole))
        {
            Send(
                "EntityMoved",
                new
                {
                    gameID = table.GameId,
                    entityID = whole,
                    destinationID = table.OutOfPlay,
                    positionInParent = halves.Count,
                    animDuration = MoveMilliseconds,
                }
            );
            Send("EntityDestroyed", new { gameID = table.GameId, entityID = whole });
        }
        known.Remove(whole);
        LeaveWhole(card);
    }

    /// <summary>A half that leaves its whole is a card again: shown as one where this player may see it, hidden elsewhere.</summary>
    internal void LeaveWhole(GameCard half)
    {
        halves.RemoveAll(shown => shown.Id == half.Id);
        if (Game.IsVisibleTo(half, Viewer))
            Introduce(half);
        MoveToItsPlace(half);
        if (!Game.IsVisibleTo(half, Viewer))
            Hide(half);
    }

    /// <summary>Moves the card on the board to where the rules put it: under its parent, at its place there.</summary>
    private void MoveToItsPlace(GameCard card) =>
        Send(
            "EntityMoved",
            new
            {
                gameID = table.GameId,
                entityID = card.Id,
                destinationID = table.Parent(card),
                positionInParent = MatchTable.Position(card, game.SideOf(card.Host ?? card)),
                animDuration = MoveMilliseconds,
            }
        );

    /// <summary>Whether this player has seen the card as a half of a whole in play.</summary>
    internal bool IsShownHalf(Guid id) => halves.Any(half => half.Id == id);

    /// <summary>Whether a half still belongs to a whole in play: the first piece's own half, or the piece beneath it.</summary>
    private static bool IsHalfInPlay(Guid id, GameCard card) =>
        card.Halves?.Top == id || card is { Zone: Zone.Beneath, Host.Halves: (_, var bottom) } && bottom == card;

    internal void Moved(GameCard card)
    {
        var visible = Game.IsVisibleTo(card, Viewer);
        if (visible && (!known.Contains(card.Id) || card.Halves is not null && !wholes.Contains(card.Id)))
            Introduce(card);
        MoveToItsPlace(card);
        if (!visible)
            Hide(card);
        // A creature that goes to the hand or the deck takes nothing with it, but what it held may now be out of sight.
        foreach (var child in card.Attached.Concat(card.Beneath).Where(child => !Game.IsVisibleTo(child, Viewer)))
            Hide(child);
    }

    /// <summary>Whether this player has been shown the card and not told to forget it since.</summary>
    internal bool Knows(Guid id) => known.Contains(id);

    internal void Introduce(GameCard card, bool evenUnseen = false)
    {
        if (!evenUnseen && !Game.IsVisibleTo(card, Viewer))
        {
            faults.Add($"{card} was about to be shown in {card.Zone}");
            return;
        }
        if (card.Halves is not null)
            wholes.Add(card.Id);
        IntroduceAt(card, card);
    }

    /// <summary>
    /// Shows a card under the id of a place of a pile, which stands for it in a window: its own id would tell where it lies.
    /// </summary>
    internal void IntroduceAt(GameCard place, GameCard card)
    {
        known.Add(place.Id);
        Send(
            "EntityIntroduced",
            new
            {
                gameID = table.GameId,
                entityID = place.Id,
                entityName = CardEntity.ClassOf(card),
                attributeMap = CardEntity.Attributes(game, card),
            }
        );
    }

    internal void Hide(GameCard card)
    {
        wholes.Remove(card.Id);
        if (known.Remove(card.Id))
            Send("AttributesReset", new { gameID = table.GameId, entityID = card.Id });
    }

    internal void Modify(Guid entity, object attribute) =>
        Send(
            "AttributeModified",
            new
            {
                gameID = table.GameId,
                entityID = entity,
                attribute,
            }
        );

    /// <summary>
    /// A message leaves only when the request that caused it is stored, by which time the game may have renamed its cards: every
    /// list in a body is therefore taken whole when it is worded.
    /// </summary>
    private void Emit(Message message)
    {
        if (Worded is { } listener)
            listener(message);
        else
            outbox.Add(message);
    }

    /// <summary>The time left on each seat's clock; without it the clocks are not shown.</summary>
    public Func<int, TimeSpan>? ClockLeft { get; init; }

    /// <summary>
    /// For each seat, how much more time its clock had than the whole seconds that this board was last told of it: the board counts
    /// on from those seconds, that much behind the server, for as long as the clock runs on both.
    /// </summary>
    private readonly Dictionary<int, TimeSpan> toldShort = [];

    /// <summary>
    /// Whether the boards count a seat's clock down by themselves for now, ahead of the moves that they are still playing: a figure
    /// told in the middle of those moves would set the count back, so the seat's figure comes once the count stops.
    /// </summary>
    public Func<int, bool>? ClockCountedOnBoards { get; init; }

    /// <summary>
    /// Whether the boards were last told that a seat's clock runs, for a board that is sent whole: the computer's while the board plays
    /// its turn, a player's asked out of turn. Without it the clock of the turn's player runs.
    /// </summary>
    public Func<int, bool>? ClockShownRunning { get; init; }

    /// <summary>Sets a seat's clock on the board to the time it has left, in the sequence that is open or by itself.</summary>
    /// <remarks>
    /// The board counted on from the seconds that it was last told, behind the server by the part of a second that they left out. A
    /// figure whose second the board has already counted past would set its clock back up, and is not told: the board goes on less
    /// than a second behind the server, as it was, and the next figure that it has not counted past corrects it. A clock that has run
    /// out is always told, as the board never counts down to nothing by itself.
    /// </remarks>
    public void ShowClock(int seat)
    {
        if (ClockLeft is not { } clock || ClockCountedOnBoards?.Invoke(seat) == true)
            return;
        var left = clock(seat);
        if (toldShort.TryGetValue(seat, out var behind) && WholeSeconds(left) > WholeSeconds(left - behind))
            return;
        Modify(table.Players[seat], new { name = AttributeIds.Clock, value = TellClock(seat) });
    }

    /// <summary>The whole seconds of a seat's clock that the board is told now and counts on from; none without clocks.</summary>
    /// <remarks>
    /// A board that already counts the clock, as one that is sent the whole board again for a sudden death, is told no more than the
    /// second it has counted down to: the server's own second may lie one above it, and would set the board's clock back up.
    /// </remarks>
    internal int? TellClock(int seat)
    {
        if (ClockLeft is not { } clock)
            return null;
        var left = clock(seat);
        var seconds = WholeSeconds(left);
        if (toldShort.TryGetValue(seat, out var behind))
            seconds = Math.Min(seconds, WholeSeconds(left - behind));
        toldShort[seat] = left - TimeSpan.FromSeconds(seconds);
        return seconds;
    }

    private static int WholeSeconds(TimeSpan left) => Math.Max(0, (int)left.TotalSeconds);
}
