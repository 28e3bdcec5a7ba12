namespace Quib.LocalServer.Rules;

/// <summary>
/// One game between two decks. Everything in it follows from the seed and the players' answers: it asks through
/// <see cref="Pending"/>, takes only an answer that fits that offer, and tells what happened through <see cref="Happened"/>.
/// </summary>
public sealed class Game
{
    public const int HandSize = 7;
    public const int Prizes = 6;
    public const int BenchSize = 5;

    private readonly Random random;
    private readonly List<GameEvent> events = [];
    private readonly HashSet<Side> toRename = [];
    private IEnumerator<Offer>? flow;
    private int offers;
    private int depth;

    /// <summary>A game between the decks of the two seats, dealt from the seed; the first seat's player calls the opening coin.</summary>
    public Game(IReadOnlyList<Card> first, IReadOnlyList<Card> second, int seed)
    {
        random = new Random(seed);
        Sides = [new Side(0), new Side(1)];
        for (var seat = 0; seat < Sides.Count; seat++)
        {
            foreach (var card in seat == 0 ? first : second)
                Sides[seat].Deck.Add(new GameCard(NewId(), card, seat));
        }
    }

    /// <summary>Raised for every event, as it happens.</summary>
    public event Action<GameEvent>? Happened;

    public IReadOnlyList<Side> Sides { get; }
    public IReadOnlyList<GameEvent> Events => events;
    public GameCard? Stadium { get; internal set; }

    /// <summary>A trainer whose effects are happening.</summary>
    public GameCard? TrainerInUse { get; internal set; }

    /// <summary>Counts the turns of both players from 1; 0 during set-up.</summary>
    public int Turn { get; internal set; }

    /// <summary>The seat whose turn it is.</summary>
    public int Current { get; internal set; }

    /// <summary>The question that the game waits for; null before the start and after the end.</summary>
    public Offer? Pending { get; private set; }
    public GameResult? Result { get; private set; }
    public bool IsOver => Result is not null;
    public int SuddenDeaths { get; internal set; }

    /// <summary>Both players have won at the same moment; it holds until the cards are back in their decks for sudden death.</summary>
    internal bool WinsAtOnce { get; set; }

    public IEnumerable<GameCard> AllCards =>
        Sides.SelectMany(side => side.AllCards).Concat(new[] { Stadium, TrainerInUse }.OfType<GameCard>());

    /// <summary>Plays until the first question.</summary>
    public void Start()
    {
        if (flow is not null)
            throw new InvalidOperationException("The game has started already.");
        flow = new GameFlow(this).Play().GetEnumerator();
        Advance();
    }

    /// <summary>Takes a player's answer to the pending offer.</summary>
    /// <param name="taken">Runs once the answer is taken, before the game moves on with it.</param>
    /// <returns>False, with nothing changed, for an answer from the wrong player, to another offer, or that does not fit.</returns>
    public bool Answer(int player, Answer answer, Action? taken = null)
    {
        if (IsOver || Pending is not { } offer || offer.Player != player || answer.Counter != offer.Counter || !offer.Take(answer))
            return false;
        taken?.Invoke();
        Advance();
        return true;
    }

    /// <summary>Ends the game at once, lost by this player.</summary>
    public void Concede(int player) => EndEarly(new GameResult(1 - player, WinReason.Conceded));

    /// <summary>
    /// Ends the game at once, lost on time by this player: their game clock ran out, or with <paramref name="choices"/> the time to
    /// answer ran out too often in a row.
    /// </summary>
    public void RunOutOfTime(int player, bool choices = false) =>
        EndEarly(new GameResult(1 - player, WinReason.Time) { ChoicesRanOut = choices });

    /// <summary>Ends the game at once, lost by this player, who left the table and did not come back in time.</summary>
    public void Abandon(int player) => EndEarly(new GameResult(1 - player, WinReason.Disconnected));

    /// <summary>Whether a player may see what a card is.</summary>
    public static bool IsVisibleTo(GameCard card, int viewer) =>
        card.Zone switch
        {
            Zone.Deck or Zone.Prizes => false,
            Zone.Hand => card.Owner == viewer,
            Zone.Active or Zone.Bench => !card.FaceDown || card.Owner == viewer,
            Zone.Attached or Zone.Beneath => card.Host is { } host && IsVisibleTo(host, viewer),
            _ => true,
        };

    public Side SideOf(GameCard card) => Sides[card.Owner];

    internal Guid NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }

    internal bool Flip() => random.Next(2) == 0;

    /// <summary>One of so many, at random.</summary>
    internal int Pick(int count) => random.Next(count);

    /// <summary>
    /// Shuffles the deck. The ids stay with the places of the deck, not with its cards: each card takes the id of the place that it
    /// is shuffled into, so that whatever a player saw of a card that went in, or of where it lay, names no card that the deck holds
    /// now, not even for the rest of the step. Every card is then renamed once the outermost step is over: a step is shown whole, and
    /// cannot name a card by an id that it gives the card itself.
    /// </summary>
    internal void Shuffle(Side side)
    {
        var places = side.Deck.Select(card => card.Id).ToList();
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(side.Deck));
        for (var place = 0; place < places.Count; place++)
            side.Deck[place].Id = places[place];
        Tell(new PileShuffled(side.Seat, Zone.Deck));
        toRename.Add(side);
        if (depth == 0)
            Rename();
    }

    internal void Tell(GameEvent happened)
    {
        events.Add(happened);
        Happened?.Invoke(happened);
    }

    /// <summary>Tells what holds on the creature for a turn now.</summary>
    internal void TellLasting(GameCard creature) => Tell(new LastingChanged(creature, Lasting.ForATurn(this, creature)));

    internal void Begin(string moment, params IReadOnlyList<(string Key, GameCard Card)> named)
    {
        depth++;
        Tell(new MomentBegan(moment, named));
    }

    internal void End(string moment)
    {
        depth--;
        Tell(new MomentEnded(moment));
        if (depth == 0)
            Rename();
    }

    internal void Finish(GameResult result)
    {
        if (IsOver)
            return;
        Result = result;
        Pending = null;
        Tell(new GameFinished(result));
    }

    /// <summary>Takes a card from wherever it lies and puts it in a zone of its owner, or onto a creature.</summary>
    /// <param name="position">
    /// For a pile, the index from the bottom; by default the top. Ignored for a prize, which takes the first empty place.
    /// </param>
    internal void Move(GameCard card, Zone to, GameCard? host = null, int? position = null)
    {
        var before = HitPointsInPlay();
        var lasting = Lasting.ForATurn(this, card);
        var from = card.Zone;
        Lift(card);
        var side = SideOf(card);
        int place;
        switch (to)
        {
            case var _ when side.PileOf(to) is { } pile:
                place = Put(pile, card, position);
                break;
            case Zone.Prizes:
                place = Array.IndexOf(side.Prizes, null);
                side.Prizes[place] = card;
                break;
            case Zone.Bench:
                place = FreeSlot(side);
                side.Bench.Add(card);
                break;
            case Zone.Active:
                side.Active = card;
                place = 0;
                break;
            case Zone.Attached:
                place = Put(host!.Attached, card, position);
                break;
            case Zone.Beneath:
                place = Put(host!.Beneath, card, position);
                break;
            case Zone.Stadium:
                Stadium = card;
                place = 0;
                break;
            default:
                TrainerInUse = card;
                place = 0;
                break;
        }

        card.Zone = to;
        card.Host = to is Zone.Attached or Zone.Beneath ? host : null;
        if (to == Zone.Bench)
            card.Slot = place;
        Guid? parted = null;
        var healed = false;
        if (!card.InPlay && to is not (Zone.Attached or Zone.Beneath))
        {
            healed = card.Damage > 0;
            Forget(card);
            if (card.Halves is { } halves)
            {
                // The whole is no more: the card is its own half again, under the half's id.
                parted = card.Id;
                card.Id = halves.Top;
                card.Halves = null;
            }
        }
        Tell(new CardMoved(card, card.Owner, from, to, place, card.Host) { Parted = parted });
        // What held on it for a turn stays behind in play, or comes back with a creature that returns to it.
        if (parted is null && !Lasting.ForATurn(this, card).SequenceEqual(lasting))
            TellLasting(card);
        // The players saw its damage on the board: they are told that the card left it behind.
        if (healed)
            Tell(new HitPointsChanged(card, Lasting.HitPointsLeft(this, card), Lasting.MaxHitPoints(this, card)));
        TellChangedHitPoints(before);
        TellChangedRetreatCosts(card);
    }

    /// <summary>The hit points left and at most of every creature in play, which the cards on them and the stadium change.</summary>
    private Dictionary<GameCard, (int Left, int Maximum)> HitPointsInPlay() =>
        Sides
            .SelectMany(side => side.InPlay)
            .ToDictionary(creature => creature, creature => (Lasting.HitPointsLeft(this, creature), Lasting.MaxHitPoints(this, creature)));

    /// <summary>
    /// Tells the hit points of each creature that stayed in play and whose hit points a move changed, such as a tool put on it or a
    /// stadium that came or went. A creature that came into play is shown with them as it arrives.
    /// </summary>
    private void TellChangedHitPoints(Dictionary<GameCard, (int Left, int Maximum)> before)
    {
        foreach (var (creature, now) in HitPointsInPlay())
        {
            if (before.TryGetValue(creature, out var was) && was != now)
                Tell(new HitPointsChanged(creature, now.Left, now.Maximum));
        }
    }

    /// <summary>
    /// Tells the retreat cost of each creature in play whose cost now differs from what the players were last told, as a tool, a
    /// trait or a stadium changes it, and the printed cost again of a card that left play with another: the board's retreat button
    /// and its question read the cost from the creature.
    /// </summary>
    private void TellChangedRetreatCosts(GameCard moved)
    {
        if (!moved.InPlay && moved.RetreatCostTold is not null)
        {
            moved.RetreatCostTold = null;
            Tell(new RetreatCostChanged(moved, moved.Creature?.RetreatCost ?? 0));
        }
        foreach (var creature in Sides.SelectMany(side => side.InPlay))
        {
            var printed = creature.Creature?.RetreatCost ?? 0;
            var cost = Lasting.RetreatCost(this, creature);
            if (cost == (creature.RetreatCostTold ?? printed))
                continue;
            creature.RetreatCostTold = cost == printed ? null : cost;
            Tell(new RetreatCostChanged(creature, cost));
        }
    }

    /// <summary>
    /// Makes the first piece of a creature in two halves the whole, before it comes into play: its own half is shown under an id of
    /// its own, and the other piece is the bottom half.
    /// </summary>
    internal void JoinHalves(GameCard top, GameCard bottom)
    {
        top.Halves = (NewId(), bottom);
        Tell(new HalvesJoined(top));
    }

    /// <summary>Puts a card from the hand in the place of a creature, which goes beneath it with all that it holds.</summary>
    internal void Evolve(GameCard creature, GameCard evolution)
    {
        var damage = creature.Damage;
        var earlier = creature.Beneath.ToList();
        TakePlace(creature, evolution);
        Move(creature, Zone.Beneath, evolution);
        for (var i = 0; i < earlier.Count; i++)
            Move(earlier[i], Zone.Beneath, evolution, i);
        foreach (var attached in creature.Attached.ToList())
            Move(attached, Zone.Attached, evolution);
        evolution.Damage = damage;
        // The players saw the damage on the card that now lies beneath: they are told that it went up with the evolution, or the card
        // would bring it along, stale, wherever it goes from here, as into the discard pile with its evolution.
        if (damage > 0)
            SetDamage(creature, 0);
    }

    /// <summary>
    /// Puts another card in the place of a creature, which goes into the deck with the cards beneath it; the new card takes its
    /// damage and everything attached to it.
    /// </summary>
    internal void Transform(GameCard creature, GameCard into)
    {
        var damage = creature.Damage;
        TakePlace(creature, into);
        foreach (var attached in creature.Attached.ToList())
            Move(attached, Zone.Attached, into);
        foreach (var card in creature.Stack.ToList())
            Move(card, Zone.Deck);
        into.EnteredTurn = Turn;
        SetDamage(into, damage);
    }

    /// <summary>
    /// Returns the top card of an evolved creature to its owner's hand; the stage beneath takes its place and its damage.
    /// </summary>
    internal GameCard Devolve(GameCard top)
    {
        var previous = top.Beneath.Last(card => card.Card is CreatureCard);
        var damage = top.Damage;
        TakePlace(top, previous);
        var earlier = top.Beneath.ToList();
        for (var i = 0; i < earlier.Count; i++)
            Move(earlier[i], Zone.Beneath, previous, i);
        foreach (var attached in top.Attached.ToList())
            Move(attached, Zone.Attached, previous);
        Move(top, Zone.Hand);
        previous.Damage = damage;
        previous.EnteredTurn = Turn;
        return previous;
    }

    /// <summary>Moves the top card of the player's deck to the hand; false when the deck is empty.</summary>
    internal bool Draw(Side side)
    {
        if (side.Deck.Count == 0)
            return false;
        Move(side.Deck[^1], Zone.Hand);
        return true;
    }

    internal void SetDamage(GameCard creature, int damage)
    {
        creature.Damage = Math.Max(0, damage);
        Tell(
            new HitPointsChanged(
                creature,
                Math.Max(0, Lasting.MaxHitPoints(this, creature) - creature.Damage),
                Lasting.MaxHitPoints(this, creature)
            )
        );
    }

    internal void SetConditions(GameCard creature, IEnumerable<SpecialConditions> conditions)
    {
        var list = conditions.ToList();
        creature.Conditions.Clear();
        creature.Conditions.AddRange(list);
        Tell(new ConditionsChanged(creature, list));
    }

    internal int NextOfferNumber() => ++offers;

    private void Advance()
    {
        Pending = null;
        if (IsOver)
            return;
        if (!flow!.MoveNext())
        {
            if (!IsOver)
                throw new InvalidOperationException("The game stopped without a result.");
            return;
        }
        if (IsOver)
            return;
        Pending = flow.Current;
        Pending.Counter = NextOfferNumber();
    }

    // The creature that is replaced keeps its zone until it is moved, but no longer stands in the lists of play.
    private void TakePlace(GameCard old, GameCard now)
    {
        var side = SideOf(old);
        var from = now.Zone;
        Lift(now);
        now.Zone = old.Zone;
        now.Host = null;
        if (old.Zone == Zone.Active)
            side.Active = now;
        else
        {
            side.Bench[side.Bench.IndexOf(old)] = now;
            now.Slot = old.Slot;
        }
        Tell(new CardMoved(now, now.Owner, from, now.Zone, now.Zone == Zone.Bench ? now.Slot : 0, null));
    }

    /// <summary>Gives every place of each deck shuffled in the step a new id, told place by place from the deck's bottom.</summary>
    private void Rename()
    {
        foreach (var side in toRename.OrderBy(side => side.Seat))
        {
            var before = side.Deck.Select(card => card.Id).ToList();
            foreach (var card in side.Deck)
                card.Id = NewId();
            Tell(new DeckRenamed(side.Seat, [.. before.Zip(side.Deck, (old, card) => (old, card.Id))]));
        }
        toRename.Clear();
    }

    private void EndEarly(GameResult result)
    {
        if (IsOver)
            return;
        Finish(result);
        flow?.Dispose();
    }

    private void Lift(GameCard card)
    {
        var side = SideOf(card);
        switch (card.Zone)
        {
            case var zone when side.PileOf(zone) is { } pile:
                pile.Remove(card);
                break;
            case Zone.Prizes:
                side.Prizes[Array.IndexOf(side.Prizes, card)] = null;
                break;
            case Zone.Bench:
                side.Bench.Remove(card);
                break;
            case Zone.Active:
                if (side.Active == card)
                    side.Active = null;
                break;
            case Zone.Attached:
                card.Host!.Attached.Remove(card);
                break;
            case Zone.Beneath:
                card.Host!.Beneath.Remove(card);
                break;
            case Zone.Stadium:
                if (Stadium == card)
                    Stadium = null;
                break;
            default:
                if (TrainerInUse == card)
                    TrainerInUse = null;
                break;
        }
    }

    private static int Put(List<GameCard> pile, GameCard card, int? position)
    {
        var place = Math.Clamp(position ?? pile.Count, 0, pile.Count);
        pile.Insert(place, card);
        return place;
    }

    private static int FreeSlot(Side side)
    {
        var slot = 0;
        while (side.Bench.Any(card => card.Slot == slot))
            slot++;
        return slot;
    }

    // A card that leaves play forgets its damage, its conditions and its turn's doings.
    private static void Forget(GameCard card)
    {
        card.Damage = 0;
        card.Conditions.Clear();
        card.FaceDown = false;
        card.GuardTurn = card.NoAttackTurn = card.NoRetreatTurn = -1;
        card.AbilityUsedInTurn.Clear();
    }
}
