namespace Quib.LocalServer.Rules;

/// <summary>
/// Carries out the verbs of attacks, abilities and trainers, leaving those that move or show the cards of hands, decks and piles to
/// <see cref="CardEffects"/>, those that attach energy and tools or move them to <see cref="Attachments"/>, and what damage comes to
/// and how it lands to <see cref="DamageRules"/>. Each verb means exactly what the card's text says of it.
/// </summary>
internal sealed class Effects
{
    private readonly Game game;
    private readonly CardEffects cards;
    private readonly Targeting targets;
    private readonly DamageRules damage;
    private readonly Attachments attachments;

    public Effects(Game game)
    {
        this.game = game;
        cards = new(game);
        targets = new(game);
        damage = new(game);
        attachments = new(game, cards, targets);
    }

    /// <summary>What a confused creature takes when the coin stops its attack.</summary>
    internal const int ConfusionDamage = 30;
    private const int Throws = 3;

    /// <summary>Uses an ability or plays a trainer. The source is the creature or the trainer card.</summary>
    public IEnumerable<Offer> Use(GameCard source, Ability ability, int player)
    {
        game.Tell(new AbilityBegan(source, ability));
        foreach (var offer in Run(source, ability, player, null))
            yield return offer;
        game.Tell(new AbilityEnded(source, ability));
    }

    public IEnumerable<Offer> Attack(GameCard attacker, Ability attack)
    {
        game.Tell(new AttackersChanged([attacker]));
        if (attacker.Has(SpecialConditions.Confused))
        {
            game.Begin(SequenceNames.FlipForConfusion);
            var heads = game.Flip();
            game.Tell(new CoinsFlipped(attacker.Owner, [heads], SequenceNames.FlipForConfusion));
            game.End(SequenceNames.FlipForConfusion);
            if (!heads)
            {
                game.Begin(SequenceNames.HurtFromConfusion);
                damage.Wound(attacker, ConfusionDamage);
                game.End(SequenceNames.HurtFromConfusion);
                game.Tell(new AttackersChanged([]));
                yield break;
            }
        }

        game.Begin(SequenceNames.Attack);
        game.Tell(new AbilityBegan(attacker, attack));
        var hit = new Hit(attack.Damage);
        foreach (var offer in Run(attacker, attack, attacker.Owner, hit))
            yield return offer;
        game.Tell(new AttackEnded(attacker));
        game.Tell(new AbilityEnded(attacker, attack));
        game.End(SequenceNames.Attack);
        game.Tell(new AttackersChanged([]));
    }

    /// <summary>
    /// Swaps an active creature with a benched one of the same player; the one that leaves is cured. Both fly as in a retreat; a swap
    /// that a card's effect makes, a switch or a lure, also names that card, so that the board tells it as that card's player's doing.
    /// </summary>
    public static void Swap(Game game, GameCard active, GameCard benched, GameCard? swappedBy = null)
    {
        List<(string, GameCard)> named = [(SequenceDataKeys.RetreatingKey, active), (SequenceDataKeys.NewActiveKey, benched)];
        if (swappedBy is not null)
            named.Add((SequenceDataKeys.SwappedBy, swappedBy));
        game.Begin(SequenceNames.Retreat, named);
        Conditions.Clear(game, active);
        var side = game.SideOf(active);
        side.Active = null;
        game.Move(benched, Zone.Active);
        active.Zone = Zone.Bench;
        side.Bench.Add(active);
        active.Slot = benched.Slot;
        game.Tell(new CardMoved(active, active.Owner, Zone.Active, Zone.Bench, active.Slot, null));
        game.End(SequenceNames.Retreat);
    }

    // The damage of an attack as its effects build it up.
    private sealed class Hit(int damage)
    {
        public int Damage { get; set; } = damage;
        public bool Fails { get; set; }
    }

    private IEnumerable<Offer> Run(GameCard source, Ability ability, int player, Hit? hit)
    {
        bool? heads = null;
        var either = ability.Effects.Where(effect => effect.Gate == Gate.Either).ToList();
        Effect? chosen = null;
        if (either.Count > 0)
        {
            var choice = new ChoiceOffer(player, ChoiceKind.Either, either.Count)
            {
                Source = source,
                Ability = ability,
                Effects = either,
            };
            yield return choice;
            chosen = either[choice.Chosen];
        }

        // An attack's damage comes first, as its effects have shaped it; everything else follows in printed order.
        var shaping = hit is null
            ? []
            : ability.Effects.Where(effect => effect.Verb is Verb.Echo or Verb.Bonus or Verb.Coins or Verb.Duel or Verb.Fail).ToList();
        var rest = ability.Effects.Except(shaping).ToList();
        foreach (var step in new[] { shaping, rest })
        {
            foreach (var effect in step)
            {
                switch (effect.Gate)
                {
                    case Gate.Heads or Gate.Tails:
                        heads ??= FlipFor(source, player, ability);
                        if (heads != (effect.Gate == Gate.Heads))
                            continue;
                        break;
                    case Gate.May when !CanDo(game, effect, player):
                        continue;
                    case Gate.May:
                        var may = new ChoiceOffer(player, ChoiceKind.May, 2)
                        {
                            Source = source,
                            Effect = effect,
                            Effects = [effect],
                            Ability = ability,
                        };
                        yield return may;
                        if (may.Chosen != ChoiceOffer.Yes)
                            continue;
                        break;
                    case Gate.Either when effect != chosen:
                        continue;
                }
                foreach (var offer in Do(source, ability, effect, player, hit))
                    yield return offer;
            }
            if (hit is not null && step == shaping)
                damage.Strike(source, ability, hit.Damage, hit.Fails);
        }
    }

    /// <summary>
    /// Whether an effect could change anything as the table stands, so that its "may" is worth asking: a switch needs a benched
    /// creature to switch with, a summon or a revival room on the Bench, a heal a hurt creature within its reach and a cure one that
    /// bears a condition. A search of a deck that still holds cards is always worth asking, even when nothing in it fits, since the
    /// deck is hidden and a player may search it and find nothing.
    /// </summary>
    public static bool CanDo(Game game, Effect effect, int player)
    {
        var me = game.Sides[player];
        var foe = game.Sides[1 - player];
        return effect.Verb switch
        {
            Verb.Switch => me.Active is not null && me.Bench.Count > 0,
            Verb.Lure => foe.Active is not null && foe.Bench.Count > 0,
            Verb.Recall => me.Bench.Count > 0,
            Verb.Transform => me.Active is not null && me.Deck.Count > 0,
            Verb.Summon or Verb.Revive => me.Deck.Count > 0 && me.Bench.Count < Lasting.BenchLimit(game),
            Verb.Search or Verb.Fuel or Verb.Erect or Verb.Foresee or Verb.Guess => me.Deck.Count > 0,
            Verb.Outfit => me.Deck.Count > 0 && me.InPlay.Any(creature => creature.Tool is null),
            Verb.Recover => me.Discard.Any(card => effect.Filter.Accepts(card.Card)),
            Verb.Charge => me.Discard.Any(card => CardFilter.BasicEnergy.Accepts(card.Card)),
            Verb.Discard => me.Hand.Count > 0,
            Verb.MoveEnergy => me.InPlay.Count() > 1 && me.InPlay.Any(creature => creature.Energy.Any()),
            Verb.Mill or Verb.Undermine or Verb.Pluck or Verb.Banish or Verb.Sink or Verb.Peek => foe.Deck.Count > 0,
            Verb.Trap => foe.Active is not null,
            Verb.Devolve => foe.InPlay.Any(card => card.Creature is { EvolvesFrom: not null, Stage: not VexlingStage.Restored }),
            Verb.Heal => effect.Target switch
            {
                Target.Ally or Target.AllAllies => me.InPlay.Any(creature => creature.Damage > 0),
                Target.Active => me.Active is { Damage: > 0 },
                _ => true,
            },
            Verb.Cure => effect.Target switch
            {
                Target.Ally or Target.AllAllies => me.InPlay.Any(creature => creature.Conditions.Count > 0),
                Target.Active => me.Active is { Conditions.Count: > 0 },
                _ => true,
            },
            _ => true,
        };
    }

    private bool FlipFor(GameCard source, int player, Ability ability)
    {
        var heads = game.Flip();
        game.Tell(new CoinsFlipped(player, [heads], SequenceNames.GroupedMove) { Source = source, Ability = ability });
        return heads;
    }

    private IEnumerable<Offer> Do(GameCard source, Ability ability, Effect effect, int player, Hit? hit)
    {
        var me = game.Sides[player];
        var foe = game.Sides[1 - player];
        var holder = source.InPlay ? source : me.Active;
        var n = effect.Amount;
        switch (effect.Verb)
        {
            case Verb.Bonus:
                hit!.Damage += n * DamageRules.Count(game, holder, foe.Active, effect.Per);
                break;

            case Verb.Coins:
                var flips = Enumerable.Range(0, effect.Flips).Select(_ => game.Flip()).ToList();
                game.Tell(new CoinsFlipped(player, flips, SequenceNames.GroupedMove) { Source = source, Ability = ability });
                hit!.Damage += n * flips.Count(heads => heads);
                break;

            case Verb.Fail:
                hit!.Fails = true;
                break;

            case Verb.Duel:
                // Each throws without seeing the other's, which the server keeps until both are in.
                var mine = new ChoiceOffer(player, ChoiceKind.Throw, Throws) { Source = source, Effect = effect };
                yield return mine;
                var theirs = new ChoiceOffer(1 - player, ChoiceKind.Throw, Throws) { Source = source, Effect = effect };
                yield return theirs;
                game.Tell(new HandsThrown(source, player == 0 ? [mine.Chosen, theirs.Chosen] : [theirs.Chosen, mine.Chosen]));
                if (Beats(mine.Chosen, theirs.Chosen))
                    hit!.Damage += n;
                break;

            case Verb.Echo when Echoable(foe.Active) is [_, ..] echoed:
                var choice = new ChoiceOffer(player, ChoiceKind.Attack, echoed.Count)
                {
                    Source = source,
                    Effect = effect,
                    Attacks = echoed,
                    AttacksOf = foe.Active,
                };
                yield return choice;
                // The number printed on it, which for an attack that deals so much for each heads or each count is the damage of one.
                hit!.Damage = echoed[choice.Chosen].PrintedDamage;
                break;

            case Verb.Guard when holder is not null:
                holder.GuardAmount = n;
                holder.GuardTurn = game.Turn + 1;
                game.Tell(new Shielded(holder, [holder], WasDamage: false));
                game.TellLasting(holder);
                break;

            case Verb.Trap when foe.Active is { } trapped:
                trapped.NoRetreatTurn = game.Turn + 1;
                game.TellLasting(trapped);
                break;

            case Verb.Rest when holder is not null:
                holder.NoAttackTurn = game.Turn + 2;
                game.TellLasting(holder);
                break;

            case Verb.Draw
            or Verb.Discard
            or Verb.DiscardHand
            or Verb.ShuffleHand
            or Verb.Search
            or Verb.Summon
            or Verb.Revive
            or Verb.Recover
            or Verb.Foresee
            or Verb.Mill
            or Verb.Undermine
            or Verb.Pluck
            or Verb.Banish
            or Verb.Guess
            or Verb.Sink
            or Verb.Peek
            or Verb.Hold
            or Verb.Expose:
                foreach (var offer in cards.Do(source, effect, player))
                    yield return offer;
                break;

            case Verb.Damage:
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                foreach (var target in targets.Chosen)
                    damage.Wound(target, n, hit is null ? null : (source, ability));
                break;

            case Verb.Scatter:
                var foes = foe.InPlay.ToList();
                if (foes.Count == 0)
                    break;
                var shares = n / DamageRules.DamageUnit;
                var among = new PickOffer(player, PickKind.Targets, foes, 1, Math.Min(shares, foes.Count))
                {
                    Source = source,
                    Effect = effect,
                };
                yield return among;
                for (var i = 0; i < among.Picked.Count; i++)
                {
                    var tens = shares / among.Picked.Count + (i < shares % among.Picked.Count ? 1 : 0);
                    damage.Wound(among.Picked[i], tens * DamageRules.DamageUnit, hit is null ? null : (source, ability));
                }
                break;

            case Verb.Pepper when foe.InPlay.ToList() is [_, ..] peppered:
                // Every coin is shown over its foe at once, and the heads strike once the coins have landed and gone.
                game.Begin(SequenceNames.SimultaneousFlipThenAction);
                game.Tell(new MomentMarked(SequenceDataKeys.DestroyCoinsOnCompletion));
                var landed = peppered
                    .Select(target =>
                    {
                        var heads = game.Flip();
                        game.Tell(
                            new CoinsFlipped(player, [heads], SequenceNames.SimultaneousFlipThenAction)
                            {
                                Source = source,
                                Ability = ability,
                                Over = [target],
                            }
                        );
                        return (target, heads);
                    })
                    .ToList();
                foreach (var (target, _) in landed.Where(coin => coin.heads))
                    damage.Wound(target, n, hit is null ? null : (source, ability));
                game.End(SequenceNames.SimultaneousFlipThenAction);
                break;

            case Verb.Heal:
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                foreach (var target in targets.Chosen.Where(target => target.Damage > 0))
                {
                    var healed = Math.Min(n, target.Damage);
                    game.Tell(new Healed(target, healed));
                    game.SetDamage(target, target.Damage - healed);
                }
                break;

            case Verb.Cure:
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                foreach (var target in targets.Chosen)
                    Conditions.Clear(game, target);
                break;

            case Verb.Inflict:
                foreach (var offer in targets.Find(source, effect, player, holder))
                    yield return offer;
                // An attack that deals damage shows and tells its condition with its hit: a touch named apart would make the client
                // take the whole attack for one without damage.
                if (targets.Chosen.Count > 0 && hit is not { Damage: > 0 })
                    game.Tell(new EffectTouched(source, targets.Chosen));
                foreach (var target in targets.Chosen)
                    Conditions.Add(game, target, effect.Condition);
                break;

            case Verb.Charge
            or Verb.Fuel
            or Verb.Outfit
            or Verb.DiscardEnergy
            or Verb.MoveEnergy:
                foreach (var offer in attachments.Attach(source, ability, effect, player, holder))
                    yield return offer;
                break;

            case Verb.Erect:
                var erected = PickOffer.SearchOfDeck(
                    me,
                    card => card.Card is TrainerCard { Kind: TrainerTypes.Stadium } && card.Card.Name != game.Stadium?.Card.Name,
                    1,
                    source,
                    effect
                );
                yield return erected;
                // The found stadium is presented from the deck rather than played from the hand.
                foreach (var stadium in erected.Picked)
                {
                    foreach (var offer in TurnActions.PutStadium(game, stadium, SequenceNames.StadiumPresent))
                        yield return offer;
                }
                game.Shuffle(me);
                break;

            case Verb.Switch when me.Active is { } active && me.Bench.Count > 0:
                var incoming = new PickOffer(player, PickKind.NewActive, [.. me.Bench], 1, 1) { Source = source, Effect = effect };
                yield return incoming;
                Swap(game, active, incoming.Picked[0], source);
                break;

            case Verb.Lure when foe.Active is { } foeActive && foe.Bench.Count > 0:
                var lured = new PickOffer(player, PickKind.Targets, [.. foe.Bench], 1, 1) { Source = source, Effect = effect };
                yield return lured;
                Swap(game, foeActive, lured.Picked[0], source);
                break;

            case Verb.Recall when me.Bench.Count > 0:
                var recalled = new PickOffer(player, PickKind.Targets, [.. me.Bench], 1, 1) { Source = source, Effect = effect };
                yield return recalled;
                cards.MoveAll([.. recalled.Picked[0].Stack], Zone.Hand, SequenceNames.RecursiveReturnToOwnersHand);
                break;

            case Verb.Transform when me.Active is { } changing && me.Deck.Where(GameFlow.IsBasic).ToList() is [_, ..] likely:
                game.Begin(SequenceNames.TransformEntity);
                Conditions.Clear(game, changing);
                game.Transform(changing, likely[game.Pick(likely.Count)]);
                game.Shuffle(me);
                game.End(SequenceNames.TransformEntity);
                break;

            case Verb.Devolve:
                var evolved = foe
                    .InPlay.Where(card => card.Creature is { EvolvesFrom: not null, Stage: not VexlingStage.Restored })
                    .ToList();
                if (evolved.Count == 0)
                    break;
                var devolved = new PickOffer(player, PickKind.Targets, evolved, 1, 1) { Source = source, Effect = effect };
                yield return devolved;
                var creature = devolved.Picked[0];
                game.Begin(
                    SequenceNames.Devolve,
                    (SequenceDataKeys.Devolved, creature),
                    (SequenceDataKeys.RemainingVexlingKey, creature.Beneath.Last(card => card.Card is CreatureCard))
                );
                Conditions.Clear(game, creature);
                var remaining = game.Devolve(creature);
                game.SetDamage(remaining, remaining.Damage);
                game.End(SequenceNames.Devolve);
                break;
        }
    }

    /// <summary>The attacks of the target that an echo may take: its printed ones, less those that echo in turn.</summary>
    public static IReadOnlyList<Ability> Echoable(GameCard? target) =>
        target?.Creature?.Attacks.Where(attack => attack.Effects.All(step => step.Verb != Verb.Echo)).ToList() ?? [];

    /// <summary>Rock blunts scissors, scissors cut paper, paper wraps rock: each throw beats the one before it in the order.</summary>
    public static bool Beats(int throwing, int against) => throwing == (against + 1) % Throws;
}
