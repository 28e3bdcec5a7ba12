namespace Quib.LocalServer.Rules;

/// <summary>The course of a game: set-up, turns, the checks between turns, knockouts and the end.</summary>
internal sealed class GameFlow(Game game)
{
    /// <summary>A deck without a basic creature could redraw for ever.</summary>
    private const int MaxMulligans = 50;

    internal const int PoisonDamage = 10;
    private const int BurnDamage = 20;

    private readonly TurnActions actions = new(game);

    public IEnumerable<Offer> Play()
    {
        for (var prizes = Game.Prizes; ; prizes = 1)
        {
            foreach (var offer in SetUp(prizes))
                yield return offer;
            if (game.IsOver)
                yield break;
            foreach (var offer in Turns())
                yield return offer;
            if (game.IsOver || !game.WinsAtOnce)
                yield break;
            StartAgain();
        }
    }

    private IEnumerable<Offer> SetUp(int prizes)
    {
        foreach (var side in game.Sides)
            game.Shuffle(side);
        foreach (var offer in ChooseFirst())
            yield return offer;
        var seats = new[] { game.Current, 1 - game.Current };

        game.Begin(SequenceNames.DealInitialHands);
        foreach (var seat in seats)
            Deal(game.Sides[seat]);
        game.End(SequenceNames.DealInitialHands);

        foreach (var seat in seats)
        {
            if (!RedealUntilBasic(seat))
            {
                game.Finish(new GameResult(1 - seat, WinReason.NoVexlings));
                yield break;
            }
        }
        DrawForRedeals(seats);

        foreach (var seat in seats)
        {
            foreach (var offer in PlaceOpening(seat))
                yield return offer;
        }
        DealPrizes(seats, prizes);
        TurnOpeningFaceUp();
    }

    /// <summary>The coin is called and flipped, and its winner chooses who goes first, who becomes the current player.</summary>
    private IEnumerable<Offer> ChooseFirst()
    {
        var call = new ChoiceOffer(0, ChoiceKind.CallCoin, 2);
        yield return call;
        game.Begin(SequenceNames.InitialCoinFlip);
        var heads = game.Flip();
        game.Tell(new CoinsFlipped(0, [heads], SequenceNames.InitialCoinFlip));
        game.End(SequenceNames.InitialCoinFlip);
        var winner = (call.Chosen == ChoiceOffer.Heads) == heads ? 0 : 1;

        var order = new ChoiceOffer(winner, ChoiceKind.GoFirst, 2);
        yield return order;
        game.Current = order.Chosen == ChoiceOffer.GoFirst ? winner : 1 - winner;
    }

    /// <summary>Shuffles a hand without a basic creature back and deals a new one, up to a limit; false when none came.</summary>
    private bool RedealUntilBasic(int seat)
    {
        var side = game.Sides[seat];
        var shownHands = new List<List<GameCard>>();
        while (!side.Hand.Any(IsBasic) && side.Mulligans < MaxMulligans)
        {
            side.Mulligans++;
            shownHands.Add([.. side.Hand]);
            game.Begin(SequenceNames.Mulligan);
            game.Begin(SequenceNames.HandShuffledAndMovedToDeck);
            foreach (var card in side.Hand.ToList())
                game.Move(card, Zone.Deck);
            game.Shuffle(side);
            game.End(SequenceNames.HandShuffledAndMovedToDeck);
            game.Begin(SequenceNames.Draw);
            for (var i = 0; i < Game.HandSize; i++)
                game.Draw(side);
            game.End(SequenceNames.Draw);
            game.End(SequenceNames.Mulligan);
        }
        // Every hand shuffled back is shown at once, one page each, under the names its cards have now: the shuffles renamed them.
        if (shownHands.Count > 0)
        {
            game.Begin(SequenceNames.RevealMulligans);
            game.Tell(new CardsShown(seat, [.. shownHands], SequenceNames.Mulligan));
            game.End(SequenceNames.RevealMulligans);
        }
        return side.Hand.Any(IsBasic);
    }

    /// <summary>For each redeal of one player the other draws a card.</summary>
    private void DrawForRedeals(int[] seats)
    {
        foreach (var seat in seats)
        {
            var extra = game.Sides[1 - seat].Mulligans;
            if (extra == 0)
                continue;
            game.Begin(SequenceNames.Draw);
            for (var i = 0; i < extra; i++)
                game.Draw(game.Sides[seat]);
            game.End(SequenceNames.Draw);
        }
    }

    /// <summary>The player puts a basic creature face down as the active one, then as many on the bench as they like.</summary>
    private IEnumerable<Offer> PlaceOpening(int seat)
    {
        var side = game.Sides[seat];
        var active = new PickOffer(seat, PickKind.InitialActive, [.. side.Hand.Where(IsBasic)], 1, 1);
        yield return active;
        game.Begin(SequenceNames.PlayActive);
        PutIntoPlay(active.Picked[0], Zone.Active, faceDown: true);
        game.End(SequenceNames.PlayActive);

        while (side.Bench.Count < Lasting.BenchLimit(game) && side.Hand.Any(IsBasic))
        {
            var bench = new PickOffer(seat, PickKind.InitialBench, [.. side.Hand.Where(IsBasic)], 0, 1);
            yield return bench;
            if (bench.Picked.Count == 0)
                break;
            game.Begin(SequenceNames.InitialPick);
            PutIntoPlay(bench.Picked[0], Zone.Bench, faceDown: true);
            game.End(SequenceNames.InitialPick);
        }
    }

    private void DealPrizes(int[] seats, int prizes)
    {
        game.Begin(SequenceNames.DealInitialPrizeCards);
        foreach (var seat in seats)
        {
            var side = game.Sides[seat];
            side.Prizes = new GameCard?[prizes];
            game.Begin(SequenceNames.GroupedMove);
            for (var i = 0; i < prizes && side.Deck.Count > 0; i++)
                game.Move(side.Deck[^1], Zone.Prizes);
            game.End(SequenceNames.GroupedMove);
        }
        game.End(SequenceNames.DealInitialPrizeCards);
    }

    private void TurnOpeningFaceUp()
    {
        game.Begin(SequenceNames.IntroduceInitialVexling);
        var setUp = game.Sides.SelectMany(side => side.InPlay).ToList();
        foreach (var card in setUp)
            card.FaceDown = false;
        game.Tell(new TurnedFaceUp(setUp));
        game.End(SequenceNames.IntroduceInitialVexling);
    }

    private IEnumerable<Offer> Turns()
    {
        while (true)
        {
            var lasting = game
                .Sides.SelectMany(side => side.InPlay)
                .Select(creature => (Creature: creature, Effects: Lasting.ForATurn(game, creature)))
                .Where(held => held.Effects.Count > 0)
                .ToList();
            game.Turn++;
            var side = game.Sides[game.Current];
            side.StartTurn();
            game.Begin(SequenceNames.ActivePlayerSet);
            game.Tell(new ActivePlayerChanged(game.Current, game.Turn));
            // What held for the turn that ended is over.
            foreach (var (creature, effects) in lasting)
                if (!Lasting.ForATurn(game, creature).SequenceEqual(effects))
                    game.TellLasting(creature);
            game.End(SequenceNames.ActivePlayerSet);

            if (side.Deck.Count == 0)
            {
                game.Finish(new GameResult(1 - game.Current, WinReason.DeckOut));
                yield break;
            }
            game.Begin(SequenceNames.Draw);
            game.Draw(side);
            game.End(SequenceNames.Draw);

            while (true)
            {
                var turn = new TurnOffer(game.Current, actions.Available(side));
                yield return turn;
                if (turn.Chosen is not { } chosen)
                    break;

                var endsTurn = false;
                foreach (var offer in actions.Carry(chosen, turn.Picks, ends => endsTurn = ends))
                    yield return offer;
                game.Tell(new ActionFinished());
                // What an attack or a creature's ability knocks out is that creature's doing; a played card's is nobody's.
                var by = chosen.Kind is ActionKind.Attack or ActionKind.UseAbility && chosen.Card.Creature is not null ? chosen.Card : null;
                foreach (var offer in Knockouts(by))
                    yield return offer;
                if (game.IsOver || game.WinsAtOnce)
                    yield break;
                if (endsTurn)
                    break;
            }

            foreach (var offer in BetweenTurns())
                yield return offer;
            if (game.IsOver || game.WinsAtOnce)
                yield break;
            game.Current = 1 - game.Current;
        }
    }

    private IEnumerable<Offer> BetweenTurns()
    {
        foreach (var side in new[] { game.Sides[game.Current], game.Sides[1 - game.Current] })
        {
            if (side.Active is not { } active)
                continue;
            if (active.Has(SpecialConditions.Poisoned))
            {
                game.Begin(SequenceNames.PoisonDamage);
                Wound(active, PoisonDamage);
                game.End(SequenceNames.PoisonDamage);
            }
            if (active.Has(SpecialConditions.Burned))
            {
                game.Begin(SequenceNames.BurnDamage);
                Wound(active, BurnDamage);
                game.End(SequenceNames.BurnDamage);
                FlipToRemove(active, SpecialConditions.Burned, SequenceNames.FlipForBurn);
            }
            if (active.Has(SpecialConditions.Asleep))
                FlipToRemove(active, SpecialConditions.Asleep, SequenceNames.FlipToWakeUp);
            // Paralysis lasts through its owner's next turn.
            if (active.Has(SpecialConditions.Paralyzed) && active.Owner == game.Current)
                Conditions.Remove(game, active, SpecialConditions.Paralyzed);
        }

        // Regeneration heals what stands: one whose damage has reached its hit points is knocked out, not healed.
        foreach (
            var creature in game
                .Sides.SelectMany(side => side.InPlay)
                .Where(creature => creature.Damage > 0 && Lasting.HitPointsLeft(game, creature) > 0)
                .ToList()
        )
        {
            var heal = Math.Min(creature.Damage, Lasting.Sum(game, creature, Verb.Regenerate));
            if (heal <= 0)
                continue;
            game.Begin(SequenceNames.GroupedMove);
            game.Tell(new Healed(creature, heal) { By = Lasting.FirstSource(game, creature, Verb.Regenerate) });
            game.SetDamage(creature, creature.Damage - heal);
            game.End(SequenceNames.GroupedMove);
        }

        foreach (var offer in Knockouts())
            yield return offer;
    }

    /// <summary>
    /// A knocked-out union comes apart before it goes: its first piece is the union itself, and the pieces beneath it leave for the
    /// discard pile inside the break.
    /// </summary>
    private void BreakUnion(GameCard union)
    {
        var pieces = union.Beneath.ToList();
        game.Begin(
            SequenceNames.TamselBreakSequence,
            [
                (SequenceDataKeys.Union, union),
                (SequenceDataKeys.UnionPartPrefix + 1, union),
                .. pieces.Select((piece, index) => (SequenceDataKeys.UnionPartPrefix + (index + 2), piece)),
            ]
        );
        foreach (var piece in pieces)
            game.Move(piece, Zone.Discard);
        game.End(SequenceNames.TamselBreakSequence);
    }

    /// <summary>
    /// Knocks out every creature with no hit points left, pays the prizes, decides the game or has the actives replaced. Each knockout
    /// names <paramref name="by"/>, the creature that dealt it, unless it is the one that falls: poison, a burn or a creature's own
    /// attack knocks out nobody's creature but its own.
    /// </summary>
    internal IEnumerable<Offer> Knockouts(GameCard? by = null)
    {
        var owed = new int[game.Sides.Count];
        // The foe's creatures fall first: an attack that also knocks out its own user, as by its recoil, is told as knocking out the
        // foe before it falls itself.
        var sides = new[] { game.Sides[1 - game.Current], game.Sides[game.Current] };
        while (sides.SelectMany(side => side.InPlay).FirstOrDefault(creature => Lasting.HitPointsLeft(game, creature) == 0) is { } down)
        {
            game.Begin(SequenceNames.Knockout, by is null || by == down ? [] : [(SequenceDataKeys.KnockedOutBy, by)]);
            foreach (var card in down.Attached.ToList())
                game.Move(card, Zone.Discard);
            if (down.Creature is { Stage: VexlingStage.TAMSEL })
                BreakUnion(down);
            // A creature in two halves leaves the board as a whole first, and both halves land in the discard pile after it.
            var halves = down.Halves is not null;
            if (halves)
                game.Move(down, Zone.Discard);
            foreach (var card in down.Beneath.ToList())
                game.Move(card, Zone.Discard);
            if (!halves)
                game.Move(down, Zone.Discard);
            game.End(SequenceNames.Knockout);
            owed[1 - down.Owner] += down.Creature!.Prizes;
        }

        foreach (var seat in new[] { game.Current, 1 - game.Current })
        {
            var side = game.Sides[seat];
            var count = Math.Min(owed[seat], side.PrizesLeft);
            if (count == 0)
                continue;
            var pick = new PickOffer(seat, PickKind.Prize, [.. side.Prizes.OfType<GameCard>()], count, count);
            yield return pick;
            game.Begin(SequenceNames.DrawPrizeCard);
            foreach (var prize in pick.Picked)
                game.Move(prize, Zone.Hand);
            game.Tell(new PrizesChanged(seat, [.. Enumerable.Range(0, side.Prizes.Length).Where(place => side.Prizes[place] is null)]));
            game.End(SequenceNames.DrawPrizeCard);
        }

        var winners = game.Sides.Where(side => side.PrizesLeft == 0 || !game.Sides[1 - side.Seat].InPlay.Any()).ToList();
        if (winners.Count == 2)
        {
            game.WinsAtOnce = true;
            yield break;
        }
        if (winners.Count == 1)
        {
            var winner = winners[0];
            var reason = winner.PrizesLeft == 0 ? WinReason.Prizes : WinReason.NoVexlings;
            game.Finish(new GameResult(winner.Seat, reason));
            yield break;
        }

        foreach (var side in game.Sides.Where(side => side.Active is null))
        {
            var pick = new PickOffer(side.Seat, PickKind.ReplaceActive, [.. side.Bench], 1, 1);
            yield return pick;
            game.Begin(SequenceNames.ReplaceActive, (SequenceDataKeys.NewActiveKey, pick.Picked[0]));
            game.Move(pick.Picked[0], Zone.Active);
            game.End(SequenceNames.ReplaceActive);
        }
    }

    internal static bool IsBasic(GameCard card) => CardFilter.Basic.Accepts(card.Card);

    private void Deal(Side side)
    {
        game.Begin(SequenceNames.GroupedMove);
        for (var i = 0; i < Game.HandSize; i++)
            game.Draw(side);
        game.End(SequenceNames.GroupedMove);
    }

    private void PutIntoPlay(GameCard card, Zone zone, bool faceDown)
    {
        card.FaceDown = faceDown;
        game.Move(card, zone);
        card.EnteredTurn = game.Turn;
    }

    private void Wound(GameCard creature, int amount)
    {
        game.Tell(new DamagePlaced(creature, amount));
        game.SetDamage(creature, creature.Damage + amount);
    }

    private void FlipToRemove(GameCard creature, SpecialConditions condition, string moment)
    {
        game.Begin(moment);
        var heads = game.Flip();
        game.Tell(new CoinsFlipped(creature.Owner, [heads], moment));
        game.End(moment);
        if (heads)
            Conditions.Remove(game, creature, condition);
    }

    // Sudden death: every card goes back to its deck, and a new game starts with one prize each. The cards go back while both players
    // still stand as winners, which the boards are not shown: the new game's state that follows lays every card in its deck at once.
    private void StartAgain()
    {
        game.SuddenDeaths++;
        game.Turn = 0;
        foreach (var card in game.AllCards.ToList())
            game.Move(card, Zone.Deck);
        foreach (var side in game.Sides)
        {
            side.Mulligans = 0;
            side.TokensSpent.Clear();
            side.Prizes = [];
        }
        game.WinsAtOnce = false;
        game.Tell(new SuddenDeathBegan());
    }
}
