namespace Quib.LocalServer.Rules;

/// <summary>What the player whose turn it is may do, and doing it.</summary>
internal sealed class TurnActions(Game game)
{
    private const int TessilPieces = 2;
    private const int TamselPieces = 4;

    private readonly Effects effects = new(game);

    public List<TurnAction> Available(Side side)
    {
        var foe = game.Sides[1 - side.Seat];
        var roomOnBench = side.Bench.Count < Lasting.BenchLimit(game);
        var list = new List<TurnAction>();

        foreach (var card in side.Hand)
        {
            switch (card.Card)
            {
                case CreatureCard { Stage: VexlingStage.Basic } when roomOnBench:
                    list.Add(new(ActionKind.Bench, card, []));
                    break;
                case CreatureCard { Stage: VexlingStage.Tessil, Piece: 1 } creature when roomOnBench:
                    if (Pieces(side.Hand, creature, TessilPieces) is { } halves)
                        list.Add(new(ActionKind.BenchPieces, card, []) { Pieces = halves });
                    break;
                case CreatureCard { EvolvesFrom: not null, Stage: not VexlingStage.Restored } evolution:
                    var bases = side.InPlay.Where(creature => CanEvolve(creature, evolution)).ToList();
                    if (bases.Count > 0)
                        list.Add(new(ActionKind.Evolve, card, [new(PickKind.Targets, bases, 1, 1)]));
                    break;
                case EnergyCard when !side.EnergyPlayed && side.InPlay.Any():
                    list.Add(new(ActionKind.AttachEnergy, card, [new(PickKind.Targets, [.. side.InPlay], 1, 1)]));
                    break;
                case TrainerCard trainer:
                    if (Trainer(side, foe, card, trainer) is { } play)
                        list.Add(play);
                    break;
            }
        }

        foreach (var card in side.Discard)
        {
            if (roomOnBench && card.Card is CreatureCard { Stage: VexlingStage.TAMSEL, Piece: 1 } tamsel)
            {
                if (Pieces(side.Discard, tamsel, TamselPieces) is { } parts)
                    list.Add(new(ActionKind.BenchPieces, card, []) { Pieces = parts });
            }
        }

        foreach (var creature in side.InPlay)
        {
            foreach (var ability in Lasting.AbilityHolders(creature).SelectMany(card => card.Abilities))
            {
                if (
                    ability.Kind is AbilityKind.Ability or AbilityKind.Power
                    && CanUse(side, creature, ability)
                    && !DoesNothing(side, ability.Effects)
                )
                    list.Add(new(ActionKind.UseAbility, creature, []) { Ability = ability });
            }
        }

        if (side.Active is { } active)
        {
            if (CanRetreat(side, active))
            {
                var cost = Lasting.RetreatCost(game, active);
                var newActive = new PickStep(PickKind.NewActive, [.. side.Bench], 1, 1);
                // Where every way to pay takes the same energy cards, by kind, the player is not asked which pay.
                List<GameCard>? payment = cost == 0 ? [] : OnlyPayment([.. active.Energy], cost);
                if (payment is not null)
                    list.Add(new(ActionKind.Retreat, active, [newActive]) { Payment = payment });
                else
                {
                    var pay = new PickStep(PickKind.RetreatCost, [.. active.Energy], 1, cost)
                    {
                        Fits = picked => PaysExactly(picked, cost),
                    };
                    list.Add(new(ActionKind.Retreat, active, [newActive, pay]));
                }
            }

            if (game.Turn > 1 && !Conditions.Holds(active) && active.NoAttackTurn != game.Turn)
            {
                foreach (var attack in Attacks(active))
                {
                    if (Energy.Pays(active.Energy, attack.Cost) && !Spent(side, attack))
                        list.Add(new(ActionKind.Attack, active, []) { Ability = attack });
                }
            }
        }
        return list;
    }

    /// <summary>Does the action; <paramref name="endsTurn"/> learns whether the turn is over after it.</summary>
    public IEnumerable<Offer> Carry(TurnAction action, IReadOnlyList<IReadOnlyList<GameCard>> picks, Action<bool> endsTurn)
    {
        var side = game.Sides[game.Current];
        var card = action.Card;
        switch (action.Kind)
        {
            case ActionKind.Bench:
                game.Begin(SequenceNames.PlayCard);
                Enter(card);
                game.End(SequenceNames.PlayCard);
                break;

            case ActionKind.BenchPieces when card.Creature!.Stage == VexlingStage.Tessil:
                BenchTessil(card, action.Pieces);
                break;

            case ActionKind.BenchPieces:
                BenchTamsel(card, action.Pieces);
                break;

            case ActionKind.Evolve:
                Evolve(card, picks[0][0]);
                endsTurn(card.Creature!.IsIZ && card.Creature.Stage == VexlingStage.Stage1);
                break;

            case ActionKind.AttachEnergy:
                side.EnergyPlayed = true;
                Attach(card, picks[0][0]);
                break;

            case ActionKind.AttachTool:
                Attach(card, picks[0][0]);
                break;

            case ActionKind.PlayStadium:
                side.StadiumPlayed = true;
                foreach (var offer in PlayStadium(card))
                    yield return offer;
                break;

            case ActionKind.PlayTrainer:
                if (card.Card is TrainerCard { Kind: TrainerTypes.Supporter })
                    side.SupporterPlayed = true;
                foreach (var offer in PlayTrainer(card))
                    yield return offer;
                break;

            case ActionKind.Retreat:
                side.Retreated = true;
                Retreat(card, picks[0][0], picks.Count > 1 ? picks[1] : action.Payment);
                break;

            case ActionKind.UseAbility:
                var used = action.Ability!;
                card.AbilityUsedInTurn[used.Id] = game.Turn;
                Spend(side, used);
                game.Begin(SequenceNames.ZamoAbility);
                foreach (var offer in effects.Use(card, used, game.Current))
                    yield return offer;
                game.End(SequenceNames.ZamoAbility);
                break;

            case ActionKind.Attack:
                Spend(side, action.Ability!);
                foreach (var offer in effects.Attack(card, action.Ability!))
                    yield return offer;
                endsTurn(true);
                break;
        }
    }

    /// <summary>
    /// Both halves are named before the whole comes onto the bench, which is drawn from them; the other half then lies beneath it, as
    /// the rules keep it.
    /// </summary>
    private void BenchTessil(GameCard card, IReadOnlyList<GameCard> pieces)
    {
        game.Begin(SequenceNames.CreateTessil, (SequenceDataKeys.Union, card));
        game.JoinHalves(card, pieces[0]);
        Enter(card);
        foreach (var piece in pieces)
            game.Move(piece, Zone.Beneath, card);
        game.End(SequenceNames.CreateTessil);
    }

    /// <summary>The union is its first piece: it is played to the bench, and the other pieces are laid under it.</summary>
    private void BenchTamsel(GameCard card, IReadOnlyList<GameCard> pieces)
    {
        game.Begin(SequenceNames.CreateTamsel, (SequenceDataKeys.Union, card));
        game.Begin(SequenceNames.PlayCard);
        Enter(card);
        game.End(SequenceNames.PlayCard);
        game.Begin(SequenceNames.AttachToTamsel);
        foreach (var piece in pieces)
            game.Move(piece, Zone.Beneath, card);
        game.End(SequenceNames.AttachToTamsel);
        game.End(SequenceNames.CreateTamsel);
    }

    private void Attach(GameCard card, GameCard target)
    {
        game.Begin(SequenceNames.PlayCard);
        game.Move(card, Zone.Attached, target);
        game.End(SequenceNames.PlayCard);
    }

    /// <summary>The trainer is shown while each of its abilities is used, and then goes to the discard pile.</summary>
    private IEnumerable<Offer> PlayTrainer(GameCard card)
    {
        game.Begin(SequenceNames.TrainerCard);
        game.Begin(SequenceNames.PlayCard);
        game.Move(card, Zone.Trainer);
        game.End(SequenceNames.PlayCard);
        foreach (var ability in card.Card.Abilities)
        {
            foreach (var offer in effects.Use(card, ability, game.Current))
                yield return offer;
        }
        game.Move(card, Zone.Discard);
        game.End(SequenceNames.TrainerCard);
    }

    /// <summary>The energy <paramref name="paid"/> is discarded before the retreating card swaps places with its replacement.</summary>
    private void Retreat(GameCard card, GameCard replacement, IReadOnlyList<GameCard> paid)
    {
        if (paid.Count > 0)
        {
            game.Begin(SequenceNames.DiscardRetreatCost);
            foreach (var energy in paid)
                game.Move(energy, Zone.Discard);
            game.End(SequenceNames.DiscardRetreatCost);
        }
        Effects.Swap(game, card, replacement);
    }

    private TurnAction? Trainer(Side side, Side foe, GameCard card, TrainerCard trainer) =>
        trainer.Kind switch
        {
            TrainerTypes.Supporter when side.SupporterPlayed => null,
            TrainerTypes.Stadium when side.StadiumPlayed || game.Stadium?.Card.Name == trainer.Name => null,
            TrainerTypes.Stadium => new(ActionKind.PlayStadium, card, []),
            TrainerTypes.VexlingTool or TrainerTypes.SoldravinPettrok => ToolOn(card, side.InPlay),
            TrainerTypes.VexlingToolF => ToolOn(card, foe.InPlay),
            _ when DoesNothing(side, [.. trainer.Abilities.SelectMany(ability => ability.Effects)]) => null,
            _ => new(ActionKind.PlayTrainer, card, []) { Ability = trainer.Abilities.FirstOrDefault() },
        };

    /// <summary>
    /// A trainer or an ability that only summons, revives, switches, heals or cures, where the Bench has no room for a creature to
    /// come, none to switch with, none that it reaches is hurt or bears a condition: played or used, it would do nothing, so it is not
    /// offered.
    /// </summary>
    private bool DoesNothing(Side side, IReadOnlyList<Effect> effects) =>
        effects.Count > 0
        && effects.All(effect =>
            effect.Verb is Verb.Summon or Verb.Revive or Verb.Switch or Verb.Heal or Verb.Cure && !Effects.CanDo(game, effect, side.Seat)
        );

    private static TurnAction? ToolOn(GameCard card, IEnumerable<GameCard> creatures) =>
        creatures.Where(creature => creature.Tool is null).ToList() is { Count: > 0 } free
            ? new(ActionKind.AttachTool, card, [new(PickKind.Targets, free, 1, 1)])
            : null;

    /// <summary>The other pieces of a creature in pieces, if all are there.</summary>
    private static List<GameCard>? Pieces(List<GameCard> pile, CreatureCard first, int count)
    {
        var others = new List<GameCard>();
        for (var piece = 2; piece <= count; piece++)
        {
            if (
                pile.FirstOrDefault(card => card.Card is CreatureCard other && other.Name == first.Name && other.Piece == piece)
                is not { } found
            )
                return null;
            others.Add(found);
        }
        return others;
    }

    private bool CanEvolve(GameCard creature, CreatureCard evolution) =>
        game.Turn > 2 && creature.EnteredTurn < game.Turn && creature.Card.Name == evolution.EvolvesFrom && !creature.FaceDown;

    private bool CanUse(Side side, GameCard creature, Ability ability) =>
        creature.AbilityUsedInTurn.GetValueOrDefault(ability.Id, -1) != game.Turn
        && !(ability.Kind == AbilityKind.Power && creature.Conditions.Count > 0)
        && !Spent(side, ability);

    private bool CanRetreat(Side side, GameCard active) =>
        !side.Retreated
        && side.Bench.Count > 0
        && !Conditions.Holds(active)
        && active.NoRetreatTurn != game.Turn
        && Energy.Units(active.Energy) >= Lasting.RetreatCost(game, active);

    private static bool PaysExactly(IReadOnlyList<GameCard> picked, int cost) =>
        Energy.Units(picked) >= cost && picked.All(card => Energy.Units(picked.Where(other => other != card)) < cost);

    /// <summary>
    /// The energy cards that pay the cost exactly when every such payment takes as many cards of each kind, as a single card, cards all
    /// alike, or all of them do; null when the payments differ and the player has a choice.
    /// </summary>
    private static List<GameCard>? OnlyPayment(IReadOnlyList<GameCard> energy, int cost)
    {
        var kinds = energy.GroupBy(card => card.Card.Name).Select(kind => kind.ToList()).ToList();
        List<GameCard>? only = null;
        var taken = new int[kinds.Count];
        while (true)
        {
            var picked = kinds.SelectMany((kind, index) => kind.Take(taken[index])).ToList();
            if (PaysExactly(picked, cost))
            {
                if (only is not null)
                    return null;
                only = picked;
            }
            // The next count of each kind, as the digits of a number count up.
            var digit = 0;
            while (digit < kinds.Count && taken[digit] == kinds[digit].Count)
                taken[digit++] = 0;
            if (digit == kinds.Count)
                return only;
            taken[digit]++;
        }
    }

    /// <summary>The attacks of a creature: its own, those it keeps from beneath, and those its tool lends.</summary>
    internal static IEnumerable<Ability> Attacks(GameCard creature) =>
        Lasting
            .AbilityHolders(creature)
            .Concat(creature.Attached.Where(card => card.Card is TrainerCard).Select(card => card.Card))
            .SelectMany(card => card.Abilities)
            .Where(ability => ability.Kind == AbilityKind.Attack);

    private static bool Spent(Side side, Ability ability) => ability.Limit != GameLimit.None && side.TokensSpent.Contains(ability.Limit);

    private void Spend(Side side, Ability ability)
    {
        if (ability.Limit == GameLimit.None)
            return;
        side.TokensSpent.Add(ability.Limit);
        game.Tell(new TokenSpent(side.Seat, ability.Limit));
    }

    private void Enter(GameCard card)
    {
        game.Move(card, Zone.Bench);
        card.EnteredTurn = game.Turn;
    }

    private void Evolve(GameCard evolution, GameCard creature)
    {
        game.Begin(SequenceNames.Evolve, (SequenceDataKeys.EvolveBase, creature), (SequenceDataKeys.Evolution, evolution));
        Conditions.Clear(game, creature);
        game.Evolve(creature, evolution);
        game.Tell(new Evolved(evolution, creature));
        evolution.EnteredTurn = game.Turn;
        game.SetDamage(evolution, evolution.Damage);
        game.End(SequenceNames.Evolve);
    }

    private IEnumerable<Offer> PlayStadium(GameCard card) => PutStadium(game, card, SequenceNames.PlayCard);

    /// <summary>
    /// Puts a stadium into play in the place of the one there, and has each player whose bench no longer fits it choose what goes.
    /// </summary>
    /// <param name="moment">How the stadium comes: played from the hand, or presented from elsewhere.</param>
    internal static IEnumerable<Offer> PutStadium(Game game, GameCard card, string moment)
    {
        game.Begin(moment);
        if (game.Stadium is { } old)
            game.Move(old, Zone.Discard);
        game.Move(card, Zone.Stadium);
        // One played from the hand is told as played, as any trainer is, which the board writes in the game log; one that another
        // card puts into play is not the player's play.
        if (moment == SequenceNames.PlayCard && card.Card.Abilities.FirstOrDefault() is { } ability)
        {
            game.Tell(new AbilityBegan(card, ability));
            game.Tell(new AbilityEnded(card, ability));
        }
        game.End(moment);

        var limit = Lasting.BenchLimit(game);
        game.Tell(new BenchSizeChanged(limit));
        foreach (var side in game.Sides.Where(side => side.Bench.Count > limit))
        {
            var excess = side.Bench.Count - limit;
            var pick = new PickOffer(side.Seat, PickKind.Cards, [.. side.Bench], excess, excess);
            yield return pick;
            game.Begin(SequenceNames.BenchSizeModified);
            foreach (var creature in pick.Picked)
            {
                foreach (var part in creature.Stack.ToList())
                    game.Move(part, Zone.Discard);
            }
            game.End(SequenceNames.BenchSizeModified);
        }
    }
}
